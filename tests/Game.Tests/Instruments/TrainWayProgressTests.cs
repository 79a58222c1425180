/*
 * Drives a bare train along a straight route of three way points and checks that the way camera
 * jumps to the spot of the point reached. Load builds the route, the camera and the train, then
 * steps a frame so the starting point is settled. MoveTrainTo places the train and lets time run,
 * so that the engine's trigger box can meet a way point's box. The tests then compare curPoint and
 * the camera's position with the spot read through SpotOf.
 */
using System.Numerics;
using Railwright.Game.Level;
using Railwright.Game.World;

namespace Railwright.Game.Tests.Instruments;

public sealed class TrainWayProgressTests : GameTest
{
    /// <summary>
    /// Distances along Z; a value's index here is also the curPoint expected once the train is
    /// there.
    /// </summary>
    private static readonly float[] WayPointsAt = [0f, 100f, 200f];

    private WayPointContainer route = null!;
    private GameObject wayCamera = null!;
    private GameObject train = null!;

    private void Load(float trainAt = 0f)
    {
        LoadScene("WayRoute", () =>
        {
            // The route has to exist before the loop, since WayPoint parents each point to it.
            route = new GameObject("WayPoints").AddComponent<WayPointContainer>();
            foreach (var z in WayPointsAt)
                WayPoint(z);
            wayCamera = new GameObject(TrainWayProgress.WayCameraName);
            wayCamera.AddComponent<Camera>();
            wayCamera.AddComponent<LookAt>();
            train = Train(trainAt);
        });
        Host.Step();
    }

    private Vector3 SpotOf(int index) => route.WayPoints[index].CamRef!.position;

    private void MoveTrainTo(float z)
    {
        train.transform.position = new Vector3(0f, 0f, z);
        // Moving the transform alone reports no contact; time must run for the trigger overlap to
        // be noticed.
        Host.RunRealSeconds(0.1f);
    }

    [Fact]
    public void The_way_camera_stands_at_each_way_points_spot_as_the_train_passes_it()
    {
        Load();
        var progress = train.GetComponentInChildren<TrainWayProgress>()!;
        Assert.Equal(0, progress.curPoint);
        Near.Equal(SpotOf(0), wayCamera.transform.position);

        for (var i = 1; i < WayPointsAt.Length; i++)
        {
            // A way point's box reaches 1.5 along Z and the engine's reaches 1, so they touch
            // within 2.5 of the point. At 30 short they are clear of each other, and the camera
            // must still be at the previous spot.
            MoveTrainTo(WayPointsAt[i] - 30f);
            Near.Equal(SpotOf(i - 1), wayCamera.transform.position);

            MoveTrainTo(WayPointsAt[i]);
            Assert.Equal(i, progress.curPoint);
            Near.Equal(SpotOf(i), wayCamera.transform.position);
        }
    }

    [Fact]
    public void The_way_camera_watches_the_train_that_carries_the_progress()
    {
        Load();
        MoveTrainTo(50f);

        var toTrain = Vector3.Normalize(train.transform.GetChild(0).position - wayCamera.transform.position);
        // A dot product above 0.999 allows the camera to be about 2.5 degrees off the engine.
        Assert.True(Vector3.Dot(toTrain, wayCamera.transform.forward) > 0.999f);
    }

    [Fact]
    public void A_train_respawned_along_the_route_starts_from_the_way_point_it_stands_by()
    {
        Load();
        MoveTrainTo(200f);
        train.SetActive(false);

        // At 180 the engine is 20 short of the last point and touches no box, so index 2 can't
        // come from a trigger contact; it has to come from the nearest point, as the one before is
        // 80 away.
        var respawned = Train(180f);
        Host.Step();

        Assert.Equal(2, respawned.GetComponentInChildren<TrainWayProgress>()!.curPoint);
        Near.Equal(SpotOf(2), wayCamera.transform.position);
        Assert.Same(respawned.transform.GetChild(0), wayCamera.GetComponent<LookAt>()!.Traget);
    }

    [Fact]
    public void Trigger_volumes_that_are_not_way_points_leave_the_camera_where_it_is()
    {
        Load();
        var gate = new GameObject("Other gate");
        gate.transform.position = new Vector3(0f, 0f, 60f);
        gate.AddComponent<BoxCollider>().isTrigger = true;

        // The train stands inside the gate's trigger, which carries no WayPoint, so the contact
        // must be ignored.
        MoveTrainTo(60f);

        Near.Equal(SpotOf(0), wayCamera.transform.position);
    }

    private void WayPoint(float z)
    {
        var point = new GameObject($"WP {z}");
        point.transform.SetParent(route.transform, false);
        point.transform.position = new Vector3(0f, 0f, z);
        var box = point.AddComponent<BoxCollider>();
        (box.isTrigger, box.size) = (true, new Vector3(8f, 6f, 3f));
        point.AddComponent<WayPoint>();
        var spot = new GameObject("CamRef").transform;
        spot.SetParent(point.transform, false);
        // Set in world space after parenting: 12 to the side, 5 up and 50 further on, so each
        // point has a spot of its own to tell apart.
        spot.position = new Vector3(12f, 5f, z + 50f);
    }

    /// <summary>A train whose engine trigger carries the progress, standing at <paramref name="z"/>.</summary>
    private static GameObject Train(float z)
    {
        var root = new GameObject("Train");
        root.transform.position = new Vector3(0f, 0f, z);
        var engine = new GameObject(TrainSelfControll.EngineCollider);
        // The engine must remain the root's first child, because the tests reach it with
        // GetChild(0).
        engine.transform.SetParent(root.transform, false);
        var box = engine.AddComponent<BoxCollider>();
        (box.isTrigger, box.size) = (true, new Vector3(3f, 3f, 2f));
        engine.AddComponent<TrainWayProgress>();
        return root;
    }
}
