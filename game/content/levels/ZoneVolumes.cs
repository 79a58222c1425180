using System.Numerics;

namespace Railwright.Game.Content;

/// <summary>
/// The trigger volumes along a route: boxes fitted over a stretch of track (curves included) and thin
/// gates across it, all on the default layer where the engine's trigger hears them.
/// </summary>
internal static class ZoneVolumes
{
    /// <summary>Across the track: the widest train (3 m) with room to spare either side.</summary>
    public const float WidthM = 5f;

    /// <summary>From the rails up, over the engine's trigger (1 m to the roof at 4.2 m).</summary>
    public const float HeightM = 5f;

    /// <summary>The shortest volume: deeper than a physics step moves the fastest train, so none is jumped.</summary>
    public const float GateDepthM = 3f;

    /// <summary>Way points are taken this far apart at most when a box is fitted over a curve.</summary>
    private const float SampleSpacingM = 2f;

    /// <summary>An empty object on the track at a frame, facing along it.</summary>
    public static GameObject Placed(string name, TrackFrame frame, Transform parent) =>
        PropObjects.Holder(name, parent, frame.position, frame.rotation);

    /// <summary>An object standing in the middle of the stretch from one distance to another, covered by a trigger over it.</summary>
    public static GameObject Over(string name, RouteLayout route, float fromM, float toM, Transform parent)
    {
        var zone = Placed(name, route.FrameAt((fromM + toM) / 2f), parent);
        Cover(zone, route, fromM, toM);
        return zone;
    }

    /// <summary>A volume at least a gate deep centred on <paramref name="atM"/>.</summary>
    public static GameObject At(string name, RouteLayout route, float atM, Transform parent, float lengthM = GateDepthM) =>
        Over(name, route, atM - lengthM / 2f, atM + lengthM / 2f, parent);

    /// <summary>Gives the object a trigger box, in its own axes, over the track from one distance to another.</summary>
    public static BoxCollider Cover(GameObject zone, RouteLayout route, float fromM, float toM) =>
        Cover(zone, route.Frames(fromM, toM, SampleSpacingM));

    /// <summary>Gives the object a trigger box, in its own axes, over a run of track frames.</summary>
    public static BoxCollider Cover(GameObject zone, IEnumerable<TrackFrame> frames)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var frame in frames)
        {
            var local = zone.transform.InverseTransformPoint(frame.position);
            min = Vector3.Min(min, local);
            max = Vector3.Max(max, local);
        }
        var box = zone.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(max.X - min.X + WidthM, max.Y - min.Y + HeightM, MathF.Max(max.Z - min.Z, GateDepthM));
        box.center = new Vector3((min.X + max.X) / 2f, (min.Y + max.Y + HeightM) / 2f, (min.Z + max.Z) / 2f);
        return box;
    }
}
