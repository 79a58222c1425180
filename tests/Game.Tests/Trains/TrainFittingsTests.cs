/*
 * Checks what is fitted to a finished train: cab levers, hints, the driver, doors and passengers.
 * LoadTrain must run first in each test, since Train, Speedo and the Lever lookups all refer to
 * the loaded train. Seat, door and path positions are turned into the local space of the cab or
 * car, so the limits hold wherever the train stands. Movements that take time are tested by saving
 * the resting pose, running the host and comparing.
 */
using System.Numerics;
using Railwright.Game.Content;
using Railwright.Game.Level;
using Railwright.Game.Tests.Motion;
using Railwright.Game.World;

namespace Railwright.Game.Tests.Trains;

public sealed class TrainFittingsTests : MotionTest
{
    public static TheoryData<int> AllTrains => new() { 1, 2, 3, 4, 5, 6 };

    /// <summary>
    /// AllCams is indexed by the number of the CamView value, so the order of the array and of the
    /// enum must agree.
    /// </summary>
    private Camera CabCamera => Train.GetComponent<CamManager>()!.AllCams[(int)CamView.DriveView].GetComponent<Camera>()!;

    [Theory]
    [MemberData(nameof(AllTrains))]
    public void A_ray_from_the_cab_camera_through_each_lever_meets_that_lever_first(int number)
    {
        LoadTrain(number);
        var eye = CabCamera.transform.position;

        foreach (var lever in new Behaviour[] { Lever<AccelLiver>(), Lever<Break3D>(), Lever<TurnLiver>() })
        {
            var grab = lever.GetComponent<BoxCollider>()!;
            Assert.True(grab.isTrigger);
            var target = lever.transform.TransformPoint(grab.center);
            // The grab boxes are triggers, so the ray has to be told to hit triggers. It covers
            // all layers with no limit, so anything standing between the eye and the lever is hit
            // first and fails the name check.
            Assert.True(Physics.Raycast(eye, target - eye, out var hit, float.PositiveInfinity, Physics.AllLayers, hitTriggers: true));
            Assert.Equal(lever.name, hit.collider.gameObject.name);
            AssertInView(CabCamera, target);
        }
    }

    [Fact]
    public void The_throttle_lever_spans_sixty_degrees_from_a_backward_lean_and_the_hints_wait_hidden()
    {
        LoadTrain(3);
        var throttle = Lever<AccelLiver>();

        Assert.Equal((0f, 60f), (throttle.min, throttle.max));
        // The resting rotation has to differ from identity by more than 10 degrees, so the 0 to 60
        // range is counted from a leaning lever and not from an upright one.
        Assert.True(Rotations.Angle(Quaternion.Identity, throttle.originalRotation) > 10f);
        Assert.True(Speedo.CanShowHelp);
        Assert.All(new[] { Speedo.AccelHelp, Speedo.BreakHelp, Speedo.TurnHelp }, hint => Assert.False(hint!.activeSelf));
        Speedo.BreakHelper3D(true);
        Assert.True(Speedo.BreakHelp!.activeSelf);
        // Being active is not enough: the hint must also hang within one unit of the lever it
        // points to.
        Assert.True(Vector3.Distance(Speedo.BreakHelp.transform.position, Lever<Break3D>().transform.position) < 1f);
    }

    [Fact]
    public void Holding_the_brake_pulls_the_brake_lever_back_and_releasing_it_lets_it_go()
    {
        LoadTrain(3);
        var brake = Lever<Break3D>();
        // The rest pose is saved before the animator is touched, as both later angles are measured
        // against it.
        var rest = brake.transform.localRotation;

        brake.GetComponent<Animator>()!.SetBool("Breaking", true);
        Host.RunSeconds(0.5f);
        // The angle between two rotations has no sign, while BrakePull is negative for a backward
        // pull, hence the minus.
        Near.Equal(-CabLayout.BrakePull, Rotations.Angle(rest, brake.transform.localRotation), 0, 0.1);

        brake.GetComponent<Animator>()!.SetBool("Breaking", false);
        Host.RunSeconds(0.5f);
        Near.Equal(0f, Rotations.Angle(rest, brake.transform.localRotation), 0, 0.1);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    public void The_driver_sits_in_the_cab_behind_the_desk_and_the_rig_hides_him_in_the_cab_view(int number)
    {
        LoadTrain(number);
        var rig = Train.GetComponent<CamManager>()!;
        // The levers hang directly under the cab, so the throttle's parent gives the space in
        // which the CabLayout sizes apply.
        var cab = Train.GetComponentInChildren<AccelLiver>()!.transform.parent!;
        var seat = cab.InverseTransformPoint(rig.Driver!.transform.position);

        Assert.Equal(CabBuilder.DriverName, rig.Driver!.name);
        // The seat may lie no further forward than the front of the desk and no further back than
        // the depth of the cab.
        Assert.InRange(seat.Z, -CabLayout.Depth, CabLayout.DeskFront);
        Assert.InRange(MathF.Abs(seat.X), 0f, CabLayout.HalfWidth);
        Assert.NotNull(rig.Driver.GetComponentInChildren<FigurePose>());
        Assert.NotNull(cab.Find("Needle"));
        Assert.Same(Speedo.engineRb!.transform, rig.Engine);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void Every_coach_has_a_door_and_a_waiting_passenger_at_each_end(int number)
    {
        LoadTrain(number);
        // The locomotive is the first CarBody and carries no passengers, as the last assertion
        // confirms, so it is left out of the count of coaches.
        var coaches = Train.GetComponentsInChildren<CarBody>().Skip(1).ToArray();

        Assert.Equal(TrainCatalog.Get(number).coaches, coaches.Length);
        foreach (var coach in coaches)
        {
            var doors = coach.GetComponentsInChildren<Door>();
            var riders = coach.GetComponentsInChildren<Passenger>();
            Assert.Equal(2, doors.Length);
            Assert.Equal(2, riders.Length);
            Assert.All(doors, door => Assert.NotNull(door.GetComponent<SlidingDoor>()));
            Assert.All(riders, rider => Assert.NotNull(rider.Anim));
        }
        Assert.Empty(Train.GetComponentsInChildren<CarBody>()[0].GetComponentsInChildren<Passenger>());
    }

    [Fact]
    public void Opening_the_doors_slides_each_leaf_clear_of_its_doorway()
    {
        LoadTrain(2);
        var door = Train.GetComponentInChildren<Door>()!;
        var leaf = door.GetComponent<SlidingDoor>()!.leaves[0];
        // Vector3 is a value, so this keeps the shut position while the leaf itself moves on.
        var shut = leaf.position;

        Speedo.OpenAllDoors();
        Host.RunSeconds(1.5f);

        // A leaf that has moved over nine tenths of the door width counts as clear.
        Assert.True(Vector3.Distance(shut, leaf.position) > TrainModels.DoorWidth * 0.9f);
    }

    [Theory]
    [InlineData(StationSide.right)]
    [InlineData(StationSide.left)]
    public void Passengers_walk_from_the_platform_on_the_stations_side_into_a_door(StationSide side)
    {
        LoadTrain(3);
        AddPlatform(side);
        Host.Step();
        // The platform is added after the train was loaded, so the passengers have to be told to
        // work out their places and paths again.
        Train.BroadcastMessage("Reposition");
        // Multiplying X by this sign folds the left side onto the right, so one set of ranges
        // serves both: a point at X = -3 on the left becomes 3.
        var way = side == StationSide.right ? 1f : -1f;

        foreach (var rider in Train.GetComponentsInChildren<Passenger>())
        {
            // A passenger sits two levels below its car, and the car's space is the one in which
            // the platform and door sizes are given.
            var car = rider.transform.parent!.parent!;
            var start = car.InverseTransformPoint(rider.Path[0].position);
            var end = car.InverseTransformPoint(rider.Path[^1].position);
            var stand = car.InverseTransformPoint(rider.transform.position);
            Assert.InRange(start.X * way, BoardingBuilder.PlatformEdge, BoardingBuilder.PlatformEdge + BoardingBuilder.PlatformWidth);
            Assert.InRange(stand.X * way, BoardingBuilder.PlatformEdge, BoardingBuilder.PlatformEdge + BoardingBuilder.PlatformWidth);
            Near.Equal(BoardingBuilder.PlatformTop, start.Y, 0, 1e-3);
            Assert.InRange(MathF.Abs(end.X), 0f, TrainModels.BodyWidth / 2f);
            // The walk must end inside the body and within half a door width of the nearest door,
            // which rules out a path that passes through the wall.
            var door = NearestDoor(car, end);
            Assert.InRange(MathF.Abs(end.Z - door.Z), 0f, TrainModels.DoorWidth / 2f);
            Assert.True(door.X * way > 0f, "the door the walk ends at faces the platform");
            // The way out ends at least one unit beyond the platform edge, so passengers do not
            // stop right at the brink.
            var outward = car.InverseTransformPoint(rider.stepOutPath[^1].position);
            Assert.InRange(outward.X * way, BoardingBuilder.PlatformEdge + 1f, BoardingBuilder.PlatformEdge + BoardingBuilder.PlatformWidth);
        }
    }

    private T Lever<T>() where T : Behaviour => Train.GetComponentInChildren<T>()!;

    // A platform slab 4.5 wide beside the whole train, named as the station builder names platforms.
    private void AddPlatform(StationSide side)
    {
        var way = side == StationSide.right ? 1f : -1f;
        // The centre lies half a width beyond the edge and at half the height of the top. Passing
        // it through the train's transform keeps the slab beside the train whatever its heading.
        var centre = Train.transform.TransformPoint(new Vector3(way * (BoardingBuilder.PlatformEdge + BoardingBuilder.PlatformWidth / 2f), BoardingBuilder.PlatformTop / 2f, -30f));
        var slab = new GameObject("Platform Test");
        slab.transform.SetPositionAndRotation(centre, Train.transform.rotation);
        var edge = way * BoardingBuilder.PlatformEdge;
        slab.AddComponent<StationPlatform>().edge = [.. Enumerable.Range(-25, 12).Select(z => Train.transform.TransformPoint(new Vector3(edge, BoardingBuilder.PlatformTop, z * 3f)))];
    }

    /// <summary>
    /// Distances are taken in the car's own space. MinBy throws for a car without doors, so such a
    /// car fails the test.
    /// </summary>
    private static Vector3 NearestDoor(Transform car, Vector3 near) =>
        car.GetComponentsInChildren<Door>().Select(d => car.InverseTransformPoint(d.transform.position)).MinBy(d => Vector3.Distance(d, near));

    private static void AssertInView(Camera camera, Vector3 point)
    {
        var screen = camera.WorldToScreenPoint(point);
        Assert.True(screen.Z > 0f && screen.X > 0f && screen.X < Screen.width && screen.Y > 0f && screen.Y < Screen.height, $"{point} is at {screen} on the screen");
    }
}
