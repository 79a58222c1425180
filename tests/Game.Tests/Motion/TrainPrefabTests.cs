/*
 * Checks the trains TrainPrefabs builds: their cars, wheel sets, couplings and layers, the trigger
 * at the front, and what copying one gives. Most tests use LoadTrain from the base class and
 * compare the result with the catalogue entry or the model lengths. The trigger test builds its
 * own scene, because the zone has to stand on the track beside the train.
 */
using System.Numerics;
using Railwright.Game.Content;
using Railwright.Game.Level;
using Railwright.Platform.Storage;

namespace Railwright.Game.Tests.Motion;

public sealed class TrainPrefabTests : MotionTest
{
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(6)]
    public void EachCarStandsOnTwoWheelSetsAndOnlyTheLocomotivesDrive(int number)
    {
        LoadTrain(number);
        var train = TrainCatalog.Get(number);

        Assert.Equal(train.name, Train.name);
        Assert.Equal(train.maxSpeed, Speedo.MaxSpeed);
        var cars = Train.GetComponentsInChildren<CarBody>();
        // The locomotive adds one to the coaches. It must come first among the cars, as the checks
        // below take cars[0] for it.
        Assert.Equal(train.coaches + 1, cars.Length);
        Assert.Same(cars[0].GetComponent<Rigidbody>(), Speedo.engineRb);
        // Compares the whole list, so a coach wheel set that drives would fail here too.
        Assert.Equal(
            [cars[0].front!.GetComponent<MoveTrain>()!, cars[0].rear!.GetComponent<MoveTrain>()!],
            Driven);
        Assert.All(cars, car => Assert.NotNull(car.front?.GetComponent<Tyrecheck>()));
        Assert.All(Movers, m => Assert.Equal(TrainLayers.Train, m.gameObject.layer));
    }

    [Fact]
    public void CarsAreCoupledOneMetreApart()
    {
        LoadTrain(3);
        Host.RunFrames(2);
        var cars = Train.GetComponentsInChildren<CarBody>();
        // Train 3 has the diesel shape, so its first length is the diesel locomotive's and the
        // rest are coaches'.
        var lengths = cars.Select((_, i) => i == 0 ? TrainModels.LocomotiveLength(TrainShape.diesel) : TrainModels.CoachLength).ToArray();

        for (var i = 1; i < cars.Length; i++)
        {
            var between = Vector3.Distance(cars[i - 1].transform.position, cars[i].transform.position);
            // Positions are car centres, so the distance is half of each car plus the gap: lengths
            // of 20 and 16 would give 10 + 1 + 8 = 19.
            Near.Equal(lengths[i - 1] / 2f + 1f + lengths[i] / 2f, between, 1e-4);
        }
    }

    [Fact]
    public void TheEngineTriggerSitsAtTheFrontAndAZoneOnTheDefaultLayerHearsIt()
    {
        StoredSettings.SetInt("SelTrain", 1);
        ZoneProbe zone = null!;
        GameObject train = null!;
        LoadScene("Zone", () =>
        {
            new GameObject("GameManager").AddComponent<TrainController>();
            train = TrainPrefabs.Spawn(1, StraightTrack(), 100f);
            zone = new GameObject("SpeedZone").AddComponent<ZoneProbe>();
            // Some 30 units ahead of the 100 at which the train is placed, to be reached within
            // the six seconds of full throttle.
            zone.transform.position = new Vector3(0f, 2f, 130f);
            var box = zone.gameObject.AddComponent<BoxCollider>();
            box.isTrigger = true;
            box.size = new Vector3(8f, 6f, 1f);
        });
        TrainController.instance!.Accel = 1f;
        Host.RunSeconds(6f);

        var trigger = train.transform.Find($"{train.name} locomotive/{TrainPrefabs.EngineTrigger}")!;
        Assert.True(trigger.GetComponent<BoxCollider>()!.isTrigger);
        Assert.Equal(TrainLayers.Default, trigger.gameObject.layer);
        // Exactly one entry is expected: the trigger is heard once, and no other part of the
        // train, though it all passes the same way, is recorded.
        Assert.Equal([TrainPrefabs.EngineTrigger], zone.Entered);
    }

    [Fact]
    public void ACopyOfAPrefabTrainIsBuiltAfreshUnderTheSameName()
    {
        LoadTrain(2);

        var copy = EngineObject.Instantiate(Train);

        Assert.Equal(Train.name, copy.name);
        // The copy's speed keeper must point at its own locomotive body, or it would act on the
        // first train.
        Assert.NotSame(Speedo.engineRb, copy.GetComponent<TrainSelfControll>()!.engineRb);
        Assert.Equal(Movers.Length, copy.GetComponentsInChildren<MoveTrain>().Length);
    }
}
