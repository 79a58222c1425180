namespace Railwright.Game.Content;

/// <summary>
/// A junction at <see cref="atM"/>: the route goes on along the branch on side <see cref="route"/>,
/// and a spur turns off to the other side, <see cref="spurDegrees"/> on a <see cref="spurRadiusM"/>
/// curve, then straight on for <see cref="spurLengthM"/> to a barricade. <see cref="defaultLeft"/>
/// sets the branch taken with no choice made.
/// </summary>
public sealed record JunctionSite
{
    public required float atM { get; init; }

    public required StationSide route { get; init; }

    public bool defaultLeft { get; init; }

    public float spurRadiusM { get; init; } = 300f;

    public float spurDegrees { get; init; } = 9f;

    public float spurLengthM { get; init; } = 110f;

    public bool routeIsLeft => route == StationSide.left;

    /// <summary>The spur's length along the track, curve and straight.</summary>
    public float spurTrackLengthM => spurRadiusM * spurDegrees * MathF.PI / 180f + spurLengthM;
}
