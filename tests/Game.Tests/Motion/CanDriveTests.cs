/*
 * Builds a one-car wagon by hand and checks that throttle moves it only through wheel sets whose
 * CanDrive is set. LoadWagon puts together the controller, speed keeper, body and two wheel sets,
 * then places the consist on a straight track. The test opens the throttle for half a second and
 * compares the speed with the one worked out from pull and mass.
 */
using System.Numerics;
using Railwright.Game.Level;
using Railwright.Platform.Storage;

namespace Railwright.Game.Tests.Motion;

public sealed class CanDriveTests : MotionTest
{
    private const float Seconds = 0.5f;

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void OnlyBodiesWithCanDriveTurnTheThrottleIntoTorque(bool frontDrives, bool rearDrives)
    {
        var consist = LoadWagon(frontDrives, rearDrives);
        Host.Step();
        TrainController.instance!.Accel = 1f;
        Host.RunSeconds(Seconds);

        // Each driven set's 80 on a wheel of 0.5 pulls 160; the wagon weighs 8 + 2 × (0.8 + 0.4 rolling).
        var pull = ((frontDrives ? 1 : 0) + (rearDrives ? 1 : 0)) * 160f;
        // One driven set gives 160 / 10.4 × 0.5, about 7.7, and two give about 15.4. With none the
        // range is 0 to 0, so the wagon must not move at all.
        var reached = pull / 10.4f * Seconds;
        Assert.InRange(consist.speed, 0.85f * reached, reached);
    }

    /// <summary>A car on two wheel sets whose sets drive or not, under a speed keeper with room to spare.</summary>
    private Consist LoadWagon(bool frontDrives, bool rearDrives)
    {
        StoredSettings.SetInt("SelTrain", 3);
        Consist consist = null!;
        LoadScene("Wagon", () =>
        {
            new GameObject("GameManager").AddComponent<TrainController>();
            var root = new GameObject("Wagon");
            // Far above the 15.4 the wagon can reach here, so the top speed does not hold back the
            // torque.
            root.AddComponent<TrainSelfControll>().MaxSpeed = 400f;
            consist = root.AddComponent<Consist>();
            var body = Part(root, "Body", 0f);
            body.AddComponent<Rigidbody>().mass = 8f;
            var car = body.AddComponent<CarBody>();
            car.front = Wheels(root, 4f, frontDrives);
            car.rear = Wheels(root, -4f, rearDrives);
            root.GetComponent<TrainSelfControll>()!.engineRb = body.GetComponent<Rigidbody>();
            // Placed last, when the body and both wheel sets are already attached.
            consist.Place(StraightTrack(), 100f);
        });
        return consist;
    }

    private static WheelSet Wheels(GameObject root, float z, bool drives)
    {
        var wheels = Part(root, "Wheels", z);
        // Adds to the position Part has set, lifting the set by the 0.5 wheel size used in the
        // pull sum.
        wheels.transform.localPosition += new Vector3(0f, 0.5f, 0f);
        wheels.AddComponent<Rigidbody>().mass = 0.8f;
        wheels.AddComponent<MoveTrain>().CanDrive = drives;
        return wheels.AddComponent<WheelSet>();
    }

    private static GameObject Part(GameObject root, string name, float z)
    {
        var part = new GameObject(name);
        part.transform.SetParent(root.transform, false);
        part.transform.localPosition = new Vector3(0f, 0f, z);
        return part;
    }
}
