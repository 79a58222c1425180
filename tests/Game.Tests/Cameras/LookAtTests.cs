/*
 * Checks that a LookAt with no target of its own aims at the engine the TrainController knows,
 * first the one from its Trains list and then the one assigned to Scon.
 */
using System.Numerics;
using Railwright.Game.Level;
using Railwright.Game.World;

namespace Railwright.Game.Tests.Cameras;

public sealed class LookAtTests : GameTest
{
    [Fact]
    public void WithNoTargetTheCameraWatchesTheLiveEngineAndFindsItAgainWhenItIsReplaced()
    {
        LookAt camera = null!;
        Rigidbody engine = null!;
        LoadScene("Watch", () =>
        {
            engine = Engine(new Vector3(0f, 0f, 40f));
            engine.gameObject.AddComponent<TrainSelfControll>().engineRb = engine;
            engine.gameObject.SetActive(false);
            new GameObject("GameManager").AddComponent<TrainController>().Trains = [engine.gameObject];
            camera = new GameObject("Spot").AddComponent<LookAt>();
        });
        Host.Step();
        Assert.True(Vector3.Distance(Vector3.UnitZ, camera.transform.forward) < 1e-4f);

        // The camera stands at the origin, so an engine at (30, 0, 0) makes the expected direction
        // exactly +X, a quarter turn from the first.
        var replacement = Engine(new Vector3(30f, 0f, 0f));
        var controller = TrainController.instance!;
        controller.Scon = replacement.gameObject.AddComponent<TrainSelfControll>();
        controller.Scon.engineRb = replacement;
        // The old engine goes only after Scon points to the new one, so the camera has a
        // replacement to find.
        EngineObject.Destroy(engine.gameObject);
        Host.RunFrames(2);
        Assert.True(Vector3.Distance(Vector3.UnitX, camera.transform.forward) < 1e-4f);
    }

    /// <summary>
    /// Without gravity and kinematic, the body stays where it is put, which keeps the expected
    /// direction exact.
    /// </summary>
    private static Rigidbody Engine(Vector3 at)
    {
        var go = new GameObject("Engine");
        go.transform.position = at;
        var body = go.AddComponent<Rigidbody>();
        body.useGravity = false;
        body.isKinematic = true;
        return body;
    }
}
