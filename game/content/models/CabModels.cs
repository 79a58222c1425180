using System.Numerics;

namespace Railwright.Game.Content;

/// <summary>
/// The inside of a driving cab in cab space (<see cref="CabLayout"/>): walls, window frame, desk, the
/// driver's seat and the speed dial as one model, and the parts that move on their own: the levers,
/// the needle and the hint arrows. The walls are thin boxes, so they read from both sides; from the
/// cab the car's own outer faces are seen from behind and culled, which leaves the windows open.
/// </summary>
public static class CabModels
{
    public static readonly Color Desk = new(0.24f, 0.25f, 0.27f);
    public static readonly Color DeskTop = new(0.33f, 0.34f, 0.36f);
    public static readonly Color Steel = new(0.62f, 0.63f, 0.66f);
    public static readonly Color ThrottleKnob = new(0.2f, 0.68f, 0.3f);
    public static readonly Color BrakeKnob = new(0.82f, 0.16f, 0.12f);
    public static readonly Color TurnKnob = new(0.96f, 0.74f, 0.14f);
    public static readonly Color Hint = new(1f, 0.95f, 0.2f);
    public static readonly Color NeedleRed = new(0.9f, 0.12f, 0.1f);
    private static readonly Color DialFace = new(0.95f, 0.95f, 0.9f);
    private static readonly Color Floor = new(0.2f, 0.19f, 0.18f);

    private const float Wall = 0.04f;

    public static IReadOnlyList<Mesh> Interior(TrainDefinition train)
    {
        var screen = TrainModels.FrontWindscreen(train.shape);
        var walls = Color.Lerp(TrainCatalog.ParseColor(train.bodyColor), Color.white, 0.6f);
        var trim = TrainCatalog.ParseColor(train.trimColor);
        var kit = new ModelKit();
        Shell(kit, screen, walls, trim);
        Console(kit);
        Seat(kit, trim);
        return kit.Build($"{train.name} cab");
    }

    /// <summary>A lever standing up from its foot (the origin) with a coloured knob; it turns about the foot.</summary>
    public static Mesh Lever(Color knob, string name) => new ModelKit()
        .Span(new Vector3(-0.025f, 0f, -0.025f), new Vector3(0.025f, CabLayout.LeverHeight - 0.06f, 0.025f), Steel)
        .Box(new Vector3(0f, CabLayout.LeverHeight - 0.03f, 0f), new Vector3(0.1f, 0.08f, 0.1f), knob)
        .Build(name)[0];

    /// <summary>The needle points up from its pivot (the origin) in the dial's plane and turns about its own z.</summary>
    public static Mesh Needle() => new ModelKit()
        .Span(new Vector3(-0.008f, -0.02f, -0.006f), new Vector3(0.008f, CabLayout.DialRadius - 0.02f, 0f), NeedleRed)
        .Box(Vector3.Zero, new Vector3(0.03f, 0.03f, 0.012f), Desk)
        .Build("needle")[0];

    /// <summary>An arrow pointing down at the lever beneath it.</summary>
    public static Mesh HintArrow()
    {
        var head = MeshBuilder.Cone(0.07f, 0.13f, 8, Hint);
        return new ModelKit()
            .Add(head, Matrix4x4.CreateRotationX(MathF.PI))
            .Post(Vector3.Zero, 0.025f, 0.14f, 6, Hint)
            .Build("hint arrow")[0];
    }

    private static void Shell(ModelKit kit, Windscreen screen, Color walls, Color trim)
    {
        var (half, back) = (CabLayout.HalfWidth, -CabLayout.Depth);
        var floor = TrainModels.FloorHeight;
        kit.Span(new Vector3(-half, floor, back), new Vector3(half, floor + 0.03f, 0f), Floor);
        kit.Span(new Vector3(-half, CabLayout.Ceiling - Wall, back), new Vector3(half, CabLayout.Ceiling, 0f), walls);
        kit.Span(new Vector3(-half, floor, back), new Vector3(half, CabLayout.Ceiling, back + Wall), walls);
        kit.Box(new Vector3(0.7f, 2.5f, back + Wall + 0.01f), new Vector3(0.7f, 1.9f, 0.02f), trim);
        // Below, beside and above the windscreen.
        kit.Span(new Vector3(-half, floor, -Wall), new Vector3(half, screen.bottom, 0f), walls);
        kit.Span(new Vector3(-half, screen.top, -Wall), new Vector3(half, CabLayout.Ceiling, 0f), walls);
        foreach (var side in new[] { -1f, 1f })
        {
            kit.Span(new Vector3(side * 1.2f, screen.bottom, -Wall), new Vector3(side * half, screen.top, 0f), walls);
            SideWall(kit, side, screen, walls, trim);
        }
    }

    /// <summary>A side wall up to the window sill, the pillars at either end of the side window and a strip above it.</summary>
    private static void SideWall(ModelKit kit, float side, Windscreen screen, Color walls, Color trim)
    {
        var (inner, outer, back) = (side * (CabLayout.HalfWidth - Wall), side * CabLayout.HalfWidth, -CabLayout.Depth);
        kit.Span(new Vector3(MathF.Min(inner, outer), TrainModels.FloorHeight, back), new Vector3(MathF.Max(inner, outer), screen.bottom, 0f), walls);
        kit.Span(new Vector3(MathF.Min(inner, outer), screen.top, back), new Vector3(MathF.Max(inner, outer), CabLayout.Ceiling, 0f), walls);
        kit.Span(new Vector3(MathF.Min(inner, outer) - side * 0.01f, screen.bottom - 0.06f, back), new Vector3(MathF.Max(inner, outer) - side * 0.01f, screen.bottom, 0f), trim);
        foreach (var (from, to) in new[] { (-0.3f, 0f), (back, back + 0.35f) })
            kit.Span(new Vector3(MathF.Min(inner, outer), screen.bottom, from), new Vector3(MathF.Max(inner, outer), screen.top, to), walls);
    }

    private static void Console(ModelKit kit)
    {
        var floor = TrainModels.FloorHeight;
        kit.Span(new Vector3(-1.35f, floor, CabLayout.DeskFront), new Vector3(1.35f, CabLayout.DeskTop - 0.04f, -Wall), Desk);
        kit.Span(new Vector3(-1.38f, CabLayout.DeskTop - 0.04f, CabLayout.DeskFront - 0.03f), new Vector3(1.38f, CabLayout.DeskTop, -Wall), DeskTop);
        // The raised panel that carries the dial, facing the driver.
        var dial = CabLayout.Dial;
        kit.Span(new Vector3(-0.24f, CabLayout.DeskTop, dial.Z + 0.02f), new Vector3(0.24f, dial.Y + 0.2f, -0.1f), Desk);
        // Discs stand out of the panel towards the driver (-z): the bezel, then the face just proud of it.
        var towardsDriver = Matrix4x4.CreateRotationX(-MathF.PI / 2f);
        kit.Add(MeshBuilder.Cylinder(CabLayout.DialRadius + 0.02f, 0.015f, 16, Steel), towardsDriver * Matrix4x4.CreateTranslation(dial.X, dial.Y, dial.Z + 0.02f));
        kit.Add(MeshBuilder.Cylinder(CabLayout.DialRadius, 0.02f, 16, DialFace), towardsDriver * Matrix4x4.CreateTranslation(dial.X, dial.Y, dial.Z + 0.015f));
        foreach (var foot in new[] { CabLayout.BrakeFoot, CabLayout.ThrottleFoot, CabLayout.TurnFoot })
            kit.Box(foot + new Vector3(0f, 0.01f, 0f), new Vector3(0.12f, 0.02f, 0.26f), Desk);
    }

    private static void Seat(ModelKit kit, Color trim)
    {
        var seat = CabLayout.Seat;
        var floor = TrainModels.FloorHeight;
        kit.Span(new Vector3(-0.16f, floor, seat.Z - 0.14f), new Vector3(0.16f, seat.Y - 0.1f, seat.Z + 0.14f), Desk);
        kit.Span(new Vector3(-0.28f, seat.Y - 0.1f, seat.Z - 0.22f), new Vector3(0.28f, seat.Y, seat.Z + 0.25f), trim);
        kit.Span(new Vector3(-0.28f, seat.Y, seat.Z - 0.24f), new Vector3(0.28f, seat.Y + 0.7f, seat.Z - 0.15f), trim);
        // The seated figure's feet come 0.46 below the seat: a footplate meets them.
        kit.Span(new Vector3(-0.32f, floor, seat.Z + 0.3f), new Vector3(0.32f, seat.Y - 0.46f, seat.Z + 0.75f), Desk);
    }
}
