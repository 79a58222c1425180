/*
 * Plays, seeks, pauses and loops a CameraPathAnimator and checks its pose, clock and playing
 * state. NewPath puts an animator on a new object, and the test then either seeks, which needs no
 * frames, or plays and steps the host at 60 frames a second. The path lasts 2 seconds, so 120
 * frames cover it once and 60 frames end on the middle pose.
 */
using System.Numerics;
using Railwright.Platform.Tweening;

namespace Railwright.Platform.Tests.Tween;

public sealed class CameraPathAnimatorTests : EngineTest
{
    /// <summary>
    /// Each one-second segment adds 10 to X and 90° of yaw, so the expected pose follows from the
    /// time: 1.5 s gives X = 15 and yaw 135°. The tests share this array, so one that needs other
    /// points assigns a new array and leaves these entries alone.
    /// </summary>
    private static readonly CameraPathPoint[] Poses =
    [
        new(Vector3.Zero, Quaternion.Identity),
        new(new Vector3(10f, 0f, 0f), Rotations.Euler(0f, 90f, 0f)),
        new(new Vector3(20f, 0f, 0f), Rotations.Euler(0f, 180f, 0f)),
    ];

    /// <summary>
    /// The fields are set after AddComponent but before any frame runs, so playOnStart is in place
    /// by the time the first step acts on it.
    /// </summary>
    private CameraPathAnimator NewPath(PathLoop loop = PathLoop.once, bool playOnStart = false)
    {
        var animator = new GameObject("camera rig").AddComponent<CameraPathAnimator>();
        animator.points = Poses;
        animator.duration = 2f;
        animator.loop = loop;
        animator.playOnStart = playOnStart;
        return animator;
    }

    [Fact]
    public void A_path_plays_from_the_first_pose_to_the_last_in_its_duration_then_stops()
    {
        var animator = NewPath(playOnStart: true);

        // 119 frames are 1.983 s, one frame short of the end, with X near 19.83.
        Host.RunFrames(119);
        Assert.True(animator.isPlaying);
        Assert.True(animator.transform.position.X < 20f);

        // Frame 120 reaches 2 s. Time and position are compared without a tolerance, so the
        // animator must land on the last pose itself and not on a sum of frame times close to it.
        Host.Step();
        Assert.False(animator.isPlaying);
        Assert.Equal(2f, animator.currentTime);
        Assert.Equal(Poses[^1].position, animator.transform.position);
        TweenAssert.Near(Poses[^1].rotation, animator.transform.rotation);

        Host.RunFrames(30);
        Assert.Equal(Poses[^1].position, animator.transform.position);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.5f, 5f, 45f)]
    [InlineData(1f, 10f, 90f)]
    [InlineData(1.5f, 15f, 135f)]
    [InlineData(2f, 20f, 180f)]
    public void Seek_shows_the_pose_at_that_time_with_the_rotation_in_step_with_the_position(float seconds, float x, float yaw)
    {
        var animator = NewPath();

        // No frame runs after this call, so Seek has to write the pose itself, and it must do so
        // without starting playback.
        animator.Seek(seconds);

        TweenAssert.Near(new Vector3(x, 0f, 0f), animator.transform.position);
        TweenAssert.Near(Rotations.Euler(0f, yaw, 0f), animator.transform.rotation, 0.05f);
        Assert.False(animator.isPlaying);
    }

    [Fact]
    public void Seek_to_the_start_and_Play_runs_the_path_again()
    {
        var animator = NewPath();
        animator.Play();
        // 3 s is well past the end, so the path has already stopped by itself when it is rewound.
        Host.RunSeconds(3f);

        animator.Seek(0f);
        Assert.Equal(Poses[0].position, animator.transform.position);
        animator.Play();
        Host.RunFrames(60);

        Assert.True(animator.isPlaying);
        Assert.Equal(1f, animator.currentTime, 1e-4f);
        TweenAssert.Near(Poses[1].position, animator.transform.position);
    }

    [Fact]
    public void Pause_holds_the_pose_and_Play_carries_on()
    {
        var animator = NewPath();
        animator.Play();
        Host.RunFrames(30);
        animator.Pause();
        var held = animator.transform.position;

        // These frames pass while paused. If the clock ran on, it would read 1 s here instead of
        // 0.5 s, and 1.5 s after the next 30 frames.
        Host.RunFrames(30);
        Assert.Equal(held, animator.transform.position);
        Assert.Equal(0.5f, animator.currentTime, 1e-4f);

        animator.Play();
        Host.RunFrames(30);
        Assert.Equal(1f, animator.currentTime, 1e-4f);
    }

    [Fact]
    public void Stop_rewinds_to_the_start_pose()
    {
        var animator = NewPath();
        animator.Play();
        Host.RunFrames(45);

        animator.Stop();
        // Stop comes at 0.75 s; the extra frames show that the path stays at its start and does
        // not resume.
        Host.RunFrames(10);

        Assert.False(animator.isPlaying);
        Assert.Equal(0f, animator.currentTime);
        Assert.Equal(Poses[0].position, animator.transform.position);
        TweenAssert.Near(Poses[0].rotation, animator.transform.rotation);
    }

    [Theory]
    [InlineData(PathLoop.loop, 0.5f, 5f)]
    [InlineData(PathLoop.pingPong, 1.5f, 15f)]
    public void Looping_paths_keep_playing(PathLoop loop, float expectedTime, float expectedX)
    {
        var animator = NewPath(loop);
        animator.Play();

        // 150 frames are 2.5 s. A loop wraps to 2.5 - 2 = 0.5 s, while a ping-pong is on its way
        // back at 4 - 2.5 = 1.5 s; currentTime reports the folded time, not the total.
        Host.RunFrames(150);

        Assert.True(animator.isPlaying);
        Assert.Equal(expectedTime, animator.currentTime, 1e-4f);
        Assert.Equal(expectedX, animator.transform.position.X, 1e-3f);
    }

    [Fact]
    public void LookAt_faces_the_target_instead_of_the_authored_rotations()
    {
        var animator = NewPath();
        var station = new GameObject("station").transform;
        station.position = new Vector3(8f, 5f, 12f);
        animator.lookAt = station;
        animator.Play();

        for (var frame = 0; frame < 120; frame++)
        {
            Host.Step();
            // The direction is taken from the position after the step, so the rotation must be
            // worked out after the move; aiming from the previous frame's position would lag
            // behind as the rig passes the station.
            var toStation = Vector3.Normalize(station.position - animator.transform.position);
            TweenAssert.Near(toStation, animator.transform.forward, 1e-4f);
        }
    }

    [Fact]
    public void A_path_can_move_another_object()
    {
        var animator = NewPath();
        var camera = new GameObject("camera").transform;
        animator.target = camera;

        animator.Seek(1f);

        TweenAssert.Near(Poses[1].position, camera.position);
        // With a target set, the animator's own object must stay where it was.
        Assert.Equal(Vector3.Zero, animator.transform.position);
    }

    [Fact]
    public void A_copied_path_flies_its_own_points()
    {
        var original = NewPath();
        var copy = EngineObject.Instantiate(original);
        var raised = new Vector3(0f, 5f, 0f);
        // Replaces the points on the copy alone. Both paths then run for 1 s, and a shared list
        // would bring them to the same height instead of 5 apart.
        copy.points = [.. Poses.Select(p => new CameraPathPoint(p.position + raised, p.rotation))];
        original.Play();
        copy.Play();

        Host.RunFrames(60);

        TweenAssert.Near(Poses[1].position, original.transform.position);
        TweenAssert.Near(Poses[1].position + raised, copy.transform.position);
    }
}
