/*
 * Checks that a camera shot written in train space is flipped across the train when the platform
 * lies on its left. Laid builds a train at the origin, a platform edge at the given x and a
 * one-point path, then returns the point the animator receives.
 */
using System.Numerics;
using Railwright.Game.World;
using Railwright.Platform.Tweening;

namespace Railwright.Game.Tests.Rig;

public sealed class TrainSpacePathTests : GameTest
{
    private static readonly CameraPathPoint Authored = new(new Vector3(6f, 3f, 10f), Quaternion.CreateFromYawPitchRoll(-0.6f, 0.2f, 0f));

    private CameraPathPoint Laid(float platformX)
    {
        var train = new GameObject("Train").transform;
        var platform = new GameObject("Platform").AddComponent<StationPlatform>();
        platform.edge = [new Vector3(platformX, 0.8f, -20f), new Vector3(platformX, 0.8f, 20f)];
        var shot = new GameObject("Shot");
        shot.transform.SetParent(train, false);
        shot.AddComponent<CameraPathAnimator>();
        var path = shot.AddComponent<TrainSpacePath>();
        path.localPoints = [Authored];
        Host.Step();
        path.Lay();
        // Laid runs twice in one test, so this platform must be out of the way before the next
        // call lays its path.
        platform.gameObject.SetActive(false);
        return shot.GetComponent<CameraPathAnimator>()!.points[0];
    }

    [Fact]
    public void A_shot_authored_for_a_platform_on_the_right_is_mirrored_for_one_on_the_left()
    {
        var right = Laid(3f);
        var left = Laid(-3f);

        Assert.Equal(Authored.position, right.position);
        Assert.Equal(new Vector3(-6f, 3f, 10f), left.position);
        // Directions are compared instead of quaternions: the authored yaw of -0.6 looks toward
        // negative x, so the mirrored shot must look equally far toward positive x.
        var lookRight = Vector3.Transform(Vector3.UnitZ, right.rotation);
        var lookLeft = Vector3.Transform(Vector3.UnitZ, left.rotation);
        Assert.Equal(-lookRight.X, lookLeft.X, 4);
        Assert.Equal(lookRight.Y, lookLeft.Y, 4);
        Assert.Equal(lookRight.Z, lookLeft.Z, 4);
    }
}
