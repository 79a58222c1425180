/*
 * Checks where MouseorbitImproved stands relative to a train, how it coasts after a drag, and that
 * CanMove gates its turning. LoadOrbit builds the scene and sets the train field, and the first
 * Step then lets the camera take its place before anything is measured.
 */
using System.Numerics;
using Railwright.Game.World;

namespace Railwright.Game.Tests.Cameras;

public sealed class MouseorbitImprovedTests : GameTest
{
    private Transform train = null!;

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(180f)]
    [InlineData(250f)]
    public void TheCameraStandsBeforeTheTrainAndAboveItWhicheverWayTheTrainFaces(float heading)
    {
        var camera = LoadOrbit(aimedPitch: 30f, heading: heading).transform;
        Host.Step();

        // The distance of 5 is split by the pitch: at 30° the camera is 4.33 in front and 2.5
        // above. For heading 90° the train at (-4, 0.5, 7) faces +X, so the camera belongs at
        // about (0.33, 3, 7).
        var front = train.forward * (5f * MathF.Cos(30f * Mathf.Deg2Rad));
        var above = Vector3.UnitY * (5f * MathF.Sin(30f * Mathf.Deg2Rad));
        Near.Equal(train.position + front + above, camera.position, 1e-4, 1e-4);
        Assert.True(Look.AimError(camera, train) < 0.01f);
    }

    [Fact]
    public void AfterTheDragOnlyTheYawCoasts()
    {
        var camera = LoadOrbit(aimedPitch: 20f).transform;
        Host.Step();
        Host.DragAcross(new Vector2(600f, 300f), frames: 12);
        Host.Lift();
        // Read after the lift, so the comparison below covers the coast alone and not the drag.
        var (yaw, pitch) = (Look.Yaw(camera), Look.Pitch(camera));
        Host.RunFrames(60);

        Assert.True(Mathf.DeltaAngle(yaw, Look.Yaw(camera)) > 0.5f, $"the yaw went from {yaw} to {Look.Yaw(camera)}");
        Near.Equal(pitch, Look.Pitch(camera), 1e-5, 1e-4);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void ADragTurnsTheCameraOnlyWhileItMayMove(bool canMove, bool turns)
    {
        var orbit = LoadOrbit(aimedPitch: 20f);
        // Replaces the true that LoadOrbit sets, before the first step.
        orbit.CanMove = canMove;
        Host.Step();
        var before = orbit.transform.rotation;
        Host.DragAcross(new Vector2(600f, 300f), frames: 12);
        Host.Lift();

        Assert.Equal(turns, Rotations.Angle(before, orbit.transform.rotation) > 1f);
    }

    private MouseorbitImproved LoadOrbit(float aimedPitch, float heading = 0f)
    {
        MouseorbitImproved camera = null!;
        LoadScene("FollowOrbit", () =>
        {
            train = new GameObject("Train").transform;
            train.SetPositionAndRotation(new Vector3(-4f, 0.5f, 7f), Rotations.Euler(0f, heading, 0f));
            var view = new GameObject("OrbitCam");
            // The aim is set before the component is added, since its pitch is what the orbit
            // starts from.
            view.transform.eulerAngles = new Vector3(aimedPitch, 0f, 0f);
            camera = view.AddComponent<MouseorbitImproved>();
            camera.target = train;
            camera.CanMove = true;
        });
        return camera;
    }
}
