using System.Numerics;

namespace Railwright.Game.World;

/// <summary>
/// A platform beside the track, known by points along its edge, so that a train standing at it can
/// tell which side its doors and its boarding shot should face.
/// </summary>
public sealed class StationPlatform : Behaviour
{
    private static readonly List<StationPlatform> live = [];

    /// <summary>Points along the platform's edge, in world space.</summary>
    public Vector3[] edge = [];

    protected override void OnEnable() => live.Add(this);

    protected override void OnDisable() => live.Remove(this);

    /// <summary>Whether the nearest platform lies to the left of <paramref name="at"/>; null with no platform in the scene.</summary>
    public static bool? OnLeft(Transform at)
    {
        var best = float.PositiveInfinity;
        Vector3? nearest = null;
        foreach (var platform in live)
        {
            foreach (var point in platform.edge)
            {
                var distance = Vector3.DistanceSquared(point, at.position);
                if (distance < best)
                    (best, nearest) = (distance, point);
            }
        }
        return nearest is { } found ? Vector3.Dot(found - at.position, at.right) < 0f : null;
    }

    internal static void ResetForTests() => live.Clear();
}
