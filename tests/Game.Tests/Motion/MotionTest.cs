using System.Numerics;
using Railwright.Game.Content;
using Railwright.Game.Level;
using Railwright.Platform.Storage;

namespace Railwright.Game.Tests.Motion;

/// <summary>A straight track with a prefab train on it and, unless told otherwise, a "GameManager" with the controller.</summary>
public abstract class MotionTest : GameTest
{
    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), $"railwright-motion-{Guid.NewGuid():N}");

    protected MotionTest() => DataDirectory.Override(dataFolder);

    protected TrainController? Controller { get; private set; }

    protected GameObject Train { get; private set; } = null!;

    protected TrainSelfControll Speedo => Train.GetComponent<TrainSelfControll>()!;

    protected Consist Consist => Train.GetComponent<Consist>()!;

    protected MoveTrain[] Movers => Train.GetComponentsInChildren<MoveTrain>();

    protected MoveTrain[] Driven => [.. Movers.Where(m => m.CanDrive)];

    protected MoveTrain[] Trailing => [.. Movers.Where(m => !m.CanDrive)];

    /// <summary>Loads train <paramref name="number"/> as the selected train and runs its first frame.</summary>
    protected void LoadTrain(int number, bool withController = true)
    {
        StoredSettings.SetInt("SelTrain", number);
        LoadScene("Motion", () =>
        {
            if (withController)
                Controller = new GameObject("GameManager").AddComponent<TrainController>();
            Train = TrainPrefabs.Spawn(number, StraightTrack(), 100f);
        });
        Host.Step();
    }

    protected static TrackSegment StraightTrack() => new TrackBuilder(Vector3.Zero, 0f).Straight(5000f).graph.segments[0];

    /// <summary>Keeps the train rolling at <paramref name="unitsPerSecond"/>: full throttle (no drag), no torque (top speed 0), no axle drag.</summary>
    protected void HoldSpeed(float unitsPerSecond)
    {
        Controller!.Accel = 1f;
        Speedo.MaxSpeed = 0f;
        foreach (var mover in Movers)
            mover.rb!.angularDrag = 0f;
        Consist.speed = unitsPerSecond;
        Host.Step();
    }

    public override void Dispose()
    {
        base.Dispose();
        if (Directory.Exists(dataFolder))
            Directory.Delete(dataFolder, recursive: true);
        GC.SuppressFinalize(this);
    }
}
