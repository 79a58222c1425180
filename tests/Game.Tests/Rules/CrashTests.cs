/*
 * Drives a cruising train into something at z 130, or onto a closed junction, and follows the
 * failure to its end. The crash tests build their obstacles inside LoadRoute, set the speed with
 * Cruise, run until the level has failed, then check the slow motion and when the failure scene is
 * asked for. Checks shortly before and after the expected moment pin the delay down. Real and game
 * time differ here: one game second lasts two real seconds at half speed and five at a fifth.
 */
using Railwright.Game.Level;
using Railwright.Platform.Storage;

namespace Railwright.Game.Tests.Rules;

/// <summary>Crashes into traffic, barricades and the ground, and a derailment: each fails the level once, in slow motion, then asks for the failure scene.</summary>
public sealed class CrashTests : RulesTest
{
    private const float ObstacleZ = 130f;

    [Theory]
    [InlineData(CheckCollisions.AIBodyTag, false)]
    [InlineData(CheckCollisions.DummyTag, false)]
    [InlineData(CheckCollisions.DummyTag, true)]
    public void Hitting_traffic_crashes_at_half_speed_throws_the_body_and_fails_two_real_seconds_later(string tag, bool frozenBody)
    {
        GameObject other = null!;
        LoadRoute(() =>
        {
            other = Block("Traffic", ObstacleZ, tag);
            if (frozenBody)
                other.AddComponent<Rigidbody>().constraints = RigidbodyConstraints.FreezeAll;
        });
        Cruise(10f);
        Assert.True(Host.RunUntil(() => Controller.State == Gamestate.LevelFailed, 2_000));
        AssertCrashedInSlowMotion(0.5f);
        // The crash must leave exactly one body, free to move, whether the obstacle had none
        // before or one that was frozen.
        var body = Assert.Single(other.GetComponents<Rigidbody>());
        Assert.Equal(RigidbodyConstraints.None, body.constraints);

        Host.RunRealSeconds(1.9f);
        AssertFailureAskedFor(false);
        Host.RunRealSeconds(0.2f);
        AssertFailureAskedFor(true);
    }

    [Fact]
    public void An_ai_train_keeps_its_own_body_and_its_constraints()
    {
        GameObject other = null!;
        // The same tag as in the traffic test, but with a body of its own: unlike the dummy's
        // frozen body, this one must keep its constraints.
        LoadRoute(() => (other = Block("AI train", ObstacleZ, CheckCollisions.AIBodyTag)).AddComponent<Rigidbody>().constraints = RigidbodyConstraints.FreezeRotation);
        Cruise(10f);
        Assert.True(Host.RunUntil(() => Controller.State == Gamestate.LevelFailed, 2_000));
        Assert.Equal(RigidbodyConstraints.FreezeRotation, Assert.Single(other.GetComponents<Rigidbody>()).constraints);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_untagged_body_or_a_barricade_touched_by_the_train_but_not_its_engine_trigger_is_no_crash(bool barricade)
    {
        LoadRoute(() =>
        {
            // Block puts this on the Train layer, while the barricade that does cause a crash is
            // put on Default.
            var block = Block("In the way", ObstacleZ, GameObject.Untagged);
            if (barricade)
                block.AddComponent<Barricade>();
        });
        Cruise(10f);
        // The block ends at 130.5, so a front beyond 135 has gone right through its place with the
        // level still active.
        RunUntilFrontPast(ObstacleZ + 5f);
        Assert.Equal(Gamestate.Active, Controller.State);
    }

    [Fact]
    public void A_barricade_crashes_at_a_fifth_of_the_speed_is_thrown_and_fails_five_real_seconds_later_and_a_second_crash_changes_nothing()
    {
        GameObject barricade = null!;
        GameObject train = null!;
        LoadRoute(() =>
        {
            barricade = Block("Barricade", ObstacleZ, GameObject.Untagged, TrainLayers.Default);
            barricade.AddComponent<Barricade>();
            // Stands 1.5 behind the barricade, so the train reaches it during the slow motion of
            // the first crash.
            train = Block("AI train", ObstacleZ + 1.5f, CheckCollisions.AIBodyTag);
        });
        Cruise(10f);
        Assert.True(Host.RunUntil(() => Controller.State == Gamestate.LevelFailed, 2_000));
        AssertCrashedInSlowMotion(0.2f);
        Assert.Contains("Crashed" + TrainSelfControll.EngineCollider, Log.Messages);
        Assert.NotNull(barricade.GetComponent<Rigidbody>());

        Host.RunRealSeconds(4.9f);
        // 4.9 real seconds at a fifth of the speed are 0.98 game seconds, nearly 10 units at
        // cruising speed. Reaching the second obstacle is asserted first, since the checks below
        // mean nothing if it was never touched.
        Assert.True(FrontZ > train.transform.position.Z, "the train should have run into the AI train as well");
        // A crash gives a bodiless obstacle a body, as the traffic test shows, so having none
        // means this contact was ignored.
        Assert.Null(train.GetComponent<Rigidbody>());
        AssertCrashedInSlowMotion(0.2f);
        AssertFailureAskedFor(false);
        Host.RunRealSeconds(0.2f);
        AssertFailureAskedFor(true);
    }

    [Fact]
    public void A_train_that_crashed_does_not_stop_at_a_station_it_slows_down_in()
    {
        ParkingSpot spot = null!;
        LoadRoute(() =>
        {
            spot = Zone("Stop", ObstacleZ, lengthM: 30f).AddComponent<ParkingSpot>();
            // SetParent with false keeps the local position, so z 0 becomes the centre of the
            // parking spot at z 130.
            Zone(CollisionManager.FrontTrigger, 0f, lengthM: 30f).transform.SetParent(spot.transform, false);
            EngineTrigger.gameObject.AddComponent<CollisionManager>();
            Block("AI train", ObstacleZ, CheckCollisions.AIBodyTag);
        });
        Cruise(2.6f);
        Assert.True(Host.RunUntil(() => Controller.State == Gamestate.LevelFailed, 5_000));
        Host.RunRealSeconds(1f);
        // The front zone was reached and the speed is under the stop limit, so the count of zero
        // below is not for want of arriving or slowing down.
        Assert.True(spot.FrontActive);
        Assert.InRange(Controller.Scon!.CurSpeed, 0f, ParkingSpot.StopSpeed - 0.1f);
        Assert.Equal(0, Controller.StationsReached);
    }

    [Fact]
    public void A_junction_with_no_branch_open_derails_the_train_and_the_level_fails_as_a_crash_once()
    {
        TrackJunction junction = null!;
        // LoadRoute lays the route before it runs this build action, so junction is already set
        // when the zone reads it, although the action is passed first.
        LoadRoute(
            () => Zone("Close both", 150f).AddComponent<TrackCustomizer>().TracksToDisable = [junction.firstTrack, junction.secondTrack],
            route =>
            {
                var start = route.Straight(200f).lastSegment!;
                junction = route.Junction("Junction", first: b => b.Straight(300f), second: b => b.Arc(radius: 300f, degrees: -20f).Straight(300f));
                return start;
            });
        Cruise(10f);
        Assert.True(Host.RunUntil(() => Consist.derailed, 3_000));
        // Two physics steps give the derailment time to be taken up as a crash.
        Host.RunSeconds(Time.fixedDeltaTime * 2f);
        AssertCrashedInSlowMotion(0.5f);

        Host.RunSeconds(0.9f);
        AssertFailureAskedFor(false);
        Host.RunSeconds(0.15f);
        AssertFailureAskedFor(true);
        AssertCrashedInSlowMotion(0.5f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Ground_contact_keeps_its_stored_condition_and_fails_the_level_as_a_crash(bool trigger)
    {
        LoadRoute(() =>
        {
            var mound = Block("Mound", ObstacleZ, GroundLevelFail.GroundTag);
            mound.GetComponent<BoxCollider>()!.isTrigger = trigger;
            Locomotive.AddComponent<GroundLevelFail>();
        });
        Cruise(10f);
        Assert.True(Host.RunUntil(() => Controller.State == Gamestate.LevelFailed, 2_000));
        AssertCrashedInSlowMotion(0.5f);
        Assert.Equal(GroundLevelFail.GroundCondition, StoredSettings.GetInt(GroundLevelFail.ConditionKey));
        // Both kinds of contact fail the level, but only the solid mound logs this message.
        Assert.Equal(!trigger, Log.Messages.Contains("LevelFail"));

        Host.RunSeconds(1.05f);
        AssertFailureAskedFor(true);
    }
}
