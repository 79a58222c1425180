/*
 * Builds the backdrop that shell screens such as the login and friends screens draw their canvas
 * over. Build adds the sky, shows the land meshes, lines up the train from TrainCatalog along the
 * z axis and ends with the camera, whose object it returns. Cars, wheels and land all pass through
 * Shown, which turns one mesh into one rendered object. The land is static geometry kept between
 * builds, while the game objects are made anew on each call.
 */
using System.Numerics;

namespace Railwright.Game.Content;

/// <summary>
/// The 3D scene behind the shell screens: a passenger train standing on a straight track across a
/// meadow, pines beyond it, under the late-afternoon sky; its camera is the menu's title camera.
/// </summary>
internal static class TitleScene
{
    public const string CameraName = "TitleCam";
    public const int TitleTrain = 1;

    private const float TrackLengthM = 600f;
    private const float SleeperSpacingM = 0.7f;
    private const float Gauge = 1.5f;

    private static readonly SkySettings EveningSky = new() { time = 16.5f, turbidity = 2.4f };

    /// <summary>
    /// Meshing the ground, the sleepers and 140 pines is done on the first Build only; later builds
    /// show the same meshes again.
    /// </summary>
    private static readonly Lazy<IReadOnlyList<Mesh>> Land = new(BuildLand);

    /// <summary>Builds the scene and returns its camera's object.</summary>
    public static GameObject Build()
    {
        LevelSky.Add(EveningSky);
        var material = new Material(Color.white) { name = "title scenery" };
        foreach (var mesh in Land.Value)
            Shown(null, mesh, material, Vector3.Zero);
        Train(TrainCatalog.Get(TitleTrain));
        return TitleCamera();
    }

    private static GameObject TitleCamera()
    {
        var go = new GameObject(CameraName);
        var lens = go.AddComponent<Camera>();
        (lens.fieldOfView, lens.farClipPlane) = (42f, 2000f);
        go.transform.position = new Vector3(-17f, 3.4f, 16f);
        // The direction is the target minus the camera's position, here (14, -0.8, -22), so the
        // position has to be set first.
        go.transform.rotation = Rotations.LookRotation(new Vector3(-3f, 2.6f, -6f) - go.transform.position);
        return go;
    }

    private static void Train(TrainDefinition train)
    {
        var looks = TrainLooks.Of(train);
        var root = new GameObject($"Title {train.name}");
        // The locomotive is centred on z = 0 and the coaches trail towards negative z, which is
        // why their offset is negated.
        Car(root.transform, "locomotive", 0f, TrainModels.LocomotiveLength(train.shape), looks.Locomotive);
        for (var i = 0; i < train.coaches; i++)
            Car(root.transform, $"coach {i + 1}", -TrainPrefabs.CoachOffset(train.shape, i), TrainModels.CoachLength, looks.Coach);
    }

    private static void Car(Transform root, string name, float z, float length, IReadOnlyList<Mesh> meshes)
    {
        var body = new GameObject(name);
        body.transform.SetParent(root, false);
        body.transform.localPosition = new Vector3(0f, 0f, z);
        foreach (var mesh in meshes)
            Shown(body.transform, mesh, TrainLooks.Paint, Vector3.Zero);
        // Distance from the car's middle to each wheel set: half the length, less the inset. The
        // wheels hang on the train's root and not on the body, so the car's own z is added to it
        // below.
        var bogie = length / 2f - TrainPrefabs.BogieInset;
        Shown(root, TrainLooks.Shared.Wheels, TrainLooks.Paint, new Vector3(0f, TrainModels.WheelRadius, z + bogie));
        Shown(root, TrainLooks.Shared.Wheels, TrainLooks.Paint, new Vector3(0f, TrainModels.WheelRadius, z - bogie));
    }

    private static void Shown(Transform? parent, Mesh mesh, Material material, Vector3 position)
    {
        var part = new GameObject(mesh.name);
        // A null parent leaves the part at the top of the scene, as the land meshes are; the
        // position then counts from the world's origin.
        part.transform.SetParent(parent, false);
        part.transform.localPosition = position;
        var renderer = part.AddComponent<MeshRenderer>();
        (renderer.mesh, renderer.material) = (mesh, material);
    }

    private static IReadOnlyList<Mesh> BuildLand()
    {
        // The layers are stacked by height, each box given by its middle and size: meadow up to 0,
        // ballast 0 to 0.2, sleepers 0.2 to 0.32, rails 0.32 to 0.48. Changing one thickness means
        // moving every layer above it.
        var kit = new ModelKit()
            .Box(new Vector3(0f, -0.3f, 0f), new Vector3(1600f, 0.6f, 1600f), SceneryPalette.Meadow)
            .Box(new Vector3(0f, 0.1f, 0f), new Vector3(4.2f, 0.2f, TrackLengthM), SceneryPalette.Ballast);
        // Runs from -300 up to, but not including, 300 in steps of 0.7, which makes about 858
        // sleepers.
        for (var z = -TrackLengthM / 2f; z < TrackLengthM / 2f; z += SleeperSpacingM)
            kit.Box(new Vector3(0f, 0.26f, z), new Vector3(2.6f, 0.12f, 0.24f), SceneryPalette.Sleeper);
        foreach (var side in new[] { -Gauge / 2f, Gauge / 2f })
            kit.Box(new Vector3(side, 0.4f, 0f), new Vector3(0.09f, 0.16f, TrackLengthM), SceneryPalette.Rail);
        Pines(kit);
        return kit.Build("title land");
    }

    // A loose belt of pines behind the track, thinning out towards the camera's side.
    private static void Pines(ModelKit kit)
    {
        // The fixed seed plants the same belt in every run. The order of the draws matters as
        // well: an extra or swapped call moves the trees.
        var random = new Random(7);
        for (var i = 0; i < 140; i++)
        {
            // x falls between 14 and 104 and z between -220 and 140. The camera stands at x = -17,
            // so the whole belt is across the track from it.
            var at = new Vector3(random.NextSingle() * 90f + 14f, 0f, random.NextSingle() * 360f - 220f);
            var scale = 0.8f + random.NextSingle() * 0.9f;
            // Scale comes before translation; the other way round, the tree's distance from the
            // origin would be scaled too.
            var placement = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(at);
            kit.Add(MeshBuilder.Cylinder(0.22f, 1.6f, 5, SceneryPalette.Trunk), placement);
            // The crown is lifted by the trunk's 1.6 before the placement applies, so the lift
            // grows with the tree: at scale 1.5 it sits 2.4 up and still meets the trunk.
            kit.Add(MeshBuilder.FlatShaded(MeshBuilder.Cone(1.8f, 5.5f, 7, SceneryPalette.Pine)), Matrix4x4.CreateTranslation(0f, 1.6f, 0f) * placement);
        }
    }
}
