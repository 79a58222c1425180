/*
 * Builds a trigger box around a given centre and returns the Recorder on the same object, through
 * which a test reads what the box hears.
 */
using System.Numerics;

namespace Railwright.Platform.Tests.Physics;

/// <summary>Trigger volumes with a recorder, for tests.</summary>
internal static class Zones
{
    public static Recorder Add(string name, Vector3 center, Vector3 size, int layer = 0)
    {
        var zone = new GameObject(name) { layer = layer };
        zone.transform.position = center;
        var box = zone.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = true;
        return zone.AddComponent<Recorder>();
    }
}
