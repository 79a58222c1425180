/*
 * Makes the level map's shapes in code from coloured boxes, posts and cones. The fixed pieces sit
 * in Lazy fields: the first read of a property builds the mesh and later reads return that same
 * mesh, so a change made to one shows wherever it is used. Track instead builds anew at each call,
 * passing every pair of neighbouring points to Stretch, which lays rails and sleepers between
 * them.
 */
using System.Numerics;

namespace Railwright.Game.Content;

/// <summary>The level map's low-poly pieces: the signal-post buttons, their lamps, stars and flare, the track between them, the little train and the trees.</summary>
internal static class LevelMapModels
{
    /// <summary>
    /// Top of the iron post: it starts at 0.3, slightly sunk into the stone base, and is PostHeight
    /// - 0.3 = 2.0 high.
    /// </summary>
    public const float PostHeight = 2.3f;
    /// <summary>
    /// Centre of the blue plate, not its edge: at 0.66 high it reaches from 2.62 to 3.28, just
    /// above the signal head, which ends at 2.475.
    /// </summary>
    public const float PlateHeight = 2.95f;
    /// <summary>
    /// The signal head's front face is at 0.7 - 0.15 = 0.55. A lamp 0.06 deep centred here fills
    /// 0.49 to 0.55, so it sits on that face; a larger value would sink it into the head.
    /// </summary>
    public const float LampZ = 0.52f;

    private static readonly Color Stone = new(0.9f, 0.86f, 0.76f);
    private static readonly Color Iron = new(0.18f, 0.19f, 0.22f);
    public static readonly Color PlateBlue = new(0.12f, 0.3f, 0.62f);
    private static readonly Color Red = new(0.9f, 0.16f, 0.12f);
    private static readonly Color Green = new(0.2f, 1f, 0.35f);
    private static readonly Color Sleeper = SceneryPalette.Sleeper;
    private static readonly Color Rail = SceneryPalette.Rail;

    private static readonly Lazy<Mesh> ButtonMesh = new(() => SelectionLook.Single(new ModelKit()
        .Post(Vector3.Zero, 1.15f, 0.32f, 16, Stone)
        .Post(new Vector3(0f, 0.32f, 0f), 0.95f, 0.06f, 16, SelectionLook.Accent)
        .Post(new Vector3(0f, 0.3f, 0.7f), 0.08f, PostHeight - 0.3f, 6, Iron)
        .Box(new Vector3(0f, PostHeight - 0.3f, 0.7f), new Vector3(0.46f, 0.95f, 0.3f), Iron)
        .Box(new Vector3(0f, PostHeight - 0.5f, LampZ), new Vector3(0.24f, 0.24f, 0.06f), Red)
        .Box(new Vector3(0f, PlateHeight, 0.72f), new Vector3(1.1f, 0.66f, 0.12f), PlateBlue), "level button"));

    /// <summary>
    /// Slightly larger than the red lamp in all three directions, so that it hides the red one when
    /// centred on it. With equal sizes the faces would share a plane and flicker.
    /// </summary>
    private static readonly Lazy<Mesh> GreenLampMesh = new(() => SelectionLook.Single(new ModelKit()
        .Box(Vector3.Zero, new Vector3(0.26f, 0.26f, 0.08f), Green), "green lamp"));

    /// <summary>
    /// Two equal squares, one turned by 45 degrees, make a star with eight points.
    /// </summary>
    private static readonly Lazy<Mesh> StarMesh = new(() => SelectionLook.Single(new ModelKit()
        .Add(MeshBuilder.Box(new Vector3(0.34f, 0.34f, 0.06f), SelectionLook.Gold), Matrix4x4.CreateRotationZ(MathF.PI / 4f))
        .Box(Vector3.Zero, new Vector3(0.34f, 0.34f, 0.06f), SelectionLook.Gold), "star"));

    private static readonly Lazy<Mesh> FlareMesh = new(() => Flare());

    /// <summary>
    /// The nose points along +z: the chimney is at 0.55 and the cab at -0.4. The wheels have radius
    /// 0.2 and their centres at 0.2, so they touch the ground at y = 0.
    /// </summary>
    private static readonly Lazy<Mesh> TrainMesh = new(() => SelectionLook.Single(new ModelKit()
        .Box(new Vector3(0f, 0.55f, 0.15f), new Vector3(0.8f, 0.6f, 1.3f), Red)
        .Box(new Vector3(0f, 1.0f, -0.4f), new Vector3(0.8f, 0.55f, 0.5f), Red)
        .Box(new Vector3(0f, 1.32f, -0.4f), new Vector3(0.9f, 0.08f, 0.6f), Iron)
        .Post(new Vector3(0f, 0.85f, 0.55f), 0.1f, 0.4f, 6, Iron)
        .Box(new Vector3(0f, 0.2f, 0f), new Vector3(0.7f, 0.16f, 1.5f), Iron)
        .CrossCylinder(new Vector3(0f, 0.2f, 0.45f), 0.2f, 0.86f, 8, Iron)
        .CrossCylinder(new Vector3(0f, 0.2f, -0.45f), 0.2f, 0.86f, 8, Iron), "map train"));

    private static readonly Lazy<Mesh> TreeMesh = new(() => SelectionLook.Single(new ModelKit()
        .Post(Vector3.Zero, 0.16f, 0.8f, 5, SceneryPalette.Trunk)
        .Add(MeshBuilder.FlatShaded(MeshBuilder.Cone(0.9f, 2.4f, 7, SceneryPalette.Pine)), Matrix4x4.CreateTranslation(0f, 0.7f, 0f)), "map tree"));

    public static Mesh Button => ButtonMesh.Value;

    public static Mesh GreenLamp => GreenLampMesh.Value;

    public static Mesh Star => StarMesh.Value;

    public static Mesh FlareRays => FlareMesh.Value;

    public static Mesh Train => TrainMesh.Value;

    public static Mesh Tree => TreeMesh.Value;

    /// <summary>Sleepers and two rails along the way points of every path, in one mesh.</summary>
    public static IReadOnlyList<Mesh> Track(IEnumerable<Vector3[]> paths)
    {
        var kit = new ModelKit();
        foreach (var path in paths)
        {
            // Starting at 1 pairs each point with the one before it: four points give three
            // stretches, and a path of one point or none adds nothing.
            for (var i = 1; i < path.Length; i++)
                Stretch(kit, path[i - 1], path[i]);
        }
        return kit.Build("map track");
    }

    /// <summary>
    /// Parts are laid out along z around the origin, then turned about y and moved to the middle of
    /// the stretch. From (0, 0, 0) to (3, 0, 4) the length is 5, the turn about 36.9 degrees and
    /// the middle (1.5, 0, 2). There is no tilt, so both points need the same height.
    /// </summary>
    private static void Stretch(ModelKit kit, Vector3 from, Vector3 to)
    {
        var along = to - from;
        var length = along.Length();
        var place = Matrix4x4.CreateRotationY(MathF.Atan2(along.X, along.Z)) * Matrix4x4.CreateTranslation((from + to) / 2f);
        // The extra 0.1 carries each rail 0.05 past both ends, which closes the joint where the
        // path bends.
        foreach (var side in new[] { -0.28f, 0.28f })
            kit.Add(MeshBuilder.Box(new Vector3(0.06f, 0.08f, length + 0.1f), Rail), Matrix4x4.CreateTranslation(side, 0.1f, 0f) * place);
        // The far end is left out, because the next stretch puts its first sleeper there. A length
        // of 5 gets 12 sleepers, the last 4.95 from the start.
        for (var at = -length / 2f; at < length / 2f; at += 0.45f)
            kit.Add(MeshBuilder.Box(new Vector3(0.9f, 0.06f, 0.2f), Sleeper), Matrix4x4.CreateTranslation(0f, 0.03f, at) * place);
    }

    // Rays in the flare's own plane, so that turning it about its forward axis spins them in view.
    private static Mesh Flare()
    {
        var kit = new ModelKit();
        // Each bar runs through the centre and so makes two rays: six bars, 30 degrees apart, give
        // twelve. The turn stops at 150 degrees, as 180 would cover the first bar.
        for (var i = 0; i < 6; i++)
            kit.Add(MeshBuilder.Box(new Vector3(0.1f, 2.8f, 0.02f), new Color(1f, 0.92f, 0.5f)), Matrix4x4.CreateRotationZ(i * MathF.PI / 6f));
        return SelectionLook.Single(kit, "flare");
    }
}
