/*
 * Checks what the traffic builders put into a scene: the tags, layers, trigger flags, markers and
 * poses of AI trains, dummy trains, dummy cars and walkers. Each test builds its object inside the
 * callback given to Load, which also runs the first frame, and then inspects the result. The local
 * variable is filled by that callback, so it can be read only after Load returns. Marker and Ends
 * serve the AI train test, which relies on the train lying along +Z.
 */
using System.Numerics;
using Railwright.Game.Content;
using Railwright.Game.Level;
using Railwright.Game.World;
using Railwright.Platform.Tweening;

namespace Railwright.Game.Tests.Traffic;

public sealed class TrafficPrefabTests : TrafficTest
{
    [Theory]
    [InlineData(0, TrainShape.shunter)]
    [InlineData(3, TrainShape.diesel)]
    public void AnAiTrainHasTaggedBodiesFrozenWheelsAndItsMarkersAtHeadAndTail(int coaches, TrainShape shape)
    {
        GameObject train = null!;
        Load(() => train = AiTrains.Spawn(SideTrack(), 200f, coaches, "#3060a0", shape: shape, hidden: false));
        Host.RunSeconds(0.1f);

        var cars = train.GetComponentsInChildren<CarBody>();
        Assert.Equal(coaches + 1, cars.Length);
        Assert.All(cars, c => Assert.Equal((TrafficTags.AIBody, TrafficLayers.AiTrain), (c.tag, c.gameObject.layer)));
        Assert.All(cars, c => Assert.False(c.GetComponent<BoxCollider>()!.isTrigger));
        var movers = train.GetComponentsInChildren<AiTrainMove>();
        // Two movers are expected per car, the locomotive included: 3 coaches make 4 cars and 8
        // movers.
        Assert.Equal(2 * (coaches + 1), movers.Length);
        Assert.All(movers, m => Assert.Equal((false, RigidbodyConstraints.FreezeAll), (m.CanMove, m.rb!.constraints)));

        var front = Marker(train, TrafficTags.AIFront);
        var back = Marker(train, TrafficTags.AIBack);
        Assert.Same(cars[0].transform, front.transform.parent);
        Assert.Same(cars[^1].transform, back.transform.parent);
        var ends = Ends(train);
        // The track runs along +Z, so the largest Z is the nose. The front marker's centre may lie
        // at most MarkerDepth behind it, and the rear marker mirrors this at the tail.
        Assert.InRange(front.transform.position.Z, ends.max - AiTrains.MarkerDepth, ends.max);
        Assert.InRange(back.transform.position.Z, ends.min, ends.min + AiTrains.MarkerDepth);
        // True means that the pair is ignored: AI bodies pass through the Default layer, where
        // their own markers are, but still collide with the Train layer.
        Assert.True(Physics.GetIgnoreLayerCollision(TrainLayers.Default, TrafficLayers.AiTrain));
        Assert.False(Physics.GetIgnoreLayerCollision(TrainLayers.Train, TrafficLayers.AiTrain));
    }

    [Fact]
    public void ADummyTrainsCarsAreTaggedAndItsDestroyerTriggerLeadsTheWay()
    {
        GameObject train = null!;
        Load(() => train = DummyTrains.Spawn(new Vector3(0f, 0f, 100f), 0f, coaches: 2, "#808890", moving: false));

        var cars = train.GetComponentsInChildren<BoxCollider>().Where(b => !b.isTrigger).ToArray();
        Assert.Equal(3, cars.Length);
        Assert.All(cars, c => Assert.Equal((TrafficTags.DummyAI, TrafficLayers.Dummy), (c.tag, c.gameObject.layer)));
        var head = train.GetComponentInChildren<DummyTrainDestroyer>()!;
        Assert.Same(train, head.Train);
        Assert.True(head.GetComponent<BoxCollider>()!.isTrigger);
        Assert.All(cars, c => Assert.True(c.transform.position.Z < head.transform.position.Z));
        // The train was spawned at z = 100, so this also pins the spawn point to the front of the
        // train, not to its middle.
        Assert.InRange(head.transform.position.Z, 100f - AiTrains.MarkerDepth, 100f);
    }

    [Fact]
    public void ADummyCarIsTaggedAndParkedOnItsFirstPointFacingTheNext()
    {
        GameObject car = null!;
        Vector3[] road = [new(0f, 0f, 50f), new(30f, 0f, 50f), new(30f, 0f, 80f)];
        Load(() => car = DummyCars.Spawn(road, 5f, LoopType.loop, auto: false));

        Assert.Equal((TrafficTags.DummyAI, TrafficLayers.Dummy), (car.tag, car.layer));
        Assert.False(car.GetComponent<BoxCollider>()!.isTrigger);
        var driver = car.GetComponent<DummyAICar>()!;
        Assert.Equal(road, driver.waypoints.Select(w => w.position));
        Assert.Equal(road[0], car.transform.position);
        // The first leg runs from (0, 0, 50) to (30, 0, 50), so facing the next point means facing
        // +X.
        Near.Equal(Vector3.UnitX, car.transform.forward, 1e-4, 1e-4);
        Assert.Same(car.transform.parent, driver.PathGroup!.parent);
    }

    [Fact]
    public void AWalkerIsAFigurePacingBetweenItsTwoEnds()
    {
        GameObject walker = null!;
        Load(() => walker = Walkers.Spawn(new Vector3(5f, 0f, 0f), new Vector3(5f, 0f, 20f), look: 3));

        var patrol = walker.GetComponent<Patrol>()!;
        Assert.NotNull(walker.GetComponent<FigurePose>());
        Assert.Equal(new Vector3(5f, 0f, 0f), patrol.Pos1!.position);
        Assert.Equal(patrol.Pos2!.position, patrol.Target);
        Assert.Equal(FigurePose.Walk, walker.GetComponent<Animator>()!.GetInteger(FigurePose.CurAnimId));
    }

    /// <summary>
    /// Single throws if no box or more than one bears the name, so a duplicate marker fails here as
    /// well as one that is solid or on another layer.
    /// </summary>
    private static GameObject Marker(GameObject train, string name) =>
        train.GetComponentsInChildren<BoxCollider>().Single(b => b.gameObject.name == name) is { isTrigger: true, gameObject.layer: TrainLayers.Default } box
            ? box.gameObject
            : throw new Xunit.Sdk.XunitException($"{name} should be a trigger on the default layer");

    /// <summary>The front and rear ends of the train's bodies along the track (+Z).</summary>
    private static (float min, float max) Ends(GameObject train)
    {
        // Half the box length is added to and taken from world Z with no regard to rotation, which
        // holds only for cars lying along Z. A car at z = 200 with a box 20 long spans 190 to 210.
        var boxes = train.GetComponentsInChildren<CarBody>().Select(c => c.GetComponent<BoxCollider>()!).ToArray();
        return (boxes.Min(b => b.transform.position.Z - b.size.Z / 2f), boxes.Max(b => b.transform.position.Z + b.size.Z / 2f));
    }
}
