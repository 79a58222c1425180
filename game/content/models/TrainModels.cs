using System.Numerics;

namespace Railwright.Game.Content;

/// <summary>
/// The bodies of the six trains and their coaches, built from a train's shape and colours. A car stands
/// with its rail level at y = 0 and its middle at the origin, facing +Z; its wheels are separate (they turn).
/// </summary>
public static class TrainModels
{
    public const float BodyWidth = 3f;
    public const float FloorHeight = 1.5f;
    public const float RoofHeight = 4.2f;
    public const float WheelRadius = 0.5f;

    public static readonly Color Underframe = new(0.16f, 0.16f, 0.18f);
    public static readonly Color Glass = new(0.12f, 0.2f, 0.28f);
    public static readonly Color Lamp = new(1f, 0.93f, 0.6f);
    public static readonly Color Roof = new(0.42f, 0.43f, 0.46f);

    /// <summary>How long a car of this shape is, in metres.</summary>
    public static float LocomotiveLength(TrainShape shape) => shape switch
    {
        TrainShape.shunter => 10f,
        TrainShape.railbus => 13f,
        TrainShape.diesel => 16f,
        TrainShape.hood => 18f,
        TrainShape.electric => 17f,
        _ => 21f,
    };

    public const float CoachLength = 17f;

    /// <summary>How far in from each end a coach's doors stand, centre to end.</summary>
    public const float DoorInset = CoachLength / 2f - CoachLength * 0.36f;

    public const float DoorWidth = 1.3f;
    public const float DoorHeight = 2.1f;

    /// <summary>The height of a door's middle: its sill stands on the floor.</summary>
    public const float DoorMiddle = 2.7f;

    /// <summary>
    /// The driving cab's windscreen: the plane it stands in (<paramref name="shape"/>'s forward end, or the
    /// front of the cab behind a short hood) and the heights of its bottom and top edges.
    /// </summary>
    public static Windscreen FrontWindscreen(TrainShape shape)
    {
        var length = LocomotiveLength(shape);
        return shape switch
        {
            TrainShape.shunter or TrainShape.hood => new Windscreen(HoodCabFront(length), 2.8f, 3.5f),
            TrainShape.highspeed => new Windscreen(length / 2f - NoseLength, 2.9f, 3.6f),
            _ => new Windscreen(length / 2f, 2.75f, 3.55f),
        };
    }

    private const float NoseLength = 4f;

    public static IReadOnlyList<Mesh> Locomotive(TrainDefinition train)
    {
        var body = TrainCatalog.ParseColor(train.bodyColor);
        var trim = TrainCatalog.ParseColor(train.trimColor);
        var length = LocomotiveLength(train.shape);
        var kit = new ModelKit();
        Chassis(kit, length);
        switch (train.shape)
        {
            case TrainShape.shunter:
            case TrainShape.hood:
                HoodUnit(kit, length, body, trim, HoodCabShare(train.shape));
                break;
            case TrainShape.highspeed:
                Carbody(kit, length - NoseLength, 0f, -NoseLength / 2f, body, trim, windows: false);
                Nose(kit, length, body, trim);
                break;
            default:
                Carbody(kit, length, 0f, 0f, body, trim, windows: train.shape == TrainShape.railbus);
                CabFront(kit, length / 2f, trim);
                CabFront(kit, -length / 2f, trim);
                break;
        }
        if (train.shape == TrainShape.electric)
            Pantograph(kit);
        return kit.Build($"{train.name} locomotive");
    }

    public static IReadOnlyList<Mesh> Coach(TrainDefinition train)
    {
        var body = TrainCatalog.ParseColor(train.bodyColor);
        var trim = TrainCatalog.ParseColor(train.trimColor);
        var kit = new ModelKit();
        Chassis(kit, CoachLength);
        Carbody(kit, CoachLength, 0f, 0f, body, trim, windows: true);
        foreach (var z in new[] { -CoachLength * 0.36f, CoachLength * 0.36f })
        {
            foreach (var side in new[] { -1f, 1f })
                kit.Box(new Vector3(side * (BodyWidth / 2f + 0.02f), DoorMiddle, z), new Vector3(0.06f, DoorHeight, DoorWidth), trim);
        }
        return kit.Build($"{train.name} coach");
    }

    /// <summary>A wheel set: two wheels on an axle, centred on the origin at axle height above the rail.</summary>
    public static Mesh WheelSet()
    {
        var kit = new ModelKit();
        foreach (var side in new[] { -0.75f, 0.75f })
            kit.CrossCylinder(new Vector3(side, 0f, 0f), WheelRadius, 0.14f, 10, Underframe);
        kit.CrossCylinder(Vector3.Zero, 0.09f, 1.5f, 6, new Color(0.5f, 0.5f, 0.52f));
        return kit.Build("wheel set")[0];
    }

    private static void Chassis(ModelKit kit, float length)
    {
        kit.Span(new Vector3(-1.3f, 1.0f, -length / 2f + 0.3f), new Vector3(1.3f, FloorHeight, length / 2f - 0.3f), Underframe);
        foreach (var end in new[] { -1f, 1f })
        {
            var z = end * (length / 2f - 2.2f);
            kit.Box(new Vector3(0f, 0.85f, z), new Vector3(2.2f, 0.5f, 3f), Underframe);
            foreach (var side in new[] { -0.9f, 0.9f })
                kit.CrossCylinder(new Vector3(side, 1.25f, end * (length / 2f + 0.1f)), 0.18f, 0.3f, 6, Underframe);
        }
    }

    private static void Carbody(ModelKit kit, float length, float frontInset, float centreShift, Color body, Color trim, bool windows)
    {
        var (back, front) = (-length / 2f + centreShift, length / 2f - frontInset + centreShift);
        kit.Span(new Vector3(-BodyWidth / 2f, FloorHeight, back), new Vector3(BodyWidth / 2f, 3.9f, front), body);
        SideBands(kit, 1.9f, 2.05f, back + 0.2f, front - 0.2f, 0.02f, trim);
        kit.Span(new Vector3(-1.35f, 3.9f, back + 0.3f), new Vector3(1.35f, RoofHeight, front - 0.3f), Roof);
        if (windows)
            SideBands(kit, 2.75f, 3.45f, back + 1.2f, front - 1.2f, 0.03f, Glass);
        else
            SideBands(kit, 3.2f, 3.35f, back + 0.4f, front - 0.4f, 0.02f, trim);
    }

    /// <summary>
    /// A band along each side, standing <paramref name="proud"/> out of the wall. Two thin strips, not one
    /// slab across the car: a slab would run through the cab and bar the windscreen at the driver's eyes.
    /// </summary>
    private static void SideBands(ModelKit kit, float bottom, float top, float back, float front, float proud, Color color)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            var (wall, outer) = (side * (BodyWidth / 2f - 0.02f), side * (BodyWidth / 2f + proud));
            kit.Span(new Vector3(MathF.Min(wall, outer), bottom, back), new Vector3(MathF.Max(wall, outer), top, front), color);
        }
    }

    /// <summary>The windscreen and lamps of a cab end at <paramref name="z"/> (its sign says which end).</summary>
    private static void CabFront(ModelKit kit, float z, Color trim)
    {
        var outward = MathF.Sign(z);
        GlassPane.Add(kit, new Vector3(0f, 3.15f, z + outward * 0.03f), new Vector3(2.4f, 0.8f, 0.08f), -outward * Vector3.UnitZ, Glass);
        kit.Box(new Vector3(0f, 2.2f, z + outward * 0.03f), new Vector3(2.2f, 0.3f, 0.08f), trim);
        foreach (var side in new[] { -0.95f, 0.95f })
            kit.Box(new Vector3(side, 1.8f, z + outward * 0.05f), new Vector3(0.3f, 0.2f, 0.1f), Lamp);
    }

    /// <summary>
    /// A full-width cab near the front of the frame, a low short hood ahead of it and the long hood behind. The short
    /// hood's top stays under the windscreen's bottom edge, so the driver sees the line ahead over it.
    /// </summary>
    private static void HoodUnit(ModelKit kit, float length, Color body, Color trim, float cabShare)
    {
        var cabFront = HoodCabFront(length);
        var cabBack = cabFront - length * cabShare;
        kit.Span(new Vector3(-BodyWidth / 2f, FloorHeight, cabBack), new Vector3(BodyWidth / 2f, 3.9f, cabFront), body);
        kit.Span(new Vector3(-1.35f, 3.9f, cabBack + 0.1f), new Vector3(1.35f, RoofHeight, cabFront - 0.1f), Roof);
        SideBands(kit, 2.8f, 3.5f, cabBack + 0.5f, cabFront - 0.4f, 0.03f, Glass);
        GlassPane.Add(kit, new Vector3(0f, 3.15f, cabFront + 0.03f), new Vector3(2.4f, 0.7f, 0.08f), -Vector3.UnitZ, Glass);
        kit.Span(new Vector3(-1.05f, FloorHeight, -length / 2f + 0.5f), new Vector3(1.05f, 3.1f, cabBack), body);
        kit.Span(new Vector3(-1.07f, 2.2f, -length / 2f + 0.8f), new Vector3(1.07f, 2.35f, cabBack - 0.3f), trim);
        kit.Span(new Vector3(-1.05f, FloorHeight, cabFront), new Vector3(1.05f, ShortHoodTop, length / 2f - 0.5f), body);
        kit.Span(new Vector3(-1.07f, 2.05f, cabFront + 0.2f), new Vector3(1.07f, 2.2f, length / 2f - 0.7f), trim);
        foreach (var side in new[] { -0.6f, 0.6f })
            kit.Box(new Vector3(side, 1.85f, length / 2f - 0.45f), new Vector3(0.3f, 0.2f, 0.1f), Lamp);
    }

    private const float ShortHoodLength = 1.6f;
    private const float ShortHoodTop = 2.55f;

    private static float HoodCabShare(TrainShape shape) => shape == TrainShape.shunter ? 0.35f : 0.22f;

    private static float HoodCabFront(float length) => length / 2f - 0.5f - ShortHoodLength;

    /// <summary>A streamlined nose: a four-sided wedge sloping from the roof to the buffer beam.</summary>
    private static void Nose(ModelKit kit, float length, Color body, Color trim)
    {
        var start = length / 2f - NoseLength;
        var nose = MeshBuilder.FlatShaded(SidesOnly(MeshBuilder.Cone(1.9f, 4.6f, 4, body), sides: 4));
        var placement = Matrix4x4.CreateRotationY(MathF.PI / 4f) * Matrix4x4.CreateScale(1.1f, 1f, 0.8f) * Matrix4x4.CreateRotationX(MathF.PI / 2f)
            * Matrix4x4.CreateTranslation(0f, 2.6f, start - 0.6f);
        kit.Add(nose, placement);
        GlassPane.Add(kit, new Vector3(0f, 3.2f, start + 0.9f), new Vector3(1.8f, 0.5f, 1.2f), -Vector3.UnitZ, Glass);
        kit.Span(new Vector3(-BodyWidth / 2f - 0.02f, 1.9f, start - 4f), new Vector3(BodyWidth / 2f + 0.02f, 2.05f, start), trim);
    }

    /// <summary>
    /// A cone without its base: the carbody closes the nose from behind, and a base would wall off the
    /// cab's view ahead. The base's triangles come after the sides'.
    /// </summary>
    private static MeshData SidesOnly(MeshData cone, int sides) =>
        new(cone.vertices, cone.normals, cone.uv, cone.colors, cone.triangles[..(3 * sides)]);

    /// <summary>Where the locomotive's highest part stands along it, and its height: the pantograph's head, or the roof.</summary>
    public static (float z, float top) HighestPoint(TrainShape shape) =>
        shape == TrainShape.electric ? (PantographZ, PantographTop) : (0f, RoofHeight);

    private const float PantographZ = -3f;
    private const float PantographTop = RoofHeight + 2.15f;

    private static void Pantograph(ModelKit kit)
    {
        var grey = new Color(0.3f, 0.3f, 0.32f);
        kit.Box(new Vector3(0f, RoofHeight + 0.15f, -3f), new Vector3(1.2f, 0.3f, 1.2f), grey);
        kit.Add(MeshBuilder.Box(new Vector3(0.06f, 1.4f, 0.06f), grey), Matrix4x4.CreateRotationX(0.6f) * Matrix4x4.CreateTranslation(0f, RoofHeight + 0.9f, -3.3f));
        kit.Add(MeshBuilder.Box(new Vector3(0.06f, 1.3f, 0.06f), grey), Matrix4x4.CreateRotationX(-0.7f) * Matrix4x4.CreateTranslation(0f, RoofHeight + 1.6f, -3.2f));
        kit.Box(new Vector3(0f, PantographTop - 0.03f, PantographZ), new Vector3(1.6f, 0.06f, 0.2f), grey);
    }
}
