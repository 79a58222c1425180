using System.Diagnostics;
using System.Numerics;
using Railwright.App.Showcase;
using Railwright.Platform.Hosting;
using Railwright.Platform.Hosting.Raylib;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Railwright.Bench;

/// <summary>
/// The showcase drawn through the engine against a bare loop that draws the same meshes with the same
/// shader and transforms, in the same window. Needs a display (run under xvfb-run).
/// </summary>
public sealed class DrawBenchmark : IBenchmark
{
    private const int Frames = 600;

    public string Name => "draw";

    public string Description => $"the showcase through the engine against a bare raylib loop, {Frames} frames each (needs a display)";

    public string Run()
    {
        if (!DisplayCheck.HasDisplay())
            return "no display: run under xvfb-run";
        EngineState.ResetForTests();
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.InitWindow(Screen.DefaultWidth, Screen.DefaultHeight, "draw benchmark");
        DisplayCheck.Release();
        RaylibFonts.Load();
        var renderer = new RaylibRenderer();
        try
        {
            SceneManager.Register(PlatformShowcase.SceneName, PlatformShowcase.Build);
            var host = new HeadlessHost();
            host.LoadScene(PlatformShowcase.SceneName);
            // The comparison is of meshes: the sign's text and the lamp sprite have no bare twin.
            foreach (var text in EngineObject.FindObjectsOfType<TextMesh>())
                text.enabled = false;
            foreach (var sprite in EngineObject.FindObjectsOfType<SpriteRenderer>())
                sprite.enabled = false;
            var input = new InputState();
            var engine = Time(() => GameLoop.RunFrame(1f / 60f, RL.GetTime(), input, renderer));
            var bare = new BareLoop(renderer);
            var bareTime = Time(bare.DrawFrame);
            return $"{engine / bareTime:F2} x bare ({engine * 1000 / Frames:F2} ms against {bareTime * 1000 / Frames:F2} ms per frame, {renderer.DrawCalls} draw calls)";
        }
        finally
        {
            renderer.Unload();
            RaylibFonts.Unload();
            RL.CloseWindow();
            EngineState.ResetForTests();
        }
    }

    /// <summary>
    /// The first 60 frames run untimed, so JIT compilation and first-use loading weigh less on the
    /// result; the returned seconds cover the next 600.
    /// </summary>
    private static double Time(Action frame)
    {
        for (var i = 0; i < 60; i++)
            frame();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < Frames; i++)
            frame();
        return watch.Elapsed.TotalSeconds;
    }

    /// <summary>The same draws with nothing around them: the same GPU meshes and shaders, precomputed matrices, no culling or bookkeeping.</summary>
    private sealed class BareLoop
    {
        private readonly List<(Raylib_cs.Mesh mesh, Raylib_cs.Material material, Matrix4x4[] transforms)> groups = [];
        private readonly Camera3D camera;
        private readonly (double near, double far) clip;

        public BareLoop(RaylibRenderer renderer)
        {
            foreach (var batch in renderer.Batches.background.Concat(renderer.Batches.opaque))
            {
                var instanced = batch.renderers.Count >= RaylibRenderer.InstancingMinimum;
                var material = RL.LoadMaterialDefault();
                material.Shader = renderer.Shaders.Get(batch.material.shader, instanced).gpu;
                unsafe
                {
                    material.Maps[(int)MaterialMapIndex.Albedo].Color = new Raylib_cs.Color(
                        (byte)(batch.material.color.r * 255), (byte)(batch.material.color.g * 255), (byte)(batch.material.color.b * 255), (byte)255);
                }
                var transforms = batch.renderers.Select(r => Matrix4x4.Transpose(r.transform.localToWorldMatrix)).ToArray();
                groups.Add((RaylibMeshes.Get(batch.mesh), material, transforms));
            }
            var live = Railwright.Platform.Render.Camera.live!;
            var eye = live.transform.position;
            clip = (live.nearClipPlane, live.farClipPlane);
            camera = new Camera3D(Mirror(eye), Mirror(eye + live.transform.forward), Mirror(live.transform.up), live.fieldOfView, CameraProjection.Perspective);
        }

        /// <summary>
        /// Negates z to go between the scene's left-handed space and raylib's right-handed one: the
        /// camera at (-4, 4.5, -14) goes to (-4, 4.5, 14). DrawFrame mirrors the meshes with a
        /// matching scale, so the view stays the same.
        /// </summary>
        private static Vector3 Mirror(Vector3 v) => v with { Z = -v.Z };

        public void DrawFrame()
        {
            RL.BeginDrawing();
            RL.ClearBackground(new Raylib_cs.Color(180, 200, 230, 255));
            // Must come before BeginMode3D, which builds the projection from these planes.
            Rlgl.SetClipPlanes(clip.near, clip.far);
            RL.BeginMode3D(camera);
            // Must follow BeginMode3D, which resets the model-view matrix.
            Rlgl.MultMatrixf(Matrix4x4.CreateScale(1f, 1f, -1f));
            foreach (var (mesh, material, transforms) in groups)
            {
                if (transforms.Length >= RaylibRenderer.InstancingMinimum)
                    RL.DrawMeshInstanced(mesh, material, transforms, transforms.Length);
                else
                    foreach (var transform in transforms)
                        RL.DrawMesh(mesh, material, transform);
            }
            RL.EndMode3D();
            RL.EndDrawing();
        }
    }
}
