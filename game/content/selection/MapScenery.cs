using System.Numerics;

namespace Railwright.Game.Content;

/// <summary>The land under the level map: meadow, a river beyond the track, and groves of pines, in two drawn meshes.</summary>
internal static class MapScenery
{
    private const int Seed = 15;
    private const int TreeCount = 140;
    private static readonly Color Water = new(0.25f, 0.52f, 0.78f);
    private static readonly Color Bank = new(0.78f, 0.72f, 0.52f);

    public static void Add()
    {
        var land = new ModelKit()
            .Span(new Vector3(-40f, -0.4f, -30f), new Vector3(100f, 0f, 80f), SceneryPalette.Meadow)
            .Span(new Vector3(-40f, -0.3f, 8.5f), new Vector3(100f, 0.02f, 12.5f), Bank)
            .Span(new Vector3(-40f, -0.25f, 9f), new Vector3(100f, 0.04f, 12f), Water);
        SelectionLook.ShowAll("Land", land.Build("map land"), null, Vector3.Zero, Quaternion.Identity);
        SelectionLook.ShowAll("Trees", Trees(), null, Vector3.Zero, Quaternion.Identity);
    }

    // Behind the buttons, clear of the river: a tree in front would stand between the camera and the levels.
    private static IReadOnlyList<Mesh> Trees()
    {
        var random = new Random(Seed);
        var tree = MeshData.From(LevelMapModels.Tree);
        var kit = new ModelKit();
        for (var planted = 0; planted < TreeCount;)
        {
            var foot = new Vector3(-20f + random.NextSingle() * 95f, 0f, 4.5f + random.NextSingle() * 36f);
            if (foot.Z is > 7.5f and < 13.5f)
                continue;
            var scale = 0.8f + random.NextSingle() * 0.7f;
            kit.Add(tree, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(foot));
            planted++;
        }
        return kit.Build("map trees");
    }
}
