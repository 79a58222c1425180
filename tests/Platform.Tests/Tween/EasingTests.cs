/*
 * Checks the easing curves as pure functions, with no host or frames. Published lists each curve's
 * value at the five moments in Times, and one theory compares Easing.Evaluate with it row by row
 * while another test makes sure that no EaseType lacks a row. The remaining tests cover what the
 * table cannot show: exact end values, scaling to other ranges, clamping of time, and the
 * amplitude of Easing.Punch.
 */
using Railwright.Platform.Tweening;

namespace Railwright.Platform.Tests.Tween;

public sealed class EasingTests
{
    /// <summary>
    /// Entry i belongs to the i-th number after the ease in a Published row, so the two orders must
    /// change together.
    /// </summary>
    private static readonly float[] Times = [0f, 0.25f, 0.5f, 0.75f, 1f];

    // Computed separately (python3) from the formulas in docs/tweens.md, from 0 to 1.
    public static TheoryData<EaseType, float, float, float, float, float> Published => new()
    {
        { EaseType.linear, 0f, 0.250000f, 0.500000f, 0.750000f, 1f },
        { EaseType.spring, 0f, 0.663337f, 1.051016f, 0.986345f, 1f },
        { EaseType.easeInQuad, 0f, 0.062500f, 0.250000f, 0.562500f, 1f },
        { EaseType.easeOutQuad, 0f, 0.437500f, 0.750000f, 0.937500f, 1f },
        { EaseType.easeInOutQuad, 0f, 0.125000f, 0.500000f, 0.875000f, 1f },
        { EaseType.easeInCubic, 0f, 0.015625f, 0.125000f, 0.421875f, 1f },
        { EaseType.easeOutCubic, 0f, 0.578125f, 0.875000f, 0.984375f, 1f },
        { EaseType.easeInOutCubic, 0f, 0.062500f, 0.500000f, 0.937500f, 1f },
        { EaseType.easeInQuart, 0f, 0.003906f, 0.062500f, 0.316406f, 1f },
        { EaseType.easeOutQuart, 0f, 0.683594f, 0.937500f, 0.996094f, 1f },
        { EaseType.easeInOutQuart, 0f, 0.031250f, 0.500000f, 0.968750f, 1f },
        { EaseType.easeInQuint, 0f, 0.000977f, 0.031250f, 0.237305f, 1f },
        { EaseType.easeOutQuint, 0f, 0.762695f, 0.968750f, 0.999023f, 1f },
        { EaseType.easeInOutQuint, 0f, 0.015625f, 0.500000f, 0.984375f, 1f },
        { EaseType.easeInSine, 0f, 0.076120f, 0.292893f, 0.617317f, 1f },
        { EaseType.easeOutSine, 0f, 0.382683f, 0.707107f, 0.923880f, 1f },
        { EaseType.easeInOutSine, 0f, 0.146447f, 0.500000f, 0.853553f, 1f },
        { EaseType.easeInExpo, 0f, 0.005524f, 0.031250f, 0.176777f, 1f },
        { EaseType.easeOutExpo, 0f, 0.823223f, 0.968750f, 0.994476f, 1f },
        { EaseType.easeInOutExpo, 0f, 0.015625f, 0.500000f, 0.984375f, 1f },
        { EaseType.easeInCirc, 0f, 0.031754f, 0.133975f, 0.338562f, 1f },
        { EaseType.easeOutCirc, 0f, 0.661438f, 0.866025f, 0.968246f, 1f },
        { EaseType.easeInOutCirc, 0f, 0.066987f, 0.500000f, 0.933013f, 1f },
        { EaseType.easeInBounce, 0f, 0.027344f, 0.234375f, 0.527344f, 1f },
        { EaseType.easeOutBounce, 0f, 0.472656f, 0.765625f, 0.972656f, 1f },
        { EaseType.easeInOutBounce, 0f, 0.117188f, 0.500000f, 0.882812f, 1f },
        { EaseType.easeInBack, 0f, -0.064137f, -0.087698f, 0.182590f, 1f },
        { EaseType.easeOutBack, 0f, 0.817410f, 1.087697f, 1.064137f, 1f },
        { EaseType.easeInOutBack, 0f, -0.099682f, 0.500000f, 1.099682f, 1f },
        { EaseType.easeInElastic, 0f, -0.005524f, -0.015625f, 0.088388f, 1f },
        { EaseType.easeOutElastic, 0f, 0.911612f, 1.015625f, 1.005524f, 1f },
        { EaseType.easeInOutElastic, 0f, 0.011969f, 0.500000f, 0.988031f, 1f },
        { EaseType.punch, 0f, -0.153093f, -0.027063f, 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(Published))]
    public void Every_easing_follows_its_published_curve(EaseType ease, float at0, float at25, float at50, float at75, float at100)
    {
        float[] expected = [at0, at25, at50, at75, at100];
        // The table is rounded to six decimals, hence a tolerance. It is an absolute one because
        // some curves pass through or below zero, such as easeInBack with -0.064137 at 0.25.
        for (var i = 0; i < Times.Length; i++)
            Assert.True(MathF.Abs(expected[i] - Easing.Evaluate(ease, 0f, 1f, Times[i])) < 1e-4f, $"{ease} at {Times[i]}: expected {expected[i]}, got {Easing.Evaluate(ease, 0f, 1f, Times[i])}");
    }

    [Fact]
    public void The_table_covers_every_easing()
    {
        // The first column of a row is its ease. The theory runs only the rows it is given, so an
        // enum value added without a row would go untested if this check did not fail.
        var covered = Published.Select(row => (EaseType)row[0]).ToHashSet();
        Assert.All(Enum.GetValues<EaseType>(), ease => Assert.Contains(ease, covered));
    }

    [Fact]
    public void Every_curve_meets_its_ends_exactly()
    {
        foreach (var ease in Enum.GetValues<EaseType>())
        {
            // Compared without a tolerance, so a curve whose formula only comes close to 0 or 1 at
            // its ends fails here even though it passes the table.
            Assert.Equal(0f, Easing.Evaluate(ease, 0f, 1f, 0f));
            // A punch swings around its rest value and comes back, so it ends at 0 where the
            // others end at 1.
            Assert.Equal(ease == EaseType.punch ? 0f : 1f, Easing.Evaluate(ease, 0f, 1f, 1f));
        }
    }

    /// <summary>
    /// The result is start + (end - start) * curve. For easeOutQuad that is 10 + 10 * 0.75 = 17.5.
    /// For easeInBack the range runs downwards, so the dip of -0.087698 becomes 4 + 0.175395, above
    /// the start. The linear rows at 1.5 and -0.5 are held to times 1 and 0, and the punch row
    /// gives 3 - 2 * 0.153093 = 2.693814.
    /// </summary>
    [Theory]
    [InlineData(EaseType.easeOutQuad, 10f, 20f, 0.5f, 17.5f)]
    [InlineData(EaseType.easeInBack, 4f, 2f, 0.5f, 4.175395f)]
    [InlineData(EaseType.linear, 3f, 5f, 1.5f, 5f)]
    [InlineData(EaseType.linear, 3f, 5f, -0.5f, 3f)]
    [InlineData(EaseType.punch, 3f, 5f, 0.25f, 2.693814f)]
    public void Evaluate_scales_the_curve_between_start_and_end_and_clamps_time(EaseType ease, float start, float end, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, start, end, t), 1e-4f);

    /// <summary>
    /// The amplitude multiplies the curve and keeps its sign: 2 * -0.153093 = -0.306186 at 0.25,
    /// while -1 turns the upward swing at 0.1 into -0.433013. At times 0 and 1 the result is zero
    /// even with an amplitude of 2.
    /// </summary>
    [Theory]
    [InlineData(2f, 0.25f, -0.306186f)]
    [InlineData(-1f, 0.1f, -0.433013f)]
    [InlineData(2f, 0f, 0f)]
    [InlineData(2f, 1f, 0f)]
    public void Punch_scales_with_its_amplitude_and_rests_at_zero(float amplitude, float t, float expected) =>
        Assert.Equal(expected, Easing.Punch(amplitude, t), 1e-5f);
}
