/*
 * Checks OrbitCamera in its two modes, the level orbit and the train selection screen: the start
 * drift, the angle limits, coasting, two fingers, zoom and a missing target. LoadOrbit builds the
 * scene and sets the train field. Most tests then either run SettleFrames, so that the start drift
 * is over before they measure, or drag far enough to end at a limit. Distances are checked against
 * an orbit radius of 12 around TrainAt.
 */
using System.Numerics;
using Railwright.Game.World;

namespace Railwright.Game.Tests.Cameras;

public sealed class OrbitCameraTests : GameTest
{
    /// <summary>
    /// Long enough for the start drift or a coast to die away; tests run 60 more frames to prove
    /// that nothing still moves.
    /// </summary>
    private const int SettleFrames = 300;
    private static readonly Vector3 TrainAt = new(3f, 1f, -2f);

    private Transform train = null!;

    /// <summary>
    /// The drift adds 3.3° of pitch and takes 5.4° of yaw. Aimed at 10°, a level camera rests at
    /// 13.3°; 350° counts as -10° and gives -6.7°. Its yaw ends at 180 - 5.4 = 174.6°. On the
    /// selection screen pitch stays 0 and a yaw of 40° becomes 34.6°, while 350° would reach -15.4°
    /// and is held at the -15° limit.
    /// </summary>
    [Theory]
    [InlineData(false, 10f, 0f, 13.3f, 174.6f)]
    [InlineData(false, 350f, 0f, -6.7f, 174.6f)]
    [InlineData(true, 10f, 0f, 0f, -5.4f)]
    [InlineData(true, 0f, 40f, 0f, 34.6f)]
    [InlineData(true, 0f, 350f, 0f, -15f)]
    public void AFreshCameraDriftsAMomentFromWhereItWasAimedThenRests(bool trainSelection, float aimedPitch, float aimedYaw, float pitch, float yaw)
    {
        var camera = LoadOrbit(trainSelection, aimedPitch, aimedYaw).transform;
        Host.RunFrames(SettleFrames);
        var resting = camera.rotation;
        Host.RunFrames(60);

        Near.Equal(pitch, Look.Pitch(camera), 1e-3, 1e-3);
        Near.Equal(yaw, Look.Yaw(camera), 1e-3, 1e-3);
        Near.Equal(12f, Look.DistanceTo(camera, train), 1e-4);
        Assert.True(Look.AimError(camera, train) < 0.01f);
        Assert.True(Rotations.Angle(resting, camera.rotation) < 1e-3f);
    }

    [Fact]
    public void ASecondFingerStopsTheOrbitAndTheFingerLeftCannotSpinIt()
    {
        var camera = LoadOrbit().transform;
        Host.RunFrames(SettleFrames);
        var finger = Pointer.ScreenCentre;
        Host.Touches(Pointer.Finger(1, finger, TouchPhase.Began));
        for (var i = 0; i < 8; i++)
        {
            finger.X += 40f;
            Host.Touches(Pointer.Finger(1, finger, TouchPhase.Moved));
        }
        var second = new Vector2(200f, 200f);
        Host.Touches(Pointer.Finger(1, finger, TouchPhase.Moved), Pointer.Finger(2, second, TouchPhase.Began));
        // Taken after the frame in which the second finger lands, so the spin from the first
        // finger's 320 pixels must already have ended there.
        var stopped = camera.rotation;

        for (var i = 0; i < 30; i++)
        {
            // The first finger sweeps 600 pixels back while the second rests, which must not turn
            // the camera.
            finger.X -= 20f;
            Host.Touches(Pointer.Finger(1, finger, TouchPhase.Moved), Pointer.Finger(2, second, TouchPhase.Stationary));
        }
        Assert.True(Rotations.Angle(stopped, camera.rotation) < 1e-3f);

        // Once the second finger is gone, the first stays down but still. Any speed kept from the
        // sweep would show in the next 60 frames.
        Host.Touches(Pointer.Finger(1, finger, TouchPhase.Stationary), Pointer.Finger(2, second, TouchPhase.Ended));
        for (var i = 0; i < 60; i++)
            Host.Touches(Pointer.Finger(1, finger, TouchPhase.Stationary));
        Assert.True(Rotations.Angle(stopped, camera.rotation) < 1e-3f);
    }

    [Theory]
    [InlineData(1200f, 0f, 65f)]
    [InlineData(-1200f, 0f, -15f)]
    [InlineData(1200f, 700f, 65f)]
    [InlineData(-1200f, -700f, -15f)]
    public void OnTheSelectionScreenTheYawStaysInRangeAndTheViewLevel(float dx, float dy, float yaw)
    {
        var camera = LoadOrbit(trainSelection: true).transform;
        Host.RunFrames(SettleFrames);

        // Runs after every drag frame and again after the coast, so a brief overshoot fails too.
        // The extra 0.0001° allows for rounding. At zero pitch the camera is level with the train,
        // hence the height check.
        void InRangeAndLevel()
        {
            Assert.InRange(Look.Yaw(camera), -15.0001f, 65.0001f);
            Near.Equal(0f, Look.Pitch(camera), 1e-4, 1e-3);
            Near.Equal(TrainAt.Y, camera.position.Y, 1e-4, 1e-4);
        }
        Host.DragAcross(new Vector2(dx, dy), frames: 20, eachFrame: InRangeAndLevel);
        Host.Lift();
        Host.RunFrames(120);

        InRangeAndLevel();
        Near.Equal(yaw, Look.Yaw(camera), 1e-4, 1e-3);
        // The camera looks along (sin yaw, 0, cos yaw) and stands 12 back from the train on that
        // line. For 65° that is about (-7.88, 1, -7.07).
        var behind = TrainAt - 12f * new Vector3(MathF.Sin(yaw * Mathf.Deg2Rad), 0f, MathF.Cos(yaw * Mathf.Deg2Rad));
        Near.Equal(behind, camera.position, 1e-4, 1e-3);
    }

    [Theory]
    [InlineData(700f, 80f)]
    [InlineData(-700f, -20f)]
    public void InALevelTheOrbitRisesHighOverTheTrainButDipsOnlyALittleBelow(float dy, float pitch)
    {
        var camera = LoadOrbit().transform;
        Host.DragAcross(new Vector2(0f, dy), frames: 20);
        Host.Lift();
        Host.RunFrames(120);

        Near.Equal(pitch, Look.Pitch(camera), 1e-4, 1e-3);
        // Height follows from the pitch: 12 · sin 80° is about 11.8 above the train, and 12 · sin
        // -20° about 4.1 below it.
        Near.Equal(12f * MathF.Sin(pitch * Mathf.Deg2Rad), camera.position.Y - TrainAt.Y, 1e-4, 1e-3);
        Assert.True(Look.AimError(camera, train) < 0.01f);
    }

    [Fact]
    public void AFlickToTheRightCoastsOnAfterTheFingerLiftsThenComesToRest()
    {
        var camera = LoadOrbit().transform;
        Host.RunFrames(SettleFrames);
        var before = Look.Yaw(camera);
        // Six frames for 200 pixels is about 33 a frame, quick enough to leave a speed behind at
        // the lift.
        Host.DragAcross(new Vector2(200f, 0f), frames: 6);
        Host.Lift();
        var lifted = Look.Yaw(camera);
        Host.RunFrames(10);
        var coasting = Look.Yaw(camera);
        Host.RunFrames(SettleFrames);
        var rest = Look.Yaw(camera);
        Host.RunFrames(60);

        Assert.True(Mathf.DeltaAngle(before, lifted) > 1f, $"the drag turned the camera from {before} to {lifted}");
        Assert.True(Mathf.DeltaAngle(lifted, coasting) > 1f, $"the camera coasted from {lifted} to {coasting}");
        Near.Equal(rest, Look.Yaw(camera), 1e-5, 1e-4);
        Near.Equal(12f, Look.DistanceTo(camera, train), 1e-4);
    }

    /// <summary>
    /// Each notch scales the distance by 0.9: three give 12 · 0.729 = 8.748, and two the other way
    /// give 12 / 0.81 = 14.8148. Twenty would reach about 1.5 or 99, so the limits of 8 and 30
    /// apply.
    /// </summary>
    [Theory]
    [InlineData(3f, 8.748f)]
    [InlineData(20f, 8f)]
    [InlineData(-2f, 14.8148f)]
    [InlineData(-20f, 30f)]
    public void TheWheelZoomsBetweenSensibleDistances(float notches, float distance)
    {
        var camera = LoadOrbit().transform;
        Host.RunFrames(SettleFrames);
        Host.Input.mouseScrollDelta = new Vector2(0f, notches);
        Host.Step();

        Near.Equal(distance, Look.DistanceTo(camera, train), 1e-4);
    }

    [Fact]
    public void WithoutATargetTheCameraStaysPut()
    {
        var camera = LoadOrbit().transform;
        camera.GetComponent<OrbitCamera>()!.target = null;
        // Moved by hand to a spot off the orbit, so any placement by the camera's own update would
        // change it.
        camera.position = new Vector3(1f, 2f, 3f);
        Host.DragAcross(new Vector2(300f, 200f));
        Host.Lift();

        Assert.Equal(new Vector3(1f, 2f, 3f), camera.position);
    }

    [Fact]
    public void ABodyOnTheCameraStopsTurningOnTheFirstFrame()
    {
        var camera = LoadOrbit();
        var body = camera.gameObject.AddComponent<Rigidbody>();
        Host.Step();
        // The mask keeps only the FreezeRotation bits, so other constraints on the body do not
        // affect the result.
        Assert.Equal(RigidbodyConstraints.FreezeRotation, body.constraints & RigidbodyConstraints.FreezeRotation);
    }

    private OrbitCamera LoadOrbit(bool trainSelection = false, float aimedPitch = 0f, float aimedYaw = 0f)
    {
        OrbitCamera camera = null!;
        LoadScene("FreeOrbit", () =>
        {
            train = new GameObject("Train").transform;
            train.position = TrainAt;
            var view = new GameObject("FreeOrbit");
            // The aim is set before the component is added, because the start angles are derived
            // from it.
            view.transform.localEulerAngles = new Vector3(aimedPitch, aimedYaw, 0f);
            camera = view.AddComponent<OrbitCamera>();
            camera.target = train;
            camera.TrainSelection = trainSelection;
        });
        return camera;
    }
}
