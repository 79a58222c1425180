/*
 * Drives a cruising train through zones laid across a test line and checks the XP, speed limit,
 * messages and gates that result. The route tests create their objects inside the LoadRoute
 * callback, start the train with Cruise and then run until its front has passed a given z, so a
 * zone at 130 is checked at 135. Results are read from the Controller, which the whole route
 * shares. The first theory needs no route, because it calls the XP formula directly.
 */
using System.Numerics;
using Railwright.Game.Level;

namespace Railwright.Game.Tests.Rules;

/// <summary>Speed zones, XP points, horn zones and crossing gates, passed by a train cruising along the line.</summary>
public sealed class ScoringTests : RulesTest
{
    /// <summary>
    /// The limit has one unit of grace: at a limit of 60, a speed of 61 still pays and 62 is fined
    /// 8. Pay is 5 at level 10 and 10 from level 11, while the fine is the same at levels 10, 12
    /// and 15. Standing still, at speed 0, pays too.
    /// </summary>
    [Theory]
    [InlineData(1, 50, 50, 5)]
    [InlineData(10, 61, 60, 5)]
    [InlineData(10, 62, 60, -8)]
    [InlineData(11, 0, 50, 10)]
    [InlineData(12, 60, 60, 10)]
    [InlineData(12, 61, 60, 10)]
    [InlineData(12, 62, 60, -8)]
    [InlineData(15, 120, 80, -8)]
    public void An_xp_point_pays_by_level_within_the_limit_and_one_unit_more_and_fines_above(int level, int speed, int limit, int xp) =>
        Assert.Equal(xp, EngineCollision.XPFor(level, speed, limit));

    [Theory]
    [InlineData("Level3", 10f, 5)]
    [InlineData("Level12", 10f, 10)]
    [InlineData("Level12", 14f, -8)]
    public void Passing_an_xp_point_scores_the_hud_speed_once_and_uses_the_point_up(string scene, float unitsPerSecond, int xp)
    {
        GameObject point = null!;
        LoadRoute(() => point = Zone("XP", 130f, tag: EngineCollision.XPTag), scene: scene);
        // Starting from 100 makes the fine show as 92, and the exact total also proves that the
        // point counted once.
        Controller.updateXP(100);
        Cruise(unitsPerSecond);
        RunUntilFrontPast(135f);
        Assert.Equal(100 + xp, Controller.TotalXP);
        Assert.False(point.activeSelf);
    }

    [Fact]
    public void A_speed_zone_posts_its_limit_on_the_hud_and_leaves_its_sign_standing_with_the_limit_on_it()
    {
        GameObject zone = null!;
        GameObject board = null!;
        TextMesh text = null!;
        LoadRoute(() =>
        {
            zone = Zone("Limit 80", 130f, tag: SpeedZone.Tag);
            var speedZone = zone.AddComponent<SpeedZone>();
            speedZone.Limit = 80;
            // The board hangs under the zone at x = 4, so it would vanish with the zone unless it
            // were detached first.
            board = new GameObject("Board");
            board.transform.SetParent(zone.transform, false);
            board.transform.localPosition = new Vector3(4f, 0f, 0f);
            var label = new GameObject("Limit text");
            label.transform.SetParent(board.transform, false);
            text = label.AddComponent<TextMesh>();
            speedZone.Board = board;
            speedZone.SpeedText = label;
        });
        // The sign carries its number as soon as the route is loaded, while the HUD keeps the
        // first limit until the train arrives.
        Assert.Equal("80", text.text);
        Assert.Equal(TrainController.FirstSpeedLimit, Controller.curSpeedLimit);

        Cruise(10f);
        RunUntilFrontPast(135f);
        Assert.Equal(80, Controller.curSpeedLimit);
        Assert.Equal("80", Controller.SpeedLimitText!.text);
        Assert.False(zone.activeSelf);
        Assert.True(board.activeInHierarchy);
        Assert.Null(board.transform.parent);
        // Detaching has to keep the world position: local (4, 0, 0) under a zone at z = 130 gives
        // (4, 0, 130).
        Assert.Equal(new Vector3(4f, 0f, 130f), board.transform.position);
    }

    [Fact]
    public void The_horn_held_for_one_physics_step_inside_a_horn_zone_earns_250_once_and_no_penalty_follows()
    {
        GameObject zone = null!;
        LoadRoute(() => zone = HornZoneMain(140f));
        Cruise(10f);
        RunUntilFrontPast(135f);
        Controller.soundingHorn = true;
        // One fixed time step is the shortest horn press that physics can notice, so the reward
        // must not depend on a longer one.
        Host.RunSeconds(Time.fixedDeltaTime);
        Controller.soundingHorn = false;
        Assert.Equal(250, Controller.TotalXP);
        AssertMessage("+250XP", Color.white);

        RunUntilFrontPast(200f);
        Assert.Equal(250, Controller.TotalXP);
        Assert.False(zone.activeSelf);
    }

    [Fact]
    public void Passing_a_horn_zone_silently_costs_100_once_when_the_train_leaves_it()
    {
        GameObject zone = null!;
        LoadRoute(() => zone = HornZoneMain(140f));
        Controller.updateXP(300);
        Cruise(10f);
        RunUntilFrontPast(150f);
        // The front reaching 150 is not enough for a penalty; it comes later, when the zone
        // switches itself off.
        Assert.Equal(300, Controller.TotalXP);

        Assert.True(Host.RunUntil(() => !zone.activeSelf, 2_000));
        Assert.Equal(200, Controller.TotalXP);
        AssertMessage("-100XP", Color.red);
        RunUntilFrontPast(250f);
        Assert.Equal(200, Controller.TotalXP);
    }

    [Fact]
    public void The_engine_reaching_a_crossing_approach_closes_both_gates_over_five_seconds()
    {
        GameObject[] gates = [];
        LoadRoute(() =>
        {
            var crossing = new GameObject("Crossing").AddComponent<HornZone>();
            gates = [Gate("Gate1"), Gate("Gate2")];
            (crossing.Gate1, crossing.Gate2) = (gates[0], gates[1]);
            // Parenting is the one link from the approach to its crossing here, as no field
            // connects them.
            Zone("Approach", 130f).AddComponent<HornZoneEnebler>().transform.SetParent(crossing.transform);
        });
        Cruise(10f);
        RunUntilFrontPast(127f);
        Assert.All(gates, g => Assert.Equal(90f, g.transform.eulerAngles.Z, 2));
        // The clock starts at the first visible movement, so 4.9 seconds later the gates must
        // still be slightly open, and at 5.05 they must be shut.
        Assert.True(Host.RunUntil(() => gates[0].transform.eulerAngles.Z < 89.99f, 100));
        Host.RunSeconds(4.9f);
        Assert.All(gates, g => Assert.InRange(g.transform.eulerAngles.Z, 0.01f, 1f));
        Host.RunSeconds(0.15f);
        Assert.All(gates, g => Assert.Equal(0f, g.transform.eulerAngles.Z, 2));
    }

    /// <summary>
    /// A gate stands at 90 degrees when open and turns to 0 when closed. The signal tests use the
    /// same helper.
    /// </summary>
    internal static GameObject Gate(string name)
    {
        var gate = new GameObject(name);
        gate.transform.eulerAngles = new Vector3(0f, 0f, 90f);
        return gate;
    }

    private static GameObject HornZoneMain(float z)
    {
        var zone = Zone(HornZoneMainTrigger.ZoneName, z, lengthM: 20f);
        zone.AddComponent<HornZoneMainTrigger>();
        return zone;
    }

    private void AssertMessage(string text, Color color)
    {
        var message = Controller.msgText!;
        Assert.True(message.gameObject.activeSelf);
        Assert.Equal((text, color), (message.text, message.color));
    }
}
