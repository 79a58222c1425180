/*
 * Checks two spinners, which turn by a fixed step per frame, and TestLookat, which must keep
 * aiming at a moving target. Each test builds its own small scene and compares directions after
 * the host has run.
 */
using System.Numerics;
using Railwright.Game.World;
using Railwright.Platform.Hosting;

namespace Railwright.Game.Tests.Cameras;

public sealed class SpinAndAimTests : GameTest
{
    /// <summary>
    /// The speed of 1.5 is degrees per frame, not per second: 60 frames give 90° and 30 frames give
    /// 45°.
    /// </summary>
    [Theory]
    [InlineData(nameof(RotateAround), 60f, 90f)]
    [InlineData(nameof(RotateAround), 30f, 45f)]
    [InlineData(nameof(RotateUI), 60f, 90f)]
    [InlineData(nameof(RotateUI), 30f, 45f)]
    public void SpinnersTurnByTheFrameSoFasterAtHigherFrameRates(string spinner, float framesPerSecond, float degreesInASecond)
    {
        Transform spun = null!;
        LoadScene("Spinner", () =>
        {
            var go = new GameObject("Spinner");
            go.transform.position = new Vector3(5f, 1f, -3f);
            if (spinner == nameof(RotateAround))
                go.AddComponent<RotateAround>().speed = 1.5f;
            else
                go.AddComponent<RotateUI>().speed = 1.5f;
            spun = go.transform;
        });
        // This host has its own frame length, so one second holds as many frames as the row's
        // rate.
        new HeadlessHost(1f / framesPerSecond).RunRealSeconds(1f);

        // RotateAround turns about its right axis and RotateUI about its forward axis. That axis
        // must stay put while a perpendicular one sweeps the angle; below 180° the unsigned angle
        // equals the whole turn.
        var aboutRight = spinner == nameof(RotateAround);
        (Vector3 now, Vector3 atStart) axis = aboutRight ? (spun.right, Vector3.UnitX) : (spun.forward, Vector3.UnitZ);
        (Vector3 now, Vector3 atStart) swept = aboutRight ? (spun.forward, Vector3.UnitZ) : (spun.up, Vector3.UnitY);
        Near.Equal(axis.atStart, axis.now, 1e-4, 1e-4);
        Near.Equal(degreesInASecond, Vectors.Angle(swept.atStart, swept.now), 1e-3);
        Near.Equal(new Vector3(5f, 1f, -3f), spun.position, 1e-5);
    }

    [Theory]
    [InlineData(10f, 0f, 0f)]
    [InlineData(0f, 10f, 10f)]
    [InlineData(-3f, -2f, -8f)]
    public void TheTestLookerKeepsFacingItsTargetAsItMoves(float x, float y, float z)
    {
        Transform looker = null!, target = null!;
        LoadScene("Aim", () =>
        {
            target = new GameObject("Target").transform;
            var go = new GameObject("Looker");
            go.transform.position = new Vector3(1f, 1f, 1f);
            go.AddComponent<TestLookat>().TargetLook = target;
            looker = go.transform;
        });
        Host.Step();
        // The target moves only after a first frame, so aiming once at the start would fail.
        target.position = new Vector3(x, y, z);
        Host.Step();

        Assert.True(Look.AimError(looker, target) < 0.01f);
    }
}
