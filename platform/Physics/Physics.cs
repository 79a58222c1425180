using System.Numerics;
using Railwright.Platform.Maths;

namespace Railwright.Platform.Physics;

/// <summary>The physics settings of the world, its layer collision matrix, and ray casts.</summary>
public static class Physics
{
    public const int AllLayers = ~0;

    private static readonly Vector3 StandardGravity = new(0f, -9.81f, 0f);

    /// <summary>The acceleration of gravity in units/s²; it pulls trains down grades and free bodies to the ground.</summary>
    public static Vector3 gravity { get; set; } = StandardGravity;

    /// <summary>
    /// The height of an endless ground under the free bodies, besides the scene's own colliders, so
    /// that nothing thrown falls for ever; null for none.
    /// </summary>
    public static float? groundPlaneHeight { get; set; } = 0f;

    /// <summary>Makes colliders on two layers pass through each other without events (or collide again).</summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => LayerMatrix.Set(layer1, layer2, !ignore);

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => !LayerMatrix.Collide(layer1, layer2);

    /// <summary>
    /// The first enabled collider on a layer of <paramref name="layerMask"/> along the ray within
    /// <paramref name="maxDistance"/>. Trigger volumes are passed through unless
    /// <paramref name="hitTriggers"/> is set, and a collider the ray starts inside is not hit.
    /// </summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool hitTriggers = false) =>
        RayQuery.Cast(ray.origin, ray.direction, out hit, maxDistance, layerMask, hitTriggers);

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool hitTriggers = false) =>
        RayQuery.Cast(origin, direction, out hit, maxDistance, layerMask, hitTriggers);

    internal static void Reset()
    {
        gravity = StandardGravity;
        groundPlaneHeight = 0f;
        LayerMatrix.Reset();
        PhysicsWorld.Reset();
    }
}
