/*
 * Checks how two speed dials, a cab needle and a HUD needle, turn a train's speed into an angle
 * and a figure. A test first calls Load, which builds the train and both dials and steps one
 * frame; until then Train, Needle and Dial are null. Drive then writes the speed and runs two real
 * seconds so that the needles settle, after which the test reads rotValue, the pose or the text.
 * The cab needle measures against a fixed scale of 300, the HUD needle against the train's own top
 * speed, so one speed can give two angles.
 */
using System.Numerics;
using Railwright.Game.Level;

namespace Railwright.Game.Tests.Instruments;

public sealed class SpeedDialTests : DialScene
{
    [Theory]
    [InlineData(60f)]
    [InlineData(120f)]
    [InlineData(250f)]
    public void The_cab_needle_reads_a_300_unit_scale_whatever_the_top_speed(float maxSpeed)
    {
        Load(maxSpeed);

        Drive(150f);

        // 150 is half of 300, so the needle stands at half of the 240 degree sweep, 120, even
        // where 150 is above the train's top speed of 60 or 120.
        Assert.Equal(120f, Needle.rotValue, 3);
        AssertPose(Needle, Needle.transform, Vector3.UnitZ, 120f);
    }

    [Theory]
    [InlineData(40f, 120f)]
    [InlineData(80f, Sweep)]
    [InlineData(95f, Sweep)]
    public void The_hud_dial_reaches_full_scale_at_the_top_speed_and_goes_no_further(float speed, float degrees)
    {
        Load(maxSpeed: 80f);

        Drive(speed);

        // 40 of 80 gives half the sweep, 120 degrees; 95 would give 285 and is held at 240.
        Assert.Equal(degrees, Dial.rotValue, 3);
        // The axis is minus Z here and plus Z for the cab needle, so equal rotValues turn the two
        // needles in opposite senses about Z.
        AssertPose(Dial, Dial.transform, -Vector3.UnitZ, degrees);
    }

    // The level's speed rule, which the HUD's big number follows: within 2 units of the top speed, the top speed.
    [Theory]
    [InlineData(79.2f, "80")]
    [InlineData(78.5f, "80")]
    [InlineData(78f, "80")]
    [InlineData(77.9f, "77")]
    [InlineData(80f, "80")]
    [InlineData(0f, "0")]
    public void Both_readouts_show_the_top_speed_within_two_units_of_it(float speed, string shown)
    {
        Load(maxSpeed: 80f);

        Drive(speed);

        Assert.Equal(shown, Needle.SpeedText!.text);
        Assert.Equal(shown, Dial.SpeedText!.text);
    }

    [Fact]
    public void The_hud_needle_points_at_the_figure_the_readouts_show()
    {
        Load(maxSpeed: 60f);

        // 58.5 lies within two units of 60, so needle and figure both take the top speed. The
        // plain share, 58.5 / 60 of 240, would leave the needle at 234 degrees beside a readout of
        // 60.
        Drive(58.5f);

        Assert.Equal("60", Dial.SpeedText!.text);
        Assert.Equal(Sweep, Dial.rotValue, 3);
    }

    [Fact]
    public void The_hud_needle_turns_clockwise_on_the_screen()
    {
        // A full scale of 90 degrees makes the end pose easy to test: a quarter turn clockwise
        // from straight up points right, while the wrong sign would point left.
        Load(maxSpeed: 80f, max: 90f);
        var (pivot, restTip) = PivotAndTip(Dial.RT!);

        Drive(80f);

        var (_, tip) = PivotAndTip(Dial.RT!);
        Assert.True(restTip.Y > pivot.Y + 40f, "at rest the needle points up");
        Assert.True(tip.X > pivot.X + 40f && MathF.Abs(tip.Y - pivot.Y) < 10f, $"at full scale the tip is right of the middle: {tip} from {pivot}");
    }

    [Fact]
    public void A_range_that_does_not_start_at_zero_rests_at_its_start_and_ends_at_its_end()
    {
        Load(maxSpeed: 80f, min: 30f, max: 210f);

        Drive(0f);
        Assert.Equal((30f, 30f), (Needle.rotValue, Dial.rotValue));

        // 300 is the end of the cab scale and far beyond the HUD's top speed of 80, so both
        // needles must stop at 210.
        Drive(300f);
        Assert.Equal((210f, 210f), (Needle.rotValue, Dial.rotValue));
    }

    [Fact]
    public void A_paused_game_holds_the_needles_still()
    {
        Load(maxSpeed: 80f);
        Drive(40f);
        var (needle, dial) = (Needle.transform.localRotation, Dial.transform.localRotation);

        // Drive counts real seconds, so frames still pass with game time stopped, and the new
        // speed of 80 must not move needles that settled at 40.
        Time.timeScale = 0f;
        Drive(80f);

        Assert.Equal((needle, dial), (Needle.transform.localRotation, Dial.transform.localRotation));
    }

    [Fact]
    public void A_train_without_a_top_speed_rests_the_dial_instead_of_breaking_it()
    {
        Load(maxSpeed: 0f);

        // A share of a zero top speed would be 50 / 0; the dial must rest at its minimum and keep
        // NaN out of its rotation.
        Drive(50f);

        Assert.Equal(0f, Dial.rotValue);
        Assert.False(float.IsNaN(Dial.transform.localRotation.W));
    }

    [Fact]
    public void The_dial_follows_a_train_respawned_in_place_of_the_first()
    {
        Load(maxSpeed: 80f);
        Drive(20f);
        var respawned = MakeTrain(maxSpeed: 200f);
        Host.Step();
        Assert.Same(respawned, TrainSelfControll.instance);

        // Written directly because Drive would set the speed of the first train, which still
        // exists. 100 of 200 gives 120 degrees; the first train's 20 of 80 would give 60.
        respawned.CurSpeed = 100f;
        Host.RunRealSeconds(2f);

        Assert.Same(respawned, Dial.Scon);
        Assert.Equal(120f, Dial.rotValue, 3);
    }

    /// <summary>The screen point of the needle's foot and of the middle of its top edge.</summary>
    private static (Vector2 pivot, Vector2 tip) PivotAndTip(RectTransform needle)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        needle.GetWorldCorners(corners);
        // Corners run bottom-left, top-left, top-right, bottom-right.
        var pivot = (corners[0] + corners[3]) / 2f;
        // The middle of the top edge stays the tip at any angle, because the corners turn with the
        // rectangle.
        var tip = (corners[1] + corners[2]) / 2f;
        return (new Vector2(pivot.X, pivot.Y), new Vector2(tip.X, tip.Y));
    }
}
