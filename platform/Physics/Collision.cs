using System.Numerics;
using Railwright.Platform.Core;

namespace Railwright.Platform.Physics;

/// <summary>
/// A collision as one of its two colliders sees it: the other collider and where they touch. The
/// engine reuses one instance per touching pair and refreshes it every step, so a handler reads it
/// during its call rather than keeping it.
/// </summary>
public sealed class Collision
{
    private readonly ContactPoint[] contactList = new ContactPoint[1];

    /// <summary>The other collider.</summary>
    public Collider collider { get; internal set; } = null!;

    /// <summary>The object of the other collider.</summary>
    public GameObject gameObject => collider.gameObject;

    /// <summary>The other collider's body, if it belongs to one.</summary>
    public Rigidbody? rigidbody => collider.attachedRigidbody;

    /// <summary>The other body's transform, or the other collider's when it has no body.</summary>
    public Transform transform => rigidbody?.transform ?? collider.transform;

    /// <summary>This side's velocity minus the other side's, in units/s.</summary>
    public Vector3 relativeVelocity { get; private set; }

    /// <summary>The contact points; the engine reports one, at the middle of the overlap.</summary>
    public ContactPoint[] contacts => contactList;

    public int contactCount => contactList.Length;

    public ContactPoint GetContact(int index) => contactList[index];

    internal void Refresh(Collider self, Vector3 point, Vector3 normal, float separation)
    {
        contactList[0] = new ContactPoint(point, normal, self, collider, separation);
        relativeVelocity = VelocityOf(self) - VelocityOf(collider);
    }

    private static Vector3 VelocityOf(Collider c) => c.attachedRigidbody?.velocity ?? Vector3.Zero;
}
