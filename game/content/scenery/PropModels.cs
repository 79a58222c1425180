using System.Numerics;

namespace Railwright.Game.Content;

/// <summary>
/// The trackside props that move or switch and so are objects of their own: speed signs and the
/// warning boards ahead of them, crossing gates, signals with their lamps and arm, and barricades. Each mesh is built once and shared.
/// </summary>
internal static class PropModels
{
    public static readonly Color SignWhite = new(0.95f, 0.95f, 0.93f);
    public static readonly Color SignRed = new(0.8f, 0.12f, 0.1f);
    public static readonly Color LampRed = new(1f, 0.12f, 0.08f);
    public static readonly Color LampGreen = new(0.15f, 1f, 0.3f);
    public static readonly Color Road = new(0.28f, 0.28f, 0.3f);
    public static readonly Color BoardYellow = new(1f, 0.78f, 0.08f);
    public static readonly Color BoardBlack = new(0.06f, 0.06f, 0.06f);

    /// <summary>The height of a speed sign's face centre, and the length of a gate's arm.</summary>
    public const float SignHeight = 2.6f;
    public const float ArmLength = 7f;
    public const float SignalHeight = 4.2f;

    /// <summary>The warning board's triangle: its middle's height and the reach of its corners from there.</summary>
    public const float BoardHeight = 2.8f;
    public const float BoardRadius = 0.8f;

    /// <summary>
    /// The white panel reaches z = -0.04 and the red plate only -0.03, so the white shows on the -Z
    /// side with a 0.1 m red border; from +Z the sign is plain red.
    /// </summary>
    private static readonly Lazy<Mesh> SignMesh = new(() => Build("speed sign", k => k
        .Post(Vector3.Zero, 0.06f, SignHeight, 6, SceneryPalette.Post)
        .Box(new Vector3(0f, SignHeight, 0f), new Vector3(1.1f, 1.1f, 0.06f), SignRed)
        .Box(new Vector3(0f, SignHeight, -0.02f), new Vector3(0.9f, 0.9f, 0.04f), SignWhite)));

    private static readonly Lazy<Mesh> GatePostMesh = new(() => Build("gate post", k => k
        .Post(Vector3.Zero, 0.14f, 1.2f, 6, SceneryPalette.Post)
        .Box(new Vector3(0f, 1.05f, 0f), new Vector3(0.35f, 0.35f, 0.35f), SceneryPalette.Post)));

    // Striped red and white along its local +X, pivoting at its origin.
    private static readonly Lazy<Mesh> ArmMesh = new(() => Build("gate arm", k =>
    {
        // Seven stripes of ArmLength / 7, here 1 m each; the odd count makes both ends red. The
        // first starts at x = 0, so turning the object swings the arm about that end.
        for (var i = 0; i < 7; i++)
            k.Box(new Vector3((i + 0.5f) * ArmLength / 7f, 0f, 0f), new Vector3(ArmLength / 7f, 0.14f, 0.1f), i % 2 == 0 ? SignRed : SignWhite);
        return k;
    }));

    // A yellow triangle on its point with a black rim, on a post: a board of a shape and colour no limit
    // sign has, so that it reads as "slow down ahead" and never as the limit itself.
    // The post stands behind the board, so that it never shows through the face.
    private static readonly Lazy<Mesh> WarningBoardMesh = new(() => Build("warning board", k => k
        .Post(new Vector3(0f, 0f, 0.12f), 0.06f, BoardHeight, 6, SceneryPalette.Post)
        .Add(Triangle(BoardRadius, 0.06f, BoardBlack), FacingBack(BoardHeight, 0f))
        .Add(Triangle(BoardRadius - 0.13f, 0.04f, BoardYellow), FacingBack(BoardHeight, -0.05f))));

    /// <summary>
    /// The head spans 3.45 to 4.95 m, just under the mast's 5 m top. It holds no lamps: those are
    /// separate meshes, centred on their own origins, that the caller must position.
    /// </summary>
    private static readonly Lazy<Mesh> SignalMastMesh = new(() => Build("signal mast", k => k
        .Post(Vector3.Zero, 0.1f, SignalHeight + 0.8f, 6, SceneryPalette.Post)
        .Box(new Vector3(0f, SignalHeight, 0.12f), new Vector3(0.55f, 1.5f, 0.3f), new Color(0.08f, 0.08f, 0.09f))));

    private static readonly Lazy<Mesh> RedLampMesh = new(() => Lamp("red lamp", LampRed));
    private static readonly Lazy<Mesh> GreenLampMesh = new(() => Lamp("green lamp", LampGreen));

    private static readonly Lazy<Mesh> BarricadeMesh = new(() => Build("barricade", k =>
    {
        foreach (var x in (ReadOnlySpan<float>)[-1.4f, 1.4f])
            k.Span(new Vector3(x - 0.12f, 0f, -0.12f), new Vector3(x + 0.12f, 1.5f, 0.12f), SignWhite);
        // Six boards of 0.5 m run from -1.5 to 1.5, covering the posts at 1.4 either side.
        for (var i = 0; i < 6; i++)
            k.Box(new Vector3(-1.5f + (i + 0.5f) * 0.5f, 1.15f, 0f), new Vector3(0.5f, 0.45f, 0.16f), i % 2 == 0 ? SignRed : SignWhite);
        return k;
    }));

    public static Mesh Sign => SignMesh.Value;
    public static Mesh WarningBoard => WarningBoardMesh.Value;
    public static Mesh GatePost => GatePostMesh.Value;
    public static Mesh Arm => ArmMesh.Value;
    public static Mesh SignalMast => SignalMastMesh.Value;
    public static Mesh RedLamp => RedLampMesh.Value;
    public static Mesh GreenLamp => GreenLampMesh.Value;
    public static Mesh BarricadeBoard => BarricadeMesh.Value;

    private static Mesh Lamp(string name, Color color) => Build(name, k => k.Box(Vector3.Zero, new Vector3(0.3f, 0.3f, 0.08f), color));

    // A three-sided prism, standing on one of its corners once turned to face back down the line.
    private static MeshData Triangle(float radius, float depth, Color color) => MeshBuilder.Cylinder(radius, depth, 3, color);

    // The prism's axis along the track, its front face at z, its first corner pointing down.
    private static Matrix4x4 FacingBack(float height, float z) => Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, height, z);

    /// <summary>
    /// Only the first mesh of the kit is kept, so a recipe has to fit in one.
    /// </summary>
    private static Mesh Build(string name, Func<ModelKit, ModelKit> parts) => parts(new ModelKit()).Build(name)[0];
}
