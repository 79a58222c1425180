using System.Numerics;

namespace Railwright.Platform.Physics;

/// <summary>Where two solid colliders touch, as seen by one of them.</summary>
/// <param name="point">A world point between the two surfaces.</param>
/// <param name="normal">The world direction away from the other collider, towards this one.</param>
/// <param name="separation">How far the two surfaces are apart: negative while they overlap.</param>
public readonly record struct ContactPoint(Vector3 point, Vector3 normal, Collider thisCollider, Collider otherCollider, float separation);
