/*
 * Finds the nearest collider along a ray in one scan of the world's colliders, with the best
 * distance so far shortening the reach of later tests. Layer and trigger filters run first, then
 * the bounds check, then the exact shape.
 */
using System.Numerics;
using Railwright.Platform.Maths;

namespace Railwright.Platform.Physics;

/// <summary>A ray against every collider of the world: the box around each first, then its exact shape.</summary>
internal static class RayQuery
{
    public static bool Cast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, bool hitTriggers)
    {
        hit = default;
        var unit = Vectors.SafeNormalize(direction);
        // The negated comparison refuses a NaN maxDistance along with a negative one; zero is
        // allowed.
        if (unit == Vector3.Zero || !(maxDistance >= 0f))
            return false;
        var inverse = Vector3.One / unit;
        var best = maxDistance;
        Collider? nearest = null;
        var nearestNormal = Vector3.Zero;
        foreach (var collider in PhysicsWorld.colliders)
        {
            if ((layerMask & (1 << (collider.gameObject.layer & 31))) == 0 || (collider.isTrigger && !hitTriggers))
                continue;
            var shape = collider.CurrentShape();
            // A hit at exactly best passes, so one at maxDistance counts and the later of two
            // equal hits wins.
            if (!RayShapes.MayHitBounds(shape, origin, inverse, best) || !RayShapes.Cast(shape, origin, unit, out var distance, out var normal) || distance > best)
                continue;
            best = distance;
            nearest = collider;
            nearestNormal = normal;
        }
        if (nearest is null)
            return false;
        hit = new RaycastHit { point = origin + unit * best, normal = nearestNormal, distance = best, collider = nearest };
        return true;
    }
}
