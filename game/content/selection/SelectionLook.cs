using System.Numerics;

namespace Railwright.Game.Content;

/// <summary>What the two selection screens share: the sky and sun, the panels' colours and shapes, and the drawn models' material.</summary>
internal static class SelectionLook
{
    // Opaque, unlike the HUD's: the 3D map and trains behind the panels would read through them.
    public static readonly Color Glass = HudBuilder.Panel with { a = 1f };
    public static readonly Color Accent = HudBuilder.Accent;
    public static readonly Color Go = new(0.2f, 0.66f, 0.3f);
    public static readonly Color Muted = new(0.32f, 0.36f, 0.44f);
    public static readonly Color Gold = new(1f, 0.8f, 0.2f);
    public static readonly Color Cream = new(0.96f, 0.92f, 0.8f);

    public static Sprite Rounded => HudBuilder.Rounded;

    public static Sprite Disc => HudBuilder.Disc;

    /// <summary>One material for every model here: the colours are in the vertices.</summary>
    public static Material Paint { get; } = new(Color.white) { name = "selection" };

    /// <summary>A mid-morning sky with its sun, as the levels have.</summary>
    public static void AddSky() => LevelSky.Add(new SkySettings { time = 10f });

    /// <summary>A drawn object placed in its parent's space.</summary>
    public static GameObject Show(string name, Mesh mesh, Transform? parent, Vector3 localPosition, Quaternion localRotation)
    {
        var go = Holder(name, parent, localPosition, localRotation);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = Paint;
        return go;
    }

    public static GameObject Holder(string name, Transform? parent, Vector3 localPosition, Quaternion localRotation)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, worldPositionStays: false);
        go.transform.localPosition = localPosition;
        go.transform.localRotation = localRotation;
        return go;
    }

    /// <summary>Every mesh of a model as one drawn child each, under a new holder.</summary>
    public static GameObject ShowAll(string name, IReadOnlyList<Mesh> meshes, Transform? parent, Vector3 localPosition, Quaternion localRotation)
    {
        var holder = Holder(name, parent, localPosition, localRotation);
        foreach (var mesh in meshes)
            Show(mesh.name, mesh, holder.transform, Vector3.Zero, Quaternion.Identity);
        return holder;
    }

    public static Mesh Single(ModelKit kit, string name) => kit.Build(name)[0];

    public static Button Button(Component parent, string name, string label, Vector2 anchor, Vector2 position, Vector2 size, Color face) =>
        UiFactory.Button(parent, name, label, anchor, position, size, face, Rounded);

    /// <summary>A panel of the screens' dark glass.</summary>
    public static Image Panel(Component parent, string name, Vector2 anchor, Vector2 position, Vector2 size) =>
        UiFactory.Image(parent, name, anchor, position, size, Glass, Rounded);
}
