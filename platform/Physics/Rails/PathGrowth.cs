namespace Railwright.Platform.Physics;

/// <summary>What happened when a train's path reached the node at one of its ends.</summary>
internal enum PathGrowth
{
    /// <summary>The path went on along an open piece.</summary>
    Grown,

    /// <summary>No piece goes on from the node: the line ends there.</summary>
    EndOfTrack,

    /// <summary>Pieces go on from the node, but none is open.</summary>
    Derailed,
}
