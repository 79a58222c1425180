/*
 * Builds one long straight level holding a sample of each kind of zone and checks where the zones
 * stand and what they carry. Each test calls Build, which makes the level and then adds the track
 * rules and the traffic to the same scene. The theory finds a zone by its object name and measures
 * its centre against the route, while the fact checks limits, tracks and references on the
 * components. The names and distances in the theory's data depend on the definition above them, so
 * the two must be changed together.
 */
using System.Numerics;
using Railwright.Game.Content;
using Railwright.Game.Level;
using Railwright.Game.World;

namespace Railwright.Game.Tests.Levels;

public sealed class TrackRuleZonesTests : GameTest
{
    // One of every zone along a long straight, so each can be found where the definition puts it.
    private static LevelDefinition Everything => LevelLoader.Load(1) with
    {
        route = [new RoutePiece { lengthM = 3000f }],
        stations = 1,
        stops = [new StationStop { name = "End", atM = 2800f }],
        savePoints = [],
        spotCameras = [],
        speedZones = [new SpeedSign { atM = 300f, limit = 70 }],
        xpPoints = [new XpPointRun { fromM = 350f }],
        junctions = [new JunctionSite { atM = 1000f, route = StationSide.right }],
        crossings = [new CrossingSite { atM = 1700f }],
        signals = [new SignalSite { atM = 2200f, activatorM = 150f }],
        tutorial = [new TutorialSpot { atM = 500f, help = HelpType.Brake }, new TutorialSpot { atM = 520f, hint = CabHint.Turn }],
        trackCustomizers = [new SwitchZone { atM = 600f, disable = ["Junction 1 second"] }],
        customEnablers = [new SwitchZone { atM = 620f, enable = ["Signal 1"] }],
        dummyTrains = [new DummyTrainRun { fromM = 900f, toM = 400f, startM = 380f }],
        walkers = [new WalkerBeat { fromM = 2790f, toM = 2810f }],
    };

    /// <summary>
    /// Filled by Build inside the scene load, so a test must call Build before it reads the route
    /// or its junctions.
    /// </summary>
    private LevelScene scene = null!;

    private void Build() => LoadScene("Zones", () =>
    {
        // The level comes first because both Add calls work on the scene it returns.
        scene = LevelBuilder.Build(Everything);
        TrackRules.Add(scene);
        LevelTraffic.Add(scene);
    });

    /// <summary>
    /// The last value is the expected centre, which often differs from the distance in the
    /// definition: the indicator for the junction at 1000 m is expected at 800 m, and the activator
    /// for the signal at 2200 m at 2200 - 150 = 2050 m. A null rule means that only the position is
    /// checked.
    /// </summary>
    [Theory]
    [InlineData("SpeedZone 300", typeof(SpeedZone), 300f)]
    [InlineData("XP 350", null, 350f)]
    [InlineData("Tutorial Brake 500", typeof(HelpEnabler), 503f)]
    [InlineData("Tutorial TurnHint 520", typeof(TurnHelpTrigger), 523f)]
    [InlineData("TrackCustomizer 600", typeof(TrackCustomizer), 600f)]
    [InlineData("CustomEnabler 620", typeof(CustomEnabler), 620f)]
    [InlineData("Junction 1 indicator", typeof(TurnIndicator), 800f)]
    [InlineData("Junction 1", typeof(TurnManager), 983f)]
    [InlineData("Junction 1 reset", typeof(TurnReset), 1060f)]
    [InlineData("Crossing approach", typeof(HornZoneEnebler), 1400f)]
    [InlineData(HornZoneMainTrigger.ZoneName, typeof(HornZoneMainTrigger), 1637.5f)]
    [InlineData("Crossing 1", typeof(HornZone), 1700f)]
    [InlineData("AI train 1 Activator", typeof(AiTrainTrigger), 2050f)]
    [InlineData("FineTrigger", typeof(FineTrigger), 2204f)]
    [InlineData("Dummy train 1 activator", typeof(AiTrainTrigger), 380f)]
    public void Each_zone_stands_on_the_route_where_the_definition_puts_it(string name, Type? rule, float atM)
    {
        Build();

        // Inactive objects are included because some zones, such as FineTrigger, start switched
        // off.
        var zone = EngineObject.FindObjectsOfType<Transform>(includeInactive: true).First(t => t.name == name).gameObject;
        // A collider's centre is local to its object, so it is turned into a world position; a
        // zone without a box is measured at its own position.
        var centre = zone.GetComponent<BoxCollider>() is { } box ? zone.transform.TransformPoint(box.center) : zone.transform.position;
        // The search is limited to 50 m either side of the expected distance, and this compares
        // distance along the route alone.
        Near.Equal(atM, LevelScenes.NearestDistance(scene.route, centre, atM - 50f, atM + 50f), 0, 0.5);
        // A zone could have the right distance and still stand beside the rails, so its sideways
        // offset is checked separately.
        Assert.True(LevelScenes.Horizontal(centre - scene.route.FrameAt(atM).position) < 1f, $"{name} lies off the track");
        // Compares exact types, so a component of a derived type would not satisfy the row.
        if (rule is not null)
            Assert.Contains(zone.GetComponents<Component>(), c => c.GetType() == rule);
    }

    [Fact]
    public void The_zones_carry_what_the_definition_asks()
    {
        Build();

        Assert.Equal(70, EngineObject.FindObjectOfType<SpeedZone>()!.Limit);
        Assert.Equal(GameObject.FindGameObjectsWithTag(SpeedZone.Tag).Single(), EngineObject.FindObjectOfType<SpeedZone>()!.gameObject);
        Assert.Single(GameObject.FindGameObjectsWithTag(EngineCollision.XPTag));
        var manager = EngineObject.FindObjectOfType<TurnManager>()!;
        var junction = scene.route.junctions.Single();
        // The site sends the route to the right, so the route's track must be the right one, the
        // spur the left one, and the default not left.
        Assert.Same(junction.routeTrack, manager.RightTrack);
        Assert.Same(junction.spurTrack, manager.LeftTrack);
        Assert.False(manager.DefaultLeft);
        // The definition gives a name; the built component must hold the object of that name, so
        // renaming junction objects breaks this link.
        Assert.Equal(["Junction 1 second"], EngineObject.FindObjectOfType<TrackCustomizer>()!.TracksToDisable.Select(o => o.name));
        var signal = EngineObject.FindObjectOfType<Signal>()!;
        Assert.False(signal.FineTrigger!.activeSelf);
        // Ties the crossing trigger to this very signal object, not merely to some signal.
        Assert.Contains(EngineObject.FindObjectsOfType<AiTrainTrigger>(), t => t.type == AiTrainTrigger.TriggerType.CrossTrigger && t.Signal == signal.gameObject);
        var barricade = EngineObject.FindObjectOfType<Barricade>()!.transform.position;
        Assert.True(Vector3.Distance(barricade, junction.SpurFrameAt(junction.spurLength).position) < 15f, "the barricade stands near the spur's end");
        // Checked last so that it covers warnings from the whole build as well as from the lookups
        // above.
        Assert.Empty(Log.Warnings);
    }
}
