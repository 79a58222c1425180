/*
 * Follows two trains on one signal line, with and without extra tracks, from set-off to removal.
 * Build loads a straight route with a single signal site, and SetOff drives an engine trigger into
 * the activator to start the first train. The test then polls in two phases: until the log says
 * the first train has crossed, and until the second train is destroyed. Values gathered inside the
 * polling lambdas are asserted afterwards, since neither train can be inspected usefully once it
 * is gone.
 */
using System.Numerics;
using Railwright.Game.Content;
using Railwright.Game.Level;

namespace Railwright.Game.Tests.Levels;

public sealed class SignalTrainsTests : GameTest
{
    /// <summary>
    /// The activator stands activatorM before the signal, so these numbers put it at 800 - 150 =
    /// 650 m, well inside the 1600 m straight.
    /// </summary>
    private static SignalSite Site(bool extraTracks) => new() { atM = 800f, activatorM = 150f, secondTrain = true, extraTracks = extraTracks };

    private static LevelDefinition Layout(SignalSite site) => LevelLoader.Load(1) with
    {
        route = [new RoutePiece { lengthM = 1600f }],
        stations = 0,
        stops = [],
        savePoints = [],
        spotCameras = [],
        speedZones = [],
        xpPoints = [],
        tutorial = [],
        signals = [site],
    };

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_second_train_waits_for_the_first_to_cross_then_runs_off_away_from_the_route(bool extraTracks)
    {
        var line = Build(Site(extraTracks));
        var (first, second) = (Find("AI train 1"), Find("AI train 1 second"));
        var locomotive = Car(second, 0);
        var waitedAt = locomotive.position;
        Assert.Equal(extraTracks, line.junction is not null);
        // Without extra tracks both sides are null and the check passes trivially; with them, the
        // first branch must be open before anything moves.
        Assert.Equal(line.junction?.first, line.junction?.openBranch);

        SetOff();
        var movedEarly = false;
        Assert.True(Host.RunUntil(() =>
        {
            // Returning before the distance is measured keeps movement in the very step that logs
            // the crossing from counting as early.
            if (Log.Messages.Contains("Crossed"))
                return true;
            movedEarly |= Vector3.Distance(locomotive.position, waitedAt) > 0.01f;
            return false;
        }, 6_000));
        Assert.False(movedEarly, "the second train set off before the first had crossed");
        Assert.Equal(line.junction?.second, line.junction?.openBranch);

        var (crossing, away) = Across(line);
        // Car 0 is the locomotive, so the index equal to the number of coaches is the last car.
        var tail = Car(second, SignalLine.SecondCoaches);
        var nearest = float.MaxValue;
        var offLine = 0f;
        var secondAliveWhenFirstWent = false;
        var last = waitedAt;
        Assert.True(Host.RunUntil(() =>
        {
            if (second.isDestroyed)
                return true;
            // Reached while the second train still exists, so it becomes true when the first is
            // destroyed earlier than the second.
            secondAliveWhenFirstWent |= first.isDestroyed;
            // The projection on the unit vector gives metres beyond the crossing, and the minimum
            // keeps the tail's closest approach to the route.
            nearest = MathF.Min(nearest, Vector3.Dot(tail.position - crossing, away));
            last = locomotive.position;
            // Overwritten at each poll, so after the loop it holds the sideways offset at the last
            // position seen, not the largest one.
            offLine = OffAxis(last - crossing, away);
            return false;
        }, 6_000));

        Assert.True(secondAliveWhenFirstWent, "the first train's destroyer took the second");
        Assert.True(nearest > line.site.aiStartM, $"the second train's tail came within {nearest} m of the route");
        Assert.True(Vector3.Distance(last, line.SecondWayEndAt(0f).position) < 20f, "the second train is taken away at the end of its way");
        // More than 5 m to the side is expected exactly when there are extra tracks; otherwise the
        // train must end near the line's own axis.
        Assert.Equal(extraTracks, offLine > 5f);
    }

    private SignalLine Build(SignalSite site)
    {
        LevelScene scene = null!;
        LoadScene("Signal trains", () =>
        {
            scene = LevelBuilder.Build(Layout(site));
            TrackRules.Add(scene);
        });
        Host.Step();
        return scene.signalLines.Single();
    }

    // The engine's trigger driven into the activator, as the player's train would.
    private void SetOff()
    {
        var engine = new GameObject(TrainSelfControll.EngineCollider);
        var box = engine.AddComponent<BoxCollider>();
        (box.isTrigger, box.size) = (true, new Vector3(3f, 3f, 2f));
        // The box is placed on the activator and time is run so that the overlap is noticed; the
        // first train must be active before the engine is removed.
        engine.transform.position = Find("AI train 1 Activator").transform.position;
        Host.RunSeconds(0.1f);
        Assert.True(Find("AI train 1").activeSelf);
        GameObject.Destroy(engine);
    }

    private static (Vector3 crossing, Vector3 away) Across(SignalLine line) =>
        (line.PointAt(line.crossAtM), Vector3.Normalize(line.PointAt(line.length) - line.PointAt(0f)));

    /// <summary>
    /// Takes away the part of the offset along the axis, which must have length 1. With offset (3,
    /// 0, 4) and axis (0, 0, 1) the dot product is 4 and (3, 0, 0) remains.
    /// </summary>
    private static float OffAxis(Vector3 offset, Vector3 axis) => LevelScenes.Horizontal(offset - axis * Vector3.Dot(offset, axis));

    /// <summary>
    /// Searches inactive objects too, because the trains are looked up before they are set off.
    /// First throws when no object has the name.
    /// </summary>
    private static GameObject Find(string name) =>
        EngineObject.FindObjectsOfType<Transform>(includeInactive: true).First(t => t.name == name).gameObject;

    private static Transform Car(GameObject train, int index) => train.GetComponentsInChildren<CarBody>(includeInactive: true)[index].transform;
}
