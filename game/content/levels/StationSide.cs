namespace Railwright.Game.Content;

/// <summary>Which side of the track, looking along the route, a platform stands on.</summary>
public enum StationSide
{
    left,
    right,
}
