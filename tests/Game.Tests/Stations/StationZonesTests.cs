/*
 * Compares the zones, save points and figures that StationZones.Add puts into a scene with the
 * level definition they come from. The tests call Build first, which fills the shared scene field
 * and runs one frame, and then probe the trigger boxes with points taken from the route by
 * distance. The last test goes further and rolls a real train into a stop, to see the trigger and
 * the controller work together.
 */
using System.Numerics;
using Railwright.Game.Content;
using Railwright.Game.Level;
using Railwright.Game.Tests.Levels;
using Railwright.Platform.Storage;

namespace Railwright.Game.Tests.Stations;

public sealed class StationZonesTests : GameTest
{
    private LevelScene scene = null!;

    /// <summary>
    /// Sets the scene field, so it has to run before SpotAt or any use of the route. The extra
    /// callback runs last inside the load, when the route and the zones already exist, and the
    /// objects it makes get the same first frame as the rest.
    /// </summary>
    private void Build(LevelDefinition level, Action? extra = null)
    {
        LoadScene("Zones", () =>
        {
            scene = LevelBuilder.Build(level);
            StationZones.Add(scene);
            extra?.Invoke();
        });
        Host.Step();
    }

    /// <summary>
    /// Moves the point into the box's own space, so that a turned box is tested along its own axes.
    /// A point exactly on a face counts as inside. The margin narrows only X, the sideways axis: a
    /// box 6 wide with a margin of 1.5 accepts 1.5 to each side of its centre instead of 3.
    /// </summary>
    private static bool Inside(BoxCollider box, Vector3 point, float margin = 0f)
    {
        var local = Vector3.Abs(box.transform.InverseTransformPoint(point) - box.center);
        var half = box.size / 2f - new Vector3(margin, 0f, 0f);
        return local.X <= half.X && local.Y <= half.Y && local.Z <= half.Z;
    }

    private static BoxCollider Trigger(ParkingSpot spot, string name) => spot.transform.Find(name)!.GetComponent<BoxCollider>()!;

    /// <summary>
    /// Picks the spot closest to the route point however far off it is, so a test that cares about
    /// the position has to check it separately.
    /// </summary>
    private ParkingSpot SpotAt(float atM) =>
        EngineObject.FindObjectsOfType<ParkingSpot>().MinBy(s => Vector3.Distance(s.transform.position, scene.route.FrameAt(atM).position))!;

    [Fact]
    public void Level1_has_a_stop_zone_per_stop_where_its_definition_puts_it()
    {
        var level = LevelLoader.Load(1);
        Build(level);

        Assert.Equal(level.stops.Length, EngineObject.FindObjectsOfType<ParkingSpot>().Length);
        foreach (var stop in level.stops)
        {
            var spot = SpotAt(stop.atM);
            // Measures where the spot lies along the route, searching only 20 m to either side of
            // the stop.
            Near.Equal(stop.atM, LevelScenes.NearestDistance(scene.route, spot.transform.position, stop.atM - 20f, stop.atM + 20f), 0, 0.3);
            Assert.Equal(stop.wrong, spot.isWrongStation);
            var front = Trigger(spot, "FrontTrigger");
            var back = Trigger(spot, "BackTrigger");
            Assert.True(front.isTrigger && back.isTrigger);
            // The front zone is centred on the stop: at 420 m with a length of 40 m it covers 400
            // to 440, so the probes fall at 400.5, 439.5 and, outside, 440.5. They are raised 2
            // units above the rails to lie within the height of the box.
            Assert.True(Inside(front, scene.route.FrameAt(stop.atM - stop.zoneLengthM / 2f + 0.5f).position + Vector3.UnitY * 2f));
            Assert.True(Inside(front, scene.route.FrameAt(stop.atM + stop.zoneLengthM / 2f - 0.5f).position + Vector3.UnitY * 2f));
            Assert.False(Inside(front, scene.route.FrameAt(stop.atM + stop.zoneLengthM / 2f + 0.5f).position + Vector3.UnitY * 2f));
            // The back trigger covers the track just before the stop mark and has ended by 1 m
            // past it.
            Assert.True(Inside(back, scene.route.FrameAt(stop.atM - 1f).position + Vector3.UnitY * 2f));
            Assert.False(Inside(back, scene.route.FrameAt(stop.atM + 1f).position + Vector3.UnitY * 2f));
            Assert.Equal(stop.figures, spot.Chars!.GetComponentsInChildren<Civilian>().Length);
        }
    }

    [Fact]
    public void Station_zones_run_from_before_each_platform_to_its_end()
    {
        var level = LevelLoader.Load(1);
        Build(level);

        var zones = EngineObject.FindObjectsOfType<StationTrigger>().Select(z => z.GetComponent<BoxCollider>()!).ToArray();
        Assert.Equal(level.stops.Length, zones.Length);
        foreach (var site in level.stops.Select(StationSite.Stop))
        {
            var up = Vector3.UnitY * 2f;
            // Exactly one zone may hold the centre of a site. This rules out overlapping
            // neighbours there and lets the Single call below pick the zone without doubt.
            Assert.Single(zones, z => Inside(z, scene.route.FrameAt(site.centreM).position + up));
            var zone = zones.Single(z => Inside(z, scene.route.FrameAt(site.centreM).position + up));
            // The zone starts StationApproachM before the site and ends with it. Probes 1 m inside
            // and 2 m outside each end leave a little slack for the box's exact edges.
            Assert.True(Inside(zone, scene.route.FrameAt(site.fromM - StationZones.StationApproachM + 1f).position + up));
            Assert.True(Inside(zone, scene.route.FrameAt(site.toM - 1f).position + up));
            Assert.False(Inside(zone, scene.route.FrameAt(site.toM + 2f).position + up));
            Assert.False(Inside(zone, scene.route.FrameAt(site.fromM - StationZones.StationApproachM - 2f).position + up));
        }
    }

    [Fact]
    public void Each_save_point_stands_on_the_rails_facing_along_the_route()
    {
        var level = LevelLoader.Load(1);
        Build(level);

        var points = EngineObject.FindObjectsOfType<SavePoint>();
        Assert.Equal(level.savePoints.Length, points.Length);
        foreach (var atM in level.savePoints)
        {
            var frame = scene.route.FrameAt(atM);
            // Single fails both when no save point stands here and when two do.
            var point = points.Single(p => Vector3.Distance(p.transform.position, frame.position) < 0.01f);
            Near.Equal(frame.tangent, point.transform.forward, 0, 1e-4);
            Assert.True(Inside(point.GetComponent<BoxCollider>()!, frame.position + frame.up * 2f));
        }
    }

    [Fact]
    public void The_figures_stand_on_a_platforms_top_clear_of_the_train_facing_the_track()
    {
        var level = LevelLoader.Load(1);
        Build(level);
        // The platform vertices in world space stand in for the deck surface, since the figures'
        // height is compared with them below.
        var decks = scene.platforms.SelectMany(LevelScenes.WorldVertices).ToArray();

        var figures = EngineObject.FindObjectsOfType<Civilian>();
        Assert.Equal(level.stops.Sum(s => s.figures) + PlatformFigures.StartFigures, figures.Length);
        foreach (var figure in figures)
        {
            var at = figure.transform.position;
            // The highest platform vertex within 2 units sideways gives the deck's top at this
            // figure. With no vertex that near, the figure is not on a platform, and the check for
            // an empty list reports it before Max would throw.
            var under = decks.Where(v => LevelScenes.Horizontal(v - at) < 2f).ToArray();
            Assert.NotEmpty(under);
            Near.Equal(under.Max(v => v.Y), at.Y, 0, 0.05);
            // The figure's stop is not known here, so the whole route is searched for the nearest
            // track.
            var frame = scene.route.FrameAt(LevelScenes.NearestDistance(scene.route, at, 0f, scene.route.length));
            Assert.True(LevelScenes.Horizontal(at - frame.position) > TrainModels.BodyWidth / 2f + 0.5f);
            // A positive dot product means the figure faces less than 90 degrees away from the
            // track, not that it looks straight at it.
            Assert.True(Vector3.Dot(figure.transform.forward, frame.position - at) > 0f);
        }
    }

    [Fact]
    public void On_a_curve_the_front_trigger_still_holds_the_whole_zone_of_track()
    {
        // The bend has a radius of 250 m over 60 degrees, about 262 m of track, so it runs from
        // 300 to about 562 m and the zone from 400 to 440 lies wholly on it. Over those 40 m the
        // track bows about 0.8 m from a straight chord, which a straight box has to make room for.
        var curved = LevelLoader.Load(1) with
        {
            route = [new RoutePiece { lengthM = 300f }, new RoutePiece { radiusM = 250f, degrees = -60f }, new RoutePiece { lengthM = 400f }],
            stations = 1,
            stops = [new StationStop { name = "Curve", atM = 420f, side = StationSide.left, zoneLengthM = 40f }],
            savePoints = [],
            spotCameras = [],
        };
        Build(curved);

        var front = Trigger(SpotAt(420f), "FrontTrigger");
        // Steps through the zone metre by metre, from 401 to 439, and asks for 1.5 units of spare
        // width on both sides.
        for (var d = 401f; d < 440f; d += 1f)
            Assert.True(Inside(front, scene.route.FrameAt(d).position + Vector3.UnitY * 2f, margin: 1.5f), $"{d} m");
    }

    [Fact]
    public void A_train_driven_into_the_stop_zone_reaches_the_front_trigger_and_stops_there()
    {
        StoredSettings.SetInt("SelTrain", 1);
        var level = LevelLoader.Load(1);
        var stop = level.stops[0];
        GameObject train = null!;
        TrainController controller = null!;
        Build(level, () =>
        {
            // The train starts 60 m short of the stop and is handed to the controller inactive.
            // The test never switches it on itself, so it relies on the scene's start-up for that.
            var (segment, distance) = scene.route.Locate(stop.atM - 60f);
            train = TrainPrefabs.Spawn(1, segment, distance);
            train.SetActive(false);
            controller = new GameObject("GameManager").AddComponent<TrainController>();
            controller.Trains = [train];
            controller.Run = new LevelRun(level);
        });
        var spot = SpotAt(stop.atM);
        var consist = train.GetComponent<Consist>()!;

        Roll(train, consist, 6f);
        // Reaching the front trigger while still rolling is not enough: the controller must not
        // act until the train stands.
        Assert.True(Host.RunUntil(() => spot.FrontActive, 1200));
        Assert.False(controller.inAction);

        consist.speed = 0f;
        Assert.True(Host.RunUntil(() => controller.inAction, 120));
        Assert.Equal(1, controller.StationsReached);
        Assert.False(spot.gameObject.activeSelf);
        Assert.False(spot.Chars!.activeSelf);
        var engine = train.GetComponentsInChildren<BoxCollider>().Single(c => c.name == TrainSelfControll.EngineCollider);
        var at = LevelScenes.NearestDistance(scene.route, engine.transform.position, stop.atM - 40f, stop.atM + 40f);
        // Bounds the engine's resting place by the stop zone plus 2 m at each end.
        Assert.InRange(at, stop.atM - stop.zoneLengthM / 2f - 2f, stop.atM + stop.zoneLengthM / 2f + 2f);
    }

    /// <summary>Keeps the train rolling at a steady speed: full throttle to hold off the brakes, but no torque and no axle drag.</summary>
    private static void Roll(GameObject train, Consist consist, float unitsPerSecond)
    {
        TrainController.instance!.Accel = 1f;
        train.GetComponent<TrainSelfControll>()!.MaxSpeed = 0f;
        foreach (var mover in train.GetComponentsInChildren<MoveTrain>())
            mover.rb!.angularDrag = 0f;
        consist.speed = unitsPerSecond;
    }
}
