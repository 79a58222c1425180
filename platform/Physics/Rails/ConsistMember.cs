using System.Numerics;
using Railwright.Platform.Core;

namespace Railwright.Platform.Physics;

/// <summary>
/// One placed part of a train: the train's root, a wheel set, a car body or another body. It keeps
/// its pose in the train's own space, where z is the distance along the track ahead of the root,
/// y the height above the rails and x the offset to the right.
/// </summary>
internal sealed class ConsistMember
{
    public ConsistMember(Consist consist, Transform transform, Transform root, int depth)
    {
        this.consist = consist;
        this.transform = transform;
        this.depth = depth;
        body = transform.GetComponent<Rigidbody>();
        wheel = transform.GetComponent<WheelSet>();
        car = transform.GetComponent<CarBody>();
        offset = root.InverseTransformPoint(transform.position);
        turn = Quaternion.Normalize(Quaternion.Inverse(root.rotation) * transform.rotation);
    }

    public readonly Consist consist;
    public readonly Transform transform;
    public readonly Rigidbody? body;
    public readonly WheelSet? wheel;
    public readonly CarBody? car;
    public readonly Vector3 offset;
    public readonly Quaternion turn;
    public readonly int depth;
    public ConsistMember? front;
    public ConsistMember? rear;

    /// <summary>Set when a free body took over this part's object, so the train no longer places it.</summary>
    public bool released;

    /// <summary>The track frame the part stood on at its last placing; for a car body, the frame between its wheel sets.</summary>
    public TrackFrame frame;

    // The frame the part was last placed on, and the rotation that gave it; on straight track the rotation stays.
    private TrackFrame placedOn;
    private Vector3 placedPosition;
    private Quaternion placedRotation;

    public bool RestsOnWheels => front is not null && rear is not null;

    public Vector3 Velocity => frame.tangent * consist.speed;

    public Vector3 AngularVelocity => wheel is null ? Vector3.Zero : frame.right * (consist.speed / wheel.radius);

    public void SetVelocity(Vector3 velocity) => consist.speed = Vector3.Dot(velocity, frame.tangent);

    public void SetAngularVelocity(Vector3 angular)
    {
        if (wheel is not null)
            consist.speed = Vector3.Dot(angular, frame.right) * wheel.radius;
    }

    /// <summary>Places the object on its frame, keeping its offset and turn in the train's space; a part on the frame it already stands on stays put.</summary>
    public void Place(ConsistMember root)
    {
        if (frame == placedOn)
            return;
        if (frame.tangent != placedOn.tangent || frame.up != placedOn.up)
            placedRotation = frame.rotation * turn;
        placedOn = frame;
        placedPosition = frame.position + frame.right * offset.X + frame.up * offset.Y;
        if (this != root && transform.parent == root.transform && root.transform.lossyScale == Vector3.One)
        {
            // A part straight under the root is placed in the root's space, which the root has just taken.
            var back = Quaternion.Conjugate(root.placedRotation);
            transform.SetLocalPositionAndRotation(Vector3.Transform(placedPosition - root.placedPosition, back), back * placedRotation);
            return;
        }
        transform.SetPositionAndRotation(placedPosition, placedRotation);
    }

    /// <summary>Puts a car body between the rail points of its two wheel sets.</summary>
    public void RestOnWheels()
    {
        var along = front!.frame.position - rear!.frame.position;
        var tangent = along.LengthSquared() > 1e-8f ? Vector3.Normalize(along) : front.frame.tangent;
        var up = front.frame.up + rear.frame.up;
        up = Vector3.Normalize(up - tangent * Vector3.Dot(up, tangent));
        frame = new TrackFrame((front.frame.position + rear.frame.position) * 0.5f, tangent, up, Vector3.Cross(up, tangent));
    }
}
