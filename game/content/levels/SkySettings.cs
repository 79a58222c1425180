namespace Railwright.Game.Content;

/// <summary>The date, time of day and place that light a level's sky.</summary>
public sealed record SkySettings
{
    public float julianDate { get; init; } = 150f;

    public float time { get; init; } = 9f;

    public float latitude { get; init; }

    public float longitude { get; init; }

    public float meridian { get; init; }

    public float turbidity { get; init; } = 2f;
}
