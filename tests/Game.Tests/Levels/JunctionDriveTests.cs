/*
 * Drives a real train over a level holding one junction, to check which branch it takes and what
 * happens on the wrong one. Start builds the level and its train in a scene callback, runs the
 * host for a second and sets the train rolling without throttle control. The tests then step the
 * host until the engine reaches a position or the controller changes state. They read the outcome
 * from the segment the train is on, the controller and the log.
 */
using Railwright.Game.Content;
using Railwright.Game.Level;
using Railwright.Platform.Storage;

namespace Railwright.Game.Tests.Levels;

public sealed class JunctionDriveTests : GameTest
{
    private const float JunctionM = 260f;

    /// <summary>
    /// Starts from level 1 and replaces its route with a single 700 m straight, so an engine's Z
    /// can be compared directly with a distance along the route. The lists of stops, save points
    /// and cameras are emptied because their positions belong to the longer route.
    /// </summary>
    private static LevelDefinition SmallLayout(StationSide route, bool defaultLeft) => LevelLoader.Load(1) with
    {
        level = 2,
        route = [new RoutePiece { lengthM = 700f }],
        stations = 0,
        stops = [],
        savePoints = [],
        spotCameras = [],
        junctions = [new JunctionSite { atM = JunctionM, route = route, defaultLeft = defaultLeft }],
    };

    /// <summary>
    /// The expected result is true when the branch taken equals the route side. With route left,
    /// default right and nothing held, the train goes right onto the spur, so false; holding left
    /// turns that into true.
    /// </summary>
    [Theory]
    [InlineData(StationSide.left, false, null, false)]
    [InlineData(StationSide.left, false, true, true)]
    [InlineData(StationSide.left, false, false, false)]
    [InlineData(StationSide.right, true, null, false)]
    [InlineData(StationSide.right, true, false, true)]
    [InlineData(StationSide.right, false, null, true)]
    public void A_train_takes_the_branch_held_in_the_junction_zone_or_else_the_default(StationSide route, bool defaultLeft, bool? holdLeft, bool takesRoute)
    {
        var (scene, controller, train) = Start(route, defaultLeft);

        // The turn is held from 30 m before the junction, at Z 230. A null holdLeft presses
        // neither button, which leaves the choice to the default.
        Assert.True(Host.RunUntil(() => Engine(controller).position.Z > JunctionM - 30f, 20_000));
        (controller.LeftTurn, controller.RightTurn) = (holdLeft == true, holdLeft == false);
        // Stopping on a derailment too lets the assertion below report it, instead of the wait
        // running out.
        Assert.True(Host.RunUntil(() => Engine(controller).position.Z > JunctionM + 60f || train.derailed, 20_000));

        var junction = scene.route.junctions.Single();
        Assert.False(train.derailed);
        Assert.Equal(takesRoute, !junction.spur.Contains(train.segment!));
        Assert.Equal(takesRoute, scene.route.routeSegments.Contains(train.segment!));
    }

    [Fact]
    public void The_wrong_branch_ends_at_a_barricade_that_crashes_the_train()
    {
        var (scene, controller, train) = Start(StationSide.left, defaultLeft: false);
        // Taken before the run, so that the crash can be pinned to the last segment of the spur
        // and not just to the spur.
        var spurEnd = scene.route.junctions.Single().spur[^1];

        Assert.True(Host.RunUntil(() => controller.State == Gamestate.LevelFailed, 40_000));

        Assert.Equal(FailType.Crashed, controller.failTyepe);
        Assert.Same(spurEnd, train.segment);
        Assert.Contains("Crashed" + TrainSelfControll.EngineCollider, Log.Messages);
    }

    private (LevelScene scene, TrainController controller, Consist train) Start(StationSide route, bool defaultLeft)
    {
        var definition = SmallLayout(route, defaultLeft);
        LevelScene scene = null!;
        // The train choice has to be stored before the scene loads, because LevelTrains.Add runs
        // inside the load callback.
        StoredSettings.SetInt("SelTrain", 3);
        LoadScene("Level2", () =>
        {
            scene = LevelBuilder.Build(definition);
            LevelTrains.Add(scene);
        });
        Host.RunSeconds(1f);
        var controller = TrainController.instance!;
        var train = controller.TrainOnTrack!.GetComponent<Consist>()!;
        Cruise(controller, train);
        return (scene, controller, train);
    }

    private static Transform Engine(TrainController controller) => controller.TrainOnTrack!.GetComponentsInChildren<Transform>().First(t => t.name == TrainSelfControll.EngineCollider);

    // Full throttle for no drag and no torque, so the train rolls on at the speed it is given.
    private static void Cruise(TrainController controller, Consist train)
    {
        controller.AccelSlider!.value = 1f;
        foreach (var mover in train.GetComponentsInChildren<MoveTrain>())
        {
            mover.CanDrive = false;
            mover.rb!.angularDrag = 0f;
            mover.rb.constraints = RigidbodyConstraints.None;
        }
        train.speed = 10f;
    }
}
