using System.Numerics;
using Railwright.Game.World;

namespace Railwright.Game.Content;

/// <summary>
/// Low-poly people, about 1.75 m tall: a torso, a head, two arms and two legs, each a child object
/// turning about its joint (neck, shoulder, hip) so that <see cref="FigurePose"/> can swing it. The
/// figure root carries the <see cref="Animator"/> and the pose. A standing figure's origin is on the
/// ground between its feet; a seated one's is on the seat under its hips, its feet 0.46 m lower and
/// 0.5 m ahead. Both face +Z. The meshes of each look are built at its first use and shared.
/// </summary>
public static class FigureModels
{
    public const float Height = 1.75f;
    public const float HipHeight = 0.92f;
    public const float ShoulderHeight = 1.42f;
    public const float NeckHeight = 1.51f;
    public const float HipSpread = 0.1f;
    public const float ShoulderSpread = 0.27f;

    /// <summary>How far the body above the hips comes down when seated: the hips' underside rests on the seat.</summary>
    public const float SeatDrop = 0.88f;

    public const string TorsoName = "Torso";
    public const string HeadName = "Head";
    public const string LeftArmName = "Arm L";
    public const string RightArmName = "Arm R";
    public const string LeftLegName = "Leg L";
    public const string RightLegName = "Leg R";

    private const int TorsoMesh = 0;
    private const int HeadMesh = 1;
    private const int ArmMesh = 2;
    private const int LegMesh = 3;
    private const int SeatedLegMesh = 4;

    private static readonly Color Eyes = new(0.1f, 0.08f, 0.08f);

    // Shirt, trousers, skin, hair, shoes: one row per look.
    private static readonly Color[][] Palettes =
    [
        [new(0.18f, 0.36f, 0.62f), new(0.2f, 0.2f, 0.24f), new(0.93f, 0.76f, 0.62f), new(0.28f, 0.18f, 0.1f), new(0.12f, 0.1f, 0.09f)],
        [new(0.78f, 0.22f, 0.2f), new(0.3f, 0.33f, 0.42f), new(0.62f, 0.44f, 0.3f), new(0.1f, 0.08f, 0.07f), new(0.25f, 0.17f, 0.1f)],
        [new(0.95f, 0.8f, 0.3f), new(0.36f, 0.26f, 0.18f), new(0.98f, 0.84f, 0.72f), new(0.85f, 0.7f, 0.38f), new(0.2f, 0.2f, 0.2f)],
        [new(0.3f, 0.55f, 0.32f), new(0.16f, 0.18f, 0.3f), new(0.42f, 0.28f, 0.2f), new(0.08f, 0.07f, 0.06f), new(0.1f, 0.1f, 0.1f)],
        [new(0.88f, 0.88f, 0.86f), new(0.12f, 0.12f, 0.14f), new(0.86f, 0.68f, 0.56f), new(0.55f, 0.55f, 0.55f), new(0.08f, 0.08f, 0.08f)],
        [new(0.55f, 0.3f, 0.6f), new(0.44f, 0.4f, 0.34f), new(0.76f, 0.58f, 0.44f), new(0.45f, 0.22f, 0.1f), new(0.3f, 0.12f, 0.1f)],
    ];

    public static readonly int LookCount = Palettes.Length;

    private static readonly Mesh[]?[] Shared = new Mesh[]?[Palettes.Length];
    private static readonly Lazy<Material> Cloth = new(() => new Material(Color.white) { name = "figures" });

    /// <summary>Builds a figure of look <paramref name="look"/> (any integer; it wraps round the looks) under <paramref name="parent"/>, at its origin.</summary>
    public static GameObject Build(Transform? parent, int look, bool seated)
    {
        var meshes = MeshesOf(((look % LookCount) + LookCount) % LookCount);
        var root = new GameObject(seated ? "Seated figure" : "Figure");
        root.transform.SetParent(parent, worldPositionStays: false);
        root.AddComponent<Animator>();
        var pose = root.AddComponent<FigurePose>();
        var drop = seated ? SeatDrop : 0f;
        var legs = meshes[seated ? SeatedLegMesh : LegMesh];
        Part(root, TorsoName, meshes[TorsoMesh], new Vector3(0f, -drop, 0f));
        pose.head = Part(root, HeadName, meshes[HeadMesh], new Vector3(0f, NeckHeight - drop, 0f));
        pose.leftArm = Part(root, LeftArmName, meshes[ArmMesh], new Vector3(-ShoulderSpread, ShoulderHeight - drop, 0f));
        pose.rightArm = Part(root, RightArmName, meshes[ArmMesh], new Vector3(ShoulderSpread, ShoulderHeight - drop, 0f));
        pose.leftLeg = Part(root, LeftLegName, legs, new Vector3(-HipSpread, HipHeight - drop, 0f));
        pose.rightLeg = Part(root, RightLegName, legs, new Vector3(HipSpread, HipHeight - drop, 0f));
        return root;
    }

    private static Transform Part(GameObject root, string name, Mesh mesh, Vector3 joint)
    {
        var part = new GameObject(name) { layer = root.layer };
        part.transform.SetParent(root.transform, worldPositionStays: false);
        part.transform.localPosition = joint;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = Cloth.Value;
        return part.transform;
    }

    private static Mesh[] MeshesOf(int look) => Shared[look] ??= Meshes(Palettes[look], $"figure {look}");

    private static Mesh[] Meshes(Color[] palette, string name)
    {
        var (shirt, trousers, skin, hair, shoes) = (palette[0], palette[1], palette[2], palette[3], palette[4]);
        return
        [
            Torso(shirt, trousers, skin).Build($"{name} torso")[0],
            Head(skin, hair).Build($"{name} head")[0],
            Arm(shirt, skin).Build($"{name} arm")[0],
            Leg(trousers, shoes).Build($"{name} leg")[0],
            SeatedLeg(trousers, shoes).Build($"{name} seated leg")[0],
        ];
    }

    // Each part is built in its joint's space: the torso's is the figure's own, the others' the joint they turn about.
    private static ModelKit Torso(Color shirt, Color trousers, Color skin) => new ModelKit()
        .Span(new Vector3(-0.19f, 0.86f, -0.11f), new Vector3(0.19f, 1f, 0.11f), trousers)
        .Span(new Vector3(-0.21f, 1f, -0.12f), new Vector3(0.21f, 1.46f, 0.12f), shirt)
        .Span(new Vector3(-0.05f, 1.46f, -0.05f), new Vector3(0.05f, NeckHeight + 0.02f, 0.05f), skin);

    private static ModelKit Head(Color skin, Color hair) => new ModelKit()
        .Add(MeshBuilder.FlatShaded(MeshBuilder.Sphere(0.115f, 8, 6, skin)), Matrix4x4.CreateTranslation(0f, 0.125f, 0f))
        .Span(new Vector3(-0.12f, 0.15f, -0.125f), new Vector3(0.12f, Height - NeckHeight, 0.09f), hair)
        .Box(new Vector3(-0.04f, 0.13f, 0.108f), new Vector3(0.025f, 0.025f, 0.02f), Eyes)
        .Box(new Vector3(0.04f, 0.13f, 0.108f), new Vector3(0.025f, 0.025f, 0.02f), Eyes);

    private static ModelKit Arm(Color shirt, Color skin) => new ModelKit()
        .Span(new Vector3(-0.05f, -0.56f, -0.055f), new Vector3(0.05f, 0.04f, 0.055f), shirt)
        .Span(new Vector3(-0.04f, -0.66f, -0.045f), new Vector3(0.04f, -0.56f, 0.045f), skin);

    private static ModelKit Leg(Color trousers, Color shoes) => new ModelKit()
        .Span(new Vector3(-0.075f, -0.86f, -0.085f), new Vector3(0.075f, 0.02f, 0.085f), trousers)
        .Span(new Vector3(-0.065f, -HipHeight, -0.09f), new Vector3(0.065f, -0.86f, 0.17f), shoes);

    // The thigh along the seat, the shin down from the knee, the shoe on the floor.
    private static ModelKit SeatedLeg(Color trousers, Color shoes) => new ModelKit()
        .Span(new Vector3(-0.075f, -0.08f, -0.085f), new Vector3(0.075f, 0.08f, 0.5f), trousers)
        .Span(new Vector3(-0.07f, -0.44f, 0.36f), new Vector3(0.07f, -0.08f, 0.5f), trousers)
        .Span(new Vector3(-0.065f, -0.5f, 0.34f), new Vector3(0.065f, -0.44f, 0.6f), shoes);
}
