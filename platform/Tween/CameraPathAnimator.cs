using System.Numerics;
using Railwright.Platform.Core;
using Railwright.Platform.Maths;

namespace Railwright.Platform.Tweening;

/// <summary>
/// Flies a camera (or any object) along authored poses: positions on a Catmull-Rom curve through the
/// points at constant speed, rotations turning from each authored pose to the next in step with the
/// position, or facing <see cref="lookAt"/> when one is set. Time is game time, advanced in Update.
/// </summary>
public class CameraPathAnimator : Behaviour
{
    public CameraPathPoint[] points = [];

    /// <summary>Seconds for the whole path.</summary>
    public float duration = 5f;

    public bool playOnStart;

    public PathLoop loop = PathLoop.once;

    /// <summary>What moves; this object when unset.</summary>
    public Transform? target;

    /// <summary>When set, faced instead of the authored rotations.</summary>
    public Transform? lookAt;

    public EaseType easeType = EaseType.linear;

    private CatmullRomPath path = new();
    private CameraPathPoint[]? measured;
    private double clock;
    private bool returning;

    public bool isPlaying { get; private set; }

    /// <summary>Seconds into the path, from 0 to <see cref="duration"/>.</summary>
    public float currentTime => (float)clock;

    /// <summary>Plays on from the current time; a once path that has ended starts over.</summary>
    public void Play()
    {
        Measure();
        if (loop == PathLoop.once && clock >= Length - TweenRunner.EndSlack)
            clock = 0d;
        isPlaying = true;
        ShowPose();
    }

    public void Pause() => isPlaying = false;

    /// <summary>Stops and puts the camera back at the start pose.</summary>
    public void Stop()
    {
        isPlaying = false;
        clock = 0d;
        returning = false;
        Measure();
        ShowPose();
    }

    /// <summary>Shows the pose at <paramref name="seconds"/> (clamped to the path) at once, playing or not.</summary>
    public void Seek(float seconds)
    {
        clock = Math.Clamp(seconds, 0d, Length);
        Measure();
        ShowPose();
    }

    protected override void Start()
    {
        if (playOnStart)
            Play();
    }

    protected override void Update()
    {
        if (!isPlaying)
            return;
        Advance(Time.deltaTime);
        ShowPose();
    }

    // A copy gets its own curve rather than sharing the original's buffers.
    internal override Component CloneFor(GameObject newOwner)
    {
        var copy = (CameraPathAnimator)base.CloneFor(newOwner);
        copy.path = new CatmullRomPath();
        copy.measured = null;
        return copy;
    }

    private double Length => Math.Max(0d, duration);

    private void Advance(float deltaTime)
    {
        clock += returning ? -deltaTime : deltaTime;
        var length = Length;
        switch (loop)
        {
            case PathLoop.loop:
                clock = length > 0d ? clock % length : 0d;
                break;
            case PathLoop.pingPong:
                Bounce(length);
                break;
            default:
                if (clock >= length - TweenRunner.EndSlack)
                {
                    clock = length;
                    isPlaying = false;
                }
                break;
        }
    }

    private void Bounce(double length)
    {
        if (!returning && clock >= length)
        {
            clock = Math.Max(0d, 2d * length - clock);
            returning = true;
        }
        else if (returning && clock <= 0d)
        {
            clock = Math.Min(length, -clock);
            returning = false;
        }
    }

    private void Measure()
    {
        path.Clear();
        foreach (var point in points)
            path.Add(point.position);
        path.Build();
        measured = points;
    }

    private void ShowPose()
    {
        if (points.Length == 0)
            return;
        if (!ReferenceEquals(measured, points))
            Measure();
        var progress = Length > 0d ? Easing.Curve(easeType, (float)(clock / Length)) : 1f;
        var position = path.PointAt(Mathf.Clamp01(progress) * path.Length, out var segment, out var t);
        (target ?? transform).SetPositionAndRotation(position, Facing(position, segment, t));
    }

    private Quaternion Facing(Vector3 position, int segment, float t)
    {
        if (lookAt is not null && (lookAt.position - position).LengthSquared() > 1e-12f)
            return Rotations.LookRotation(lookAt.position - position, Vector3.UnitY);
        var next = Math.Min(segment + 1, points.Length - 1);
        return Quaternion.Slerp(Authored(segment), Authored(next), t);
    }

    // An unset rotation is all zeros, which is no rotation at all; it reads as facing forward.
    private Quaternion Authored(int index)
    {
        var rotation = points[index].rotation;
        return rotation.LengthSquared() < 1e-12f ? Quaternion.Identity : Quaternion.Normalize(rotation);
    }
}
