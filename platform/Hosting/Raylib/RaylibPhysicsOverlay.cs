using System.Numerics;
using Railwright.Platform.Physics;
using Railwright.Platform.Render;
using RL = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Railwright.Platform.Hosting.Raylib;

/// <summary>
/// The physics debug view, drawn inside the 3D pass with the world's own coordinates: track centre
/// lines, each junction's branches (the one a train would take now in green, the other red),
/// solid colliders as yellow wire shapes and trigger zones in cyan, all within reach of the live camera.
/// </summary>
public static class RaylibPhysicsOverlay
{
    private const float Reach = 600f;
    private const float LineSpacing = 4f;
    private const float BranchMarkLength = 12f;
    private const float Lift = 0.05f;

    private static readonly RlColor TrackColor = new(230, 230, 230, 255);
    private static readonly RlColor OpenColor = new(40, 220, 60, 255);
    private static readonly RlColor ClosedColor = new(230, 50, 40, 255);
    private static readonly RlColor SolidColor = new(250, 210, 40, 255);
    private static readonly RlColor ZoneColor = new(40, 210, 240, 255);
    private static readonly Dictionary<TrackSegment, Vector3[]> CentreLines = new(ReferenceEqualityComparer.Instance);
    private static readonly Vector3[] Corners = new Vector3[8];
    private static int graphsSeen = -1;

    /// <summary>Whether <see cref="Draw"/> draws anything; the host flips it on a key.</summary>
    public static bool Visible { get; set; }

    /// <summary>Draws the view; call it between the camera's begin and end of the 3D pass.</summary>
    public static void Draw()
    {
        if (!Visible)
            return;
        var eye = Camera.live?.transform.position ?? Vector3.Zero;
        if (graphsSeen != PhysicsWorld.graphsVersion)
        {
            // Centre lines of tracks that are gone are let go.
            CentreLines.Clear();
            graphsSeen = PhysicsWorld.graphsVersion;
        }
        foreach (var graph in PhysicsWorld.graphs)
        {
            foreach (var segment in graph.segments)
                DrawPolyline(CentreLineOf(segment), eye, TrackColor);
            foreach (var junction in graph.junctions)
                DrawJunction(junction, eye);
        }
        foreach (var collider in PhysicsWorld.colliders)
        {
            var shape = collider.CurrentShape();
            if (Vector3.DistanceSquared(shape.center, eye) < Reach * Reach)
                DrawShape(shape, collider.isTrigger ? ZoneColor : SolidColor);
        }
    }

    private static Vector3[] CentreLineOf(TrackSegment segment)
    {
        if (!CentreLines.TryGetValue(segment, out var line))
        {
            line = Array.ConvertAll(segment.Polyline(LineSpacing), f => f.position + f.up * Lift);
            CentreLines.Add(segment, line);
        }
        return line;
    }

    private static void DrawJunction(TrackJunction junction, Vector3 eye)
    {
        var open = junction.openBranch;
        DrawBranch(junction.first, open == junction.first, eye);
        DrawBranch(junction.second, open == junction.second, eye);
    }

    private static void DrawBranch(TrackSegment branch, bool open, Vector3 eye)
    {
        var line = CentreLineOf(branch);
        var points = Math.Min(line.Length, (int)(BranchMarkLength / LineSpacing) + 1);
        var color = open ? OpenColor : ClosedColor;
        for (var i = 1; i < points; i++)
        {
            if (Vector3.DistanceSquared(line[i], eye) < Reach * Reach)
                RL.DrawLine3D(line[i - 1] + Vector3.UnitY * 0.3f, line[i] + Vector3.UnitY * 0.3f, color);
        }
    }

    private static void DrawPolyline(Vector3[] line, Vector3 eye, RlColor color)
    {
        for (var i = 1; i < line.Length; i++)
        {
            if (Vector3.DistanceSquared(line[i], eye) < Reach * Reach)
                RL.DrawLine3D(line[i - 1], line[i], color);
        }
    }

    private static void DrawShape(in WorldShape shape, RlColor color)
    {
        if (shape.kind == ShapeKind.Round)
        {
            if (shape.halfSegment > 0f)
                RL.DrawCapsuleWires(shape.SegmentStart, shape.SegmentEnd, shape.radius, 8, 4, color);
            else
                RL.DrawSphereWires(shape.center, shape.radius, 6, 8, color);
            return;
        }
        for (var i = 0; i < 8; i++)
        {
            var x = (i & 1) == 0 ? -shape.halfExtents.X : shape.halfExtents.X;
            var y = (i & 2) == 0 ? -shape.halfExtents.Y : shape.halfExtents.Y;
            var z = (i & 4) == 0 ? -shape.halfExtents.Z : shape.halfExtents.Z;
            Corners[i] = shape.center + shape.axisX * x + shape.axisY * y + shape.axisZ * z;
        }
        // Each corner joins the corners that differ from it in one axis.
        for (var i = 0; i < 8; i++)
        {
            for (var bit = 1; bit < 8; bit <<= 1)
            {
                if ((i & bit) == 0)
                    RL.DrawLine3D(Corners[i], Corners[i | bit], color);
            }
        }
    }
}
