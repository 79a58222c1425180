/*
 * Builds the level selection scene from code in one pass, with nothing kept between calls but
 * constants. ButtonPosition is the root of the layout: the posts stand on it, Stop shifts it to
 * the track, and Paths, the train and the camera's start all follow from those two. Build makes
 * the parts first, then hands the button container, path container, train and camera to the
 * LevelSelection component, and ends by passing that component to the canvas builder.
 */
using System.Numerics;
using Railwright.Game.Shell;

namespace Railwright.Game.Content;

/// <summary>
/// The scene "LevelSelection": a meadow seen from above at an angle, fifteen signal-post buttons along
/// a winding track, the little train, the map camera on its sideways run, and the screen's canvas.
/// </summary>
public static class LevelMap
{
    /// <summary>
    /// Must stay at 2 or more: ButtonPosition spreads the posts over ButtonCount - 1 gaps, and a
    /// single button would divide zero by zero.
    /// </summary>
    public const int ButtonCount = StoredKeys.LevelCount;
    public const float CameraHeight = 10.5f;
    public const float CameraZ = -10f;
    /// <summary>
    /// With the height and Z above, the middle of the view meets the ground 10.5 in front of the
    /// camera, at z = 0.5, amid the posts' sway of ±1.4.
    /// </summary>
    public const float CameraPitch = 45f;

    /// <summary>The track runs this far in front of the buttons, nearer the camera.</summary>
    private const float TrackOffsetZ = -1.9f;

    /// <summary>
    /// The camera's own rotation, reused for the stars and flares so they lie parallel to the
    /// picture and aren't foreshortened by the pitch.
    /// </summary>
    private static readonly Quaternion FacingCamera = Rotations.Euler(CameraPitch, 0f, 0f);

    /// <summary>Level 1 stands at the camera's left end and level 15 at its right end, swaying to and fro.</summary>
    public static Vector3 ButtonPosition(int level) =>
        new(1.6f + (level - 1) * (LevelSelection.MaxCameraX - 1.6f) / (ButtonCount - 1), 0f, 1.4f * MathF.Sin(level * 1.3f));

    public static void Build()
    {
        SelectionLook.AddSky();
        MapScenery.Add();
        var camera = Camera();
        var buttons = new GameObject("LevelContainer");
        for (var level = 1; level <= ButtonCount; level++)
            Button(buttons.transform, level);
        var paths = Paths();
        var train = SelectionLook.Show("Train", LevelMapModels.Train, null, Stop(1), Quaternion.Identity);
        var map = new GameObject("LevelSelection");
        // The component is added before its four references are set, so they're still unset while
        // AddComponent runs; the canvas comes after them.
        var selection = map.AddComponent<LevelSelection>();
        (selection.LevelContainer, selection.PathsContainer, selection.Train, selection.MyCam) = (buttons, paths, train, camera);
        LevelMapCanvas.Build(selection);
    }

    private static GameObject Camera()
    {
        var go = new GameObject("MyCam") { tag = "MainCamera" };
        go.transform.SetPositionAndRotation(new Vector3(ButtonPosition(1).X, CameraHeight, CameraZ), FacingCamera);
        var lens = go.AddComponent<Camera>();
        lens.fieldOfView = 55f;
        lens.farClipPlane = 2000f;
        return go;
    }

    /// <summary>
    /// Level 1's post is at z ≈ 1.35, so its stop is at z ≈ -0.55, lifted 0.05 off the ground.
    /// </summary>
    private static Vector3 Stop(int level) => ButtonPosition(level) + new Vector3(0f, 0.05f, TrackOffsetZ);

    private static void Button(Transform container, int level)
    {
        var root = SelectionLook.Holder($"Level {level}", container, ButtonPosition(level), Quaternion.Identity);
        SelectionLook.Show("Base", LevelMapModels.Button, root.transform, Vector3.Zero, Quaternion.Identity);
        // One box on the root spans the post from y = -0.2 to 3.2.
        var box = root.AddComponent<BoxCollider>();
        (box.center, box.size) = (new Vector3(0f, 1.5f, 0.2f), new Vector3(2.4f, 3.4f, 2.4f));
        var button = root.AddComponent<LevelButton>();
        button.GreenSignal = SelectionLook.Show("GreenSignal", LevelMapModels.GreenLamp, root.transform, new Vector3(0f, LevelMapModels.PostHeight - 0.15f, LevelMapModels.LampZ), Quaternion.Identity);
        button.StarImages = [.. Enumerable.Range(0, 3).Select(Star(root.transform))];
        button.LevelText = Number(root.transform, "LevelText", new Vector3(0f, 0.4f, -0.05f), Rotations.Euler(90f, 0f, 0f), 0.95f, LevelMapModels.PlateBlue);
        button.LevelText2 = Number(root.transform, "LevelText2", new Vector3(0f, LevelMapModels.PlateHeight, 0.64f), Quaternion.Identity, 0.5f, Color.white);
        button.FlareEffect = SelectionLook.Show("FlareEffect", LevelMapModels.FlareRays, root.transform, new Vector3(0f, 1.6f, 1.1f), FacingCamera);
        button.FlareEffect.SetActive(false);
    }

    /// <summary>
    /// Takes the post first and returns the function that Select calls with 0, 1 and 2, giving x =
    /// -0.5, 0 and 0.5 with the middle star 0.15 higher. Each star starts hidden.
    /// </summary>
    private static Func<int, GameObject> Star(Transform button) => i =>
    {
        var star = SelectionLook.Show($"Star {i + 1}", LevelMapModels.Star, button, new Vector3((i - 1) * 0.5f, 0.75f + (i == 1 ? 0.15f : 0f), -1.05f), FacingCamera);
        star.SetActive(false);
        return star;
    };

    private static TextMesh Number(Transform button, string name, Vector3 position, Quaternion rotation, float size, Color color)
    {
        var text = SelectionLook.Holder(name, button, position, rotation).AddComponent<TextMesh>();
        (text.characterSize, text.color) = (size, color);
        return text;
    }

    /// <summary>Path k leads to level k: from the yard to level 1, then from each level's stop to the next one's.</summary>
    private static GameObject Paths()
    {
        var container = new GameObject("PathsContainer");
        var points = new List<Vector3[]>();
        for (var level = 1; level <= ButtonCount; level++)
        {
            // Level 1 has no stop before it, so its path starts five units to the left.
            var from = level == 1 ? Stop(1) - new Vector3(5f, 0f, 0f) : Stop(level - 1);
            var to = Stop(level);
            // The midpoint moves 0.5 away from the camera on even levels and towards it on odd
            // ones, so the line winds.
            var bend = (from + to) / 2f + new Vector3(0f, 0f, level % 2 == 0 ? 0.5f : -0.5f);
            Vector3[] way = [from, bend, to];
            var path = SelectionLook.Holder($"Path {level}", container.transform, Vector3.Zero, Quaternion.Identity);
            for (var i = 0; i < way.Length; i++)
                SelectionLook.Holder($"Way {i + 1}", path.transform, way[i], Quaternion.Identity);
            points.Add(way);
        }
        // Drawn from the same points as the Way markers, so moving a point shifts both together.
        SelectionLook.ShowAll("Track", LevelMapModels.Track(points), null, Vector3.Zero, Quaternion.Identity);
        return container;
    }
}
