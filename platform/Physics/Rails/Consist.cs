using Railwright.Platform.Core;
using Railwright.Platform.Maths;

namespace Railwright.Platform.Physics;

/// <summary>
/// A train: the bodies, wheel sets and car bodies under this object, coupled so that they move
/// together along the track with one speed. <see cref="Place"/> puts the train's root on a segment;
/// every part then stands on the track at its position in the train's own space (z ahead of the
/// root along the track, y above the rails). With no open piece at a junction the train derails
/// and its bodies become free bodies.
/// </summary>
public sealed class Consist : PhysicsComponent
{
    private readonly TrackPath path = new();
    private ConsistMember[] members = [];
    private TrackSegment? placedSegment;
    private float placedDistance;
    private bool placedReversed;
    private double position;
    private float rearmost;
    private float foremost;

    /// <summary>The speed along the track in units/s; positive towards the train's front.</summary>
    public float speed { get; set; }

    public bool derailed { get; private set; }

    /// <summary>True once the train stands on its track.</summary>
    public bool onTrack => !path.IsEmpty && !derailed;

    /// <summary>The segment under the train's root.</summary>
    public TrackSegment? segment => path.IsEmpty ? placedSegment : path.SpanAt(position).segment;

    /// <summary>How far along <see cref="segment"/> the train's root stands.</summary>
    public float distance => path.IsEmpty ? placedDistance : path.SpanAt(position).Local(position);

    /// <summary>Puts the train's root <paramref name="distance"/> along a segment, facing along it (or against it); the train stands there from the next physics step.</summary>
    public void Place(TrackSegment segment, float distance, bool facingBackward = false)
    {
        placedSegment = segment;
        placedDistance = Math.Clamp(distance, 0f, segment.length);
        placedReversed = facingBackward;
        derailed = false;
        speed = 0f;
        path.Begin(segment, placedDistance, facingBackward);
        position = 0d;
        members = [];
    }

    /// <summary>
    /// Gathers the train's parts and stands them on the track now, rather than on its first physics step:
    /// a builder calls it once the whole train is made, so a train that waits hidden until it is needed
    /// allocates nothing when it wakes.
    /// </summary>
    public void CollectParts()
    {
        if (!path.IsEmpty && !derailed)
            Collect();
    }

    /// <summary>Takes the train off its track: its bodies fly on as free bodies with the speed they had.</summary>
    public void Derail()
    {
        if (derailed || path.IsEmpty)
            return;
        foreach (var member in members)
            member.body?.TakeVelocities(member.Velocity, member.AngularVelocity);
        derailed = true;
        PhysicsWorld.BodiesChanged();
    }

    /// <summary>One fixed step: the speed from the train's forces, then the move along the track.</summary>
    internal void Step(float dt)
    {
        if (path.IsEmpty || derailed)
            return;
        if (members.Length == 0)
            Collect();
        speed = TrainDynamics.NextSpeed(members, speed, Physics.gravity, dt);
        Move(speed * dt);
    }

    /// <summary>Keeps a part that a free body took over out of the train.</summary>
    internal void Release(Transform part)
    {
        foreach (var member in members)
        {
            if (member.transform == part)
                member.released = true;
        }
    }

    private protected override void Arrive() => PhysicsWorld.Register(this);

    private protected override void Depart() => PhysicsWorld.Unregister(this);

    private protected override void ForgetWorld()
    {
        members = [];
        if (placedSegment is not null)
            Place(placedSegment, placedDistance, placedReversed);
    }

    private void Collect()
    {
        members = ConsistParts.Collect(this);
        rearmost = 0f;
        foremost = 0f;
        foreach (var member in members)
        {
            if (member.RestsOnWheels)
                continue;
            rearmost = MathF.Min(rearmost, member.offset.Z);
            foremost = MathF.Max(foremost, member.offset.Z);
        }
        Move(0f);
    }

    private void Move(float step)
    {
        var target = position + step;
        var growth = GrowFront(target);
        if (growth != PathGrowth.Grown)
            target = path.End - foremost;
        var back = GrowBack(target);
        if (back != PathGrowth.Grown)
        {
            target = path.Start - rearmost;
            growth = growth == PathGrowth.Grown ? back : growth;
        }
        var moved = (float)(target - position);
        position = target;
        path.Trim(position + rearmost, position + foremost);
        Pose(moved);
        if (growth == PathGrowth.EndOfTrack)
            speed = 0f;
        else if (growth == PathGrowth.Derailed)
            Derail();
    }

    private PathGrowth GrowFront(double target)
    {
        while (path.End < target + foremost)
        {
            var growth = path.GrowFront();
            if (growth != PathGrowth.Grown)
                return growth;
        }
        return PathGrowth.Grown;
    }

    private PathGrowth GrowBack(double target)
    {
        while (path.Start > target + rearmost)
        {
            var growth = path.GrowBack();
            if (growth != PathGrowth.Grown)
                return growth;
        }
        return PathGrowth.Grown;
    }

    private void Pose(float step)
    {
        foreach (var member in members)
        {
            if (!member.RestsOnWheels)
                member.frame = path.FrameAt(position + member.offset.Z);
            if (member.wheel is { } wheel)
                wheel.rollAngle = Mathf.Repeat(wheel.rollAngle + step / wheel.radius * Mathf.Rad2Deg, 360f);
        }
        foreach (var member in members)
        {
            if (member.RestsOnWheels)
                member.RestOnWheels();
            if (!member.released)
                member.Place(members[0]);
        }
    }
}
