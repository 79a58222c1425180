/*
 * Builds a fixed scene in one call to Build: render settings first, then camera, sun, sky, ground
 * and track, and last the props and the canvas. The helper classes add their own objects and
 * nothing is handed back, so the scene holds the result. The horizon colour is shared by the fog,
 * the camera's background and the sky, which lets distant ground fade into the sky without an
 * edge.
 */
using System.Numerics;

namespace Railwright.App.Showcase;

/// <summary>
/// A scene that shows what the platform draws: lit low-poly objects on a fogged ground, an instanced
/// row of 2,000 sleepers, a sky dome with its own shader, 3D text and a canvas of widgets.
/// </summary>
public static class PlatformShowcase
{
    public const string SceneName = "PlatformShowcase";
    public const int SleeperCount = 2_000;
    public const float SleeperSpacing = 0.6f;

    public static readonly Color GroundColor = new(0.34f, 0.55f, 0.25f);
    public static readonly Color SleeperColor = new(0.45f, 0.3f, 0.18f);
    public static readonly Color ZenithColor = new(0.18f, 0.38f, 0.78f);
    public static readonly Color HorizonColor = new(0.72f, 0.84f, 0.95f);

    public static void Build()
    {
        // Set before ShowcaseCanvas.Add, which reads this flag for the first state of its fog
        // toggle.
        RenderSettings.fog = true;
        RenderSettings.fogColor = HorizonColor;
        RenderSettings.fogStartDistance = 60f;
        RenderSettings.fogEndDistance = 420f;
        RenderSettings.ambientLight = new Color(0.42f, 0.45f, 0.52f);

        AddCamera();
        AddSun();
        ShowcaseSky.Add(ZenithColor, HorizonColor);
        AddGround();
        AddTrack();
        ShowcaseProps.AddVillage();
        ShowcaseProps.AddSign();
        ShowcaseCanvas.Add();
    }

    private static void AddCamera()
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        var camera = go.AddComponent<Camera>();
        // Has to stay beyond the sky dome's radius of 1200, or the dome would be clipped away.
        camera.farClipPlane = 1500f;
        camera.backgroundColor = HorizonColor;
        go.transform.position = new Vector3(-4f, 4.5f, -14f);
        // Aims from the current position, so the position is set first.
        go.transform.LookAt(new Vector3(0f, 1.5f, 12f));
    }

    private static void AddSun()
    {
        var sun = new GameObject("Sun");
        var light = sun.AddComponent<Light>();
        light.color = new Color(1f, 0.96f, 0.88f);
        sun.transform.eulerAngles = new Vector3(45f, 35f, 0f);
    }

    private static void AddGround()
    {
        // GentleHills gives height 0 for |x| below 12 and reaches full strength at |x| = 42; at x
        // = 27 the factor is (27 - 12) / 30 = 0.5.
        var ground = ShowcaseProps.Place("Ground", MeshBuilder.FlatShaded(MeshBuilder.PlaneGrid(600f, 600f, 60, 60, GentleHills)).ToMesh("ground"), new Material(GroundColor));
        ground.transform.position = new Vector3(0f, 0f, 200f);
    }

    // Low rolling hills that leave a flat strip for the track.
    private static float GentleHills(float x, float z) =>
        MathF.Abs(x) < 12f ? 0f : (MathF.Sin(x * 0.05f) + MathF.Cos(z * 0.04f)) * 2.5f * MathF.Min(1f, (MathF.Abs(x) - 12f) / 30f);

    private static void AddTrack()
    {
        var sleeperMesh = MeshBuilder.Box(new Vector3(2.6f, 0.18f, 0.28f)).ToMesh("sleeper");
        var sleeperMaterial = new Material(SleeperColor);
        var track = new GameObject("Track");
        for (var i = 0; i < SleeperCount; i++)
        {
            var sleeper = ShowcaseProps.Place($"Sleeper{i}", sleeperMesh, sleeperMaterial);
            sleeper.transform.SetParent(track.transform);
            // Half the sleeper's height of 0.18 lifts it onto the ground; the last one stands at
            // 1999 * 0.6 = 1199.4.
            sleeper.transform.localPosition = new Vector3(0f, 0.09f, i * SleeperSpacing);
        }
        // Up one side, across the top and down the other; the profile stays open because the
        // underside rests on the sleepers.
        var railProfile = new[] { new Vector2(-0.04f, 0f), new Vector2(-0.04f, 0.16f), new Vector2(0.04f, 0.16f), new Vector2(0.04f, 0f) };
        var railMaterial = new Material(new Color(0.62f, 0.62f, 0.66f));
        foreach (var side in new[] { -0.75f, 0.75f })
        {
            // Starts at the sleepers' top, 0.18, and runs 2000 * 0.6 = 1200 along z. The path
            // already holds scene positions, so the rail object stays at the origin.
            var path = new[] { new Vector3(side, 0.18f, 0f), new Vector3(side, 0.18f, SleeperCount * SleeperSpacing) };
            var rail = MeshBuilder.Extrude(railProfile, path, Vector3.UnitY, closedProfile: false).ToMesh("rail");
            ShowcaseProps.Place("Rail", rail, railMaterial);
        }
    }
}
