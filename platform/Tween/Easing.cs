namespace Railwright.Platform.Tweening;

/// <summary>
/// The easing curves, as pure functions of progress t in [0, 1]. Every curve maps 0 to 0 and 1 to 1
/// except punch, which starts and ends at 0. The formulas are written out in docs/tweens.md.
/// </summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;
    private const float BackInOutOvershoot = BackOvershoot * 1.525f;
    private const float ElasticPeriod = 0.3f;
    private const float ElasticInOutPeriod = 0.45f;
    private const float PunchPeriod = 0.3f;
    private const float BounceScale = 7.5625f;
    private const float BounceSpan = 2.75f;

    /// <summary>The value between <paramref name="start"/> and <paramref name="end"/> at progress <paramref name="t"/>, clamped to [0, 1].</summary>
    public static float Evaluate(EaseType ease, float start, float end, float t) => start + (end - start) * Curve(ease, t);

    /// <summary>A decaying shake that starts and ends at exactly 0 and peaks near <paramref name="amplitude"/> early on.</summary>
    public static float Punch(float amplitude, float t)
    {
        if (t <= 0f || t >= 1f)
            return 0f;
        return amplitude * MathF.Pow(2f, -10f * t) * MathF.Sin(2f * MathF.PI * t / PunchPeriod);
    }

    /// <summary>The curve from 0 to 1 over t clamped to [0, 1]; tweens scale it to their own start and end.</summary>
    internal static float Curve(EaseType ease, float t)
    {
        // The ends are exact for every curve; the expo and elastic formulas only come close there.
        if (t <= 0f)
            return 0f;
        if (t >= 1f)
            return ease == EaseType.punch ? 0f : 1f;
        return ease switch
        {
            EaseType.linear => t,
            EaseType.spring => Spring(t),
            EaseType.easeInQuad => Power(t, 2),
            EaseType.easeOutQuad => Reverse(EaseType.easeInQuad, t),
            EaseType.easeInOutQuad => InOut(EaseType.easeInQuad, t),
            EaseType.easeInCubic => Power(t, 3),
            EaseType.easeOutCubic => Reverse(EaseType.easeInCubic, t),
            EaseType.easeInOutCubic => InOut(EaseType.easeInCubic, t),
            EaseType.easeInQuart => Power(t, 4),
            EaseType.easeOutQuart => Reverse(EaseType.easeInQuart, t),
            EaseType.easeInOutQuart => InOut(EaseType.easeInQuart, t),
            EaseType.easeInQuint => Power(t, 5),
            EaseType.easeOutQuint => Reverse(EaseType.easeInQuint, t),
            EaseType.easeInOutQuint => InOut(EaseType.easeInQuint, t),
            EaseType.easeInSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            EaseType.easeOutSine => MathF.Sin(t * MathF.PI / 2f),
            EaseType.easeInOutSine => InOut(EaseType.easeInSine, t),
            EaseType.easeInExpo => MathF.Pow(2f, 10f * t - 10f),
            EaseType.easeOutExpo => Reverse(EaseType.easeInExpo, t),
            EaseType.easeInOutExpo => InOut(EaseType.easeInExpo, t),
            EaseType.easeInCirc => 1f - MathF.Sqrt(1f - t * t),
            EaseType.easeOutCirc => Reverse(EaseType.easeInCirc, t),
            EaseType.easeInOutCirc => InOut(EaseType.easeInCirc, t),
            EaseType.easeInBounce => Reverse(EaseType.easeOutBounce, t),
            EaseType.easeOutBounce => BounceOut(t),
            EaseType.easeInOutBounce => InOut(EaseType.easeInBounce, t),
            EaseType.easeInBack => BackIn(t, BackOvershoot),
            EaseType.easeOutBack => Reverse(EaseType.easeInBack, t),
            EaseType.easeInOutBack => t < 0.5f ? BackIn(2f * t, BackInOutOvershoot) / 2f : 1f - BackIn(2f - 2f * t, BackInOutOvershoot) / 2f,
            EaseType.easeInElastic => ElasticIn(t, ElasticPeriod),
            EaseType.easeOutElastic => Reverse(EaseType.easeInElastic, t),
            EaseType.easeInOutElastic => t < 0.5f ? ElasticIn(2f * t, ElasticInOutPeriod) / 2f : 1f - ElasticIn(2f - 2f * t, ElasticInOutPeriod) / 2f,
            EaseType.punch => Punch(1f, t),
            _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown easing."),
        };
    }

    private static float Spring(float t) =>
        (MathF.Sin(t * MathF.PI * (0.2f + 2.5f * t * t * t)) * MathF.Pow(1f - t, 2.2f) + t) * (1f + 1.2f * (1f - t));

    private static float Power(float x, int n)
    {
        var result = x;
        for (var i = 1; i < n; i++)
            result *= x;
        return result;
    }

    // An out-curve is its in-curve played backwards and upside down, and the reverse holds too.
    private static float Reverse(EaseType ease, float t) => 1f - Curve(ease, 1f - t);

    // The in-curve over the first half, its reverse over the second.
    private static float InOut(EaseType easeIn, float t) => t < 0.5f ? Curve(easeIn, 2f * t) / 2f : 1f - Curve(easeIn, 2f - 2f * t) / 2f;

    private static float BounceOut(float t)
    {
        if (t < 1f / BounceSpan)
            return BounceScale * t * t;
        if (t < 2f / BounceSpan)
            return Arc(t - 1.5f / BounceSpan, 0.75f);
        if (t < 2.5f / BounceSpan)
            return Arc(t - 2.25f / BounceSpan, 0.9375f);
        return Arc(t - 2.625f / BounceSpan, 0.984375f);
    }

    private static float Arc(float u, float top) => BounceScale * u * u + top;

    private static float BackIn(float t, float overshoot) => t * t * ((overshoot + 1f) * t - overshoot);

    // Amplitude equals the full change, so the phase shift is a quarter period.
    private static float ElasticIn(float t, float period)
    {
        var u = t - 1f;
        return -MathF.Pow(2f, 10f * u) * MathF.Sin((u - period / 4f) * 2f * MathF.PI / period);
    }
}
