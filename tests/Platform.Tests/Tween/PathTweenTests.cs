/*
 * Checks Tween.MoveAlong by sampling the object's position after each host frame. The tests share
 * one set of unevenly spaced way points and the Steady options, from which each derives a copy
 * with its own changes. At 60 frames a second the 4 s of Steady take 240 frames. The samples are
 * then used to judge distance to the way points, evenness of speed and direction of travel.
 */
using System.Numerics;
using Railwright.Platform.Tweening;
using Tweens = Railwright.Platform.Tweening.Tween;

namespace Railwright.Platform.Tests.Tween;

public sealed class PathTweenTests : EngineTest
{
    // Uneven spacing: a curve travelled by its parameter instead of its length would change speed a lot.
    private static readonly Vector3[] WayPoints = [Vector3.Zero, new(1f, 0f, 1f), new(5f, 0f, 1f), new(6f, 0f, 4f)];

    /// <summary>
    /// Linear easing matters here: with any other ease the steps per frame would vary by design and
    /// say nothing about the path.
    /// </summary>
    private static TweenOptions Steady => new() { time = 4f, easeType = EaseType.linear };

    [Fact]
    public void A_path_move_passes_every_way_point_at_constant_speed_and_ends_on_the_last()
    {
        var go = new GameObject("train");
        var nearest = new float[WayPoints.Length];
        Array.Fill(nearest, float.MaxValue);
        // The object starts on the first way point, but sampling begins after the first step, when
        // it is already about 0.04 away and would count as a miss.
        nearest[0] = 0f;
        var steps = new List<float>();
        Tweens.MoveAlong(go, WayPoints, Steady);

        var previous = go.transform.position;
        for (var frame = 0; frame < 240; frame++)
        {
            Host.Step();
            var here = go.transform.position;
            steps.Add(Vector3.Distance(previous, here));
            for (var i = 0; i < WayPoints.Length; i++)
                nearest[i] = MathF.Min(nearest[i], Vector3.Distance(here, WayPoints[i]));
            previous = here;
        }

        // The path is a little under 9 units long, so a frame covers about 0.04. Even a curve that
        // goes exactly through a point can be sampled up to half a step, nearly 0.02, away from
        // it.
        Assert.All(nearest, distance => Assert.True(distance < 0.02f, $"missed a way point by {distance}"));
        Assert.Equal(WayPoints[^1], go.transform.position);
        // Distances are straight lines between samples, slightly shorter than the curve on bends,
        // so the longest and shortest step may differ by 2%.
        Assert.True(steps.Max() / steps.Min() < 1.02f, $"speed varied from {steps.Min()} to {steps.Max()} per frame");
    }

    [Fact]
    public void A_path_starts_where_the_object_is_when_it_is_off_the_first_point()
    {
        var go = new GameObject("train");
        go.transform.position = new Vector3(-3f, 0f, 0f);
        var nearestFirst = float.MaxValue;
        Tweens.MoveAlong(go, WayPoints, Steady);

        Host.Step();
        // The lead-in from X = -3 makes the path about 3 units longer, or some 0.05 a frame. A
        // jump to the first way point would show as a distance of 3.
        Assert.True(Vector3.Distance(new Vector3(-3f, 0f, 0f), go.transform.position) < 0.1f, $"jumped to {go.transform.position}");
        for (var frame = 0; frame < 240; frame++)
        {
            Host.Step();
            nearestFirst = MathF.Min(nearestFirst, Vector3.Distance(go.transform.position, WayPoints[0]));
        }
        Assert.True(nearestFirst < 0.03f, $"missed the first way point by {nearestFirst}");
    }

    [Theory]
    [InlineData(LoopType.none)]
    [InlineData(LoopType.pingPong)]
    public void OrientToPath_faces_the_way_the_object_travels_with_world_up(LoopType loopType)
    {
        var go = new GameObject("train");
        Tweens.MoveAlong(go, WayPoints, Steady with { time = 2f, orientToPath = true, lookAhead = 0f, loopType = loopType });
        var positions = new List<Vector3>();
        var forwards = new List<Vector3>();
        // One pass takes 120 frames, so the ping-pong case also covers nearly all of the way back,
        // where the object must face the other way.
        for (var frame = 0; frame < 230; frame++)
        {
            Host.Step();
            positions.Add(go.transform.position);
            forwards.Add(go.transform.forward);
            // A level right axis means that the object may yaw and pitch but not roll.
            Assert.True(MathF.Abs(go.transform.right.Y) < 1e-4f, $"frame {frame}: rolled, right is {go.transform.right}");
        }

        // The way of travel at a frame is best seen from the frames either side of it.
        for (var i = 1; i < positions.Count - 1; i++)
        {
            var motion = positions[i + 1] - positions[i - 1];
            // Under 0.001 units there is no direction to compare. This happens once a single pass
            // has ended, and at the ping-pong's turn, where the frames on either side lie at the
            // same place.
            if (motion.LengthSquared() < 1e-6f)
                continue;
            var facing = Vector3.Dot(Vector3.Normalize(motion), forwards[i]);
            // A dot product of 0.999 allows about 2.6° between facing and motion.
            Assert.True(facing > 0.999f, $"frame {i}: facing {forwards[i]} while moving {Vector3.Normalize(motion)}");
        }
    }

    [Fact]
    public void Way_point_transforms_are_read_when_the_tween_starts()
    {
        var go = new GameObject("train");
        var marks = new Transform[WayPoints.Length];
        for (var i = 0; i < marks.Length; i++)
        {
            marks[i] = new GameObject($"mark {i}").transform;
            marks[i].position = WayPoints[i];
        }
        Tweens.MoveAlong(go, marks, Steady with { delay = 0.5f, time = 0.5f });

        Host.RunSeconds(0.25f);
        // Moved 0.25 s into the 0.5 s delay. Had the positions been read when MoveAlong was
        // called, the object would end at Y = 0 instead of 3.
        marks[^1].position = new Vector3(6f, 3f, 4f);
        Host.RunSeconds(2f);

        Assert.Equal(new Vector3(6f, 3f, 4f), go.transform.position);
    }
}
