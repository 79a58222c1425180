using System.Numerics;

namespace Railwright.Game.Content;

/// <summary>Small helpers for placing scenery: drawn objects, and the spaces props are built in.</summary>
internal static class SceneryObjects
{
    public static GameObject Place(string name, Mesh mesh, Material material, Transform parent)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, worldPositionStays: false);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = material;
        return go;
    }

    /// <summary>
    /// The space of a trackside prop at a frame: +X away from the track on <paramref name="side"/>, +Y up
    /// the frame, +Z along the track on the right and against it on the left, so left is the right turned round.
    /// </summary>
    public static Matrix4x4 TrackSpace(TrackFrame frame, StationSide side) =>
        SideTurn(side) * Matrix4x4.CreateFromQuaternion(frame.rotation) * Matrix4x4.CreateTranslation(frame.position);

    /// <summary>As <see cref="TrackSpace"/> but standing upright at <paramref name="foot"/>, for buildings and trees.</summary>
    public static Matrix4x4 UprightSpace(TrackFrame frame, StationSide side, Vector3 foot)
    {
        var heading = TrackFrame.HeadingOf(frame.tangent) * Mathf.Deg2Rad;
        return SideTurn(side) * Matrix4x4.CreateRotationY(heading) * Matrix4x4.CreateTranslation(foot);
    }

    public static float Sign(StationSide side) => side == StationSide.right ? 1f : -1f;

    private static Matrix4x4 SideTurn(StationSide side) =>
        side == StationSide.right ? Matrix4x4.Identity : Matrix4x4.CreateRotationY(MathF.PI);
}
