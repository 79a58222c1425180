/*
 * Runs a train along a route that forks at z 200 and checks the zones that act on it. LoadJunction
 * lays the fork first and then runs the test's build action, so zones can refer to its tracks. The
 * first branch runs straight on and counts as right; the second curves left. Which branch is open
 * shows in the track colliders, read through Enabled. Most of the tests place a zone, cruise
 * through it and look at what it changed.
 */
using Railwright.Game.Level;

namespace Railwright.Game.Tests.Rules;

/// <summary>A junction 200 along the line, its left branch curving away, with the zones that switch it and the track pieces around it.</summary>
public sealed class JunctionTests : RulesTest
{
    private const float JunctionZ = 200f;

    private TrackJunction junction = null!;

    private GameObject LeftTrack => junction.second.trackCollider!.gameObject;

    private GameObject RightTrack => junction.first.trackCollider!.gameObject;

    private void LoadJunction(Action? build = null) =>
        LoadRoute(build, route =>
        {
            var start = route.Straight(JunctionZ).lastSegment!;
            junction = route.Junction("Junction", first: b => b.Straight(400f), second: b => b.Arc(radius: 300f, degrees: -20f).Straight(400f));
            return start;
        });

    /// <summary>
    /// In the first two rows the held side is the opposite of the default, so the choice has to
    /// override it; the last two hold nothing and leave the default to decide.
    /// </summary>
    [Theory]
    [InlineData("left", false, "left")]
    [InlineData("right", true, "right")]
    [InlineData("none", true, "left")]
    [InlineData("none", false, "right")]
    public void The_train_takes_the_branch_held_in_the_junction_zone_or_else_the_default(string held, bool defaultLeft, string taken)
    {
        TurnManager manager = null!;
        LoadJunction(() =>
        {
            manager = Zone("Junction zone", JunctionZ - 10f, lengthM: 40f).AddComponent<TurnManager>();
            (manager.LeftTrack, manager.RightTrack, manager.DefaultLeft) = (LeftTrack, RightTrack, defaultLeft);
        });
        // Before the train has moved, only the default branch may have its collider on.
        Assert.Equal((defaultLeft, !defaultLeft), (Enabled(LeftTrack), Enabled(RightTrack)));
        Controller.LeftTurn = held == "left";
        Controller.RightTurn = held == "right";

        Cruise(10f);
        // 14 seconds at 10 units a second take the train from 100 to about 240, past the fork at
        // 200 and beyond the zone, which spans 170 to 210.
        Host.RunSeconds(14f);
        Assert.False(Consist.derailed);
        Assert.Same(taken == "left" ? junction.second : junction.first, Consist.segment);
        Assert.Equal(held == "right", Log.Messages.Contains("TurnRight"));
    }

    [Fact]
    public void A_turn_indicator_shows_its_arrow_for_four_seconds()
    {
        LoadJunction(() => Zone("Indicator", 130f).AddComponent<TurnIndicator>().isLeft = true);
        var (left, right) = (Controller.TurnIndicators[0], Controller.TurnIndicators[1]);
        Cruise(10f);
        Assert.True(Host.RunUntil(() => left.activeSelf, 1_000));
        Assert.False(right.activeSelf);
        // 3.9 seconds and then 0.2 more put the four-second limit between the two checks.
        Host.RunSeconds(3.9f);
        Assert.True(left.activeSelf);
        Host.RunSeconds(0.2f);
        Assert.False(left.activeSelf);
    }

    [Fact]
    public void A_turn_reset_centres_the_cab_lever_clears_the_choice_and_goes()
    {
        GameObject reset = null!;
        LoadJunction(() => (reset = Zone("Reset", 130f)).AddComponent<TurnReset>());
        // A side is chosen first, so that finding both cleared later is the reset's doing.
        Controller.turnLeft(true);
        Cruise(10f);
        RunUntilFrontPast(131f);
        Host.Step();
        Assert.Contains("ResetTurnLiver", Log.Messages);
        Assert.Equal((false, false), (Controller.LeftTurn, Controller.RightTurn));
        Assert.True(reset.isDestroyed);
    }

    [Theory]
    [InlineData(nameof(TrackCustomizer))]
    [InlineData(nameof(CustomEnabler))]
    public void A_customizer_first_switches_off_then_on_as_the_engine_passes(string kind)
    {
        GameObject[] off = [];
        GameObject[] on = [];
        LoadJunction(() =>
        {
            // This object shows the order: off and then on leaves it active, while on and then off
            // would leave it inactive.
            var both = new GameObject("In both lists");
            off = [new GameObject("Old piece"), both];
            on = [new GameObject("New piece"), both];
            on[0].SetActive(false);
            var zone = Zone("Customizer", 130f);
            // Tuple targets are evaluated from left to right, so GetComponent finds the component
            // that AddComponent has just created.
            if (kind == nameof(TrackCustomizer))
                (zone.AddComponent<TrackCustomizer>().TracksToDisable, zone.GetComponent<TrackCustomizer>()!.TracksToEnable) = (off, on);
            else
                (zone.AddComponent<CustomEnabler>().objsToDisable, zone.GetComponent<CustomEnabler>()!.objsToEnable) = (off, on);
        });
        Cruise(10f);
        RunUntilFrontPast(131f);
        Assert.Equal((false, true, true), (off[0].activeSelf, on[0].activeSelf, on[1].activeSelf));
    }

    [Fact]
    public void A_track_piece_starts_on_its_old_line()
    {
        LoadJunction(() =>
        {
            var piece = new GameObject("Piece").AddComponent<MakeTrackTrue>();
            // The old line's collider is switched off beforehand, so finding it on after loading
            // proves that the piece did it.
            RightTrack.GetComponent<Collider>()!.enabled = false;
            (piece.OldTrackLeft, piece.NewTrackLeft) = (RightTrack, LeftTrack);
        });
        Assert.Equal((true, false), (Enabled(RightTrack), Enabled(LeftTrack)));
    }

    private static bool Enabled(GameObject track) => track.GetComponent<Collider>()!.enabled;
}
