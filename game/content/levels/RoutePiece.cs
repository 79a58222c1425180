namespace Railwright.Game.Content;

/// <summary>
/// One piece of the route the train must take: a straight of <see cref="lengthM"/>, or an arc of
/// <see cref="radiusM"/> turning <see cref="degrees"/> (positive to the right). <see cref="grade"/>
/// is the rise per metre over the piece (0.01 climbs one metre in a hundred).
/// </summary>
public sealed record RoutePiece
{
    public float lengthM { get; init; }

    public float radiusM { get; init; }

    public float degrees { get; init; }

    public float grade { get; init; }

    public bool isArc => radiusM > 0f;

    /// <summary>The length along the track: the straight's length or the arc's.</summary>
    public float trackLengthM => isArc ? radiusM * MathF.Abs(degrees) * MathF.PI / 180f : lengthM;
}
