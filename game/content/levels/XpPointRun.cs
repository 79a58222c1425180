namespace Railwright.Game.Content;

/// <summary>XP points every <see cref="everyM"/> from <see cref="fromM"/> up to and including <see cref="toM"/>; a single point when both ends agree.</summary>
public sealed record XpPointRun
{
    public required float fromM { get; init; }

    public float toM { get; init; }

    public float everyM { get; init; } = 100f;

    /// <summary>The points' distances, in route order.</summary>
    public IEnumerable<float> Points()
    {
        var last = MathF.Max(fromM, toM);
        var step = MathF.Max(everyM, 1f);
        for (var d = fromM; d <= last + 1e-3f; d += step)
            yield return d;
    }
}
