using System.Numerics;
using Railwright.Platform.Core;

namespace Railwright.Platform.Physics;

/// <summary>What a ray cast hit: the first collider along the ray.</summary>
public struct RaycastHit
{
    public Vector3 point;
    public Vector3 normal;
    public float distance;
    public Collider collider;

    /// <summary>The hit collider's body, if it belongs to one.</summary>
    public readonly Rigidbody? rigidbody => collider?.attachedRigidbody;

    /// <summary>The body's transform when the collider belongs to a body, otherwise the collider's own.</summary>
    public readonly Transform transform => rigidbody?.transform ?? collider.transform;
}
