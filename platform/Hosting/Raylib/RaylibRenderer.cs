/*
 * Draws a frame with raylib in two halves: DrawScene opens it and draws the cameras and canvases,
 * then DrawOverlay adds the immediate GUI, saves a requested screenshot and closes it. For each
 * camera, BeginCamera sets the GPU state and the frustum, eye and emptied shader set that later
 * steps read, and EndCamera restores the screen state. Mesh batches are culled into one shared
 * matrix buffer and drawn singly or instanced through one reused material. Sprites and text go
 * through rlgl's batch, which must be flushed before the state it relies on changes.
 */
using System.Numerics;
using Railwright.Platform.Core;
using Railwright.Platform.Maths;
using Railwright.Platform.Render;
using Railwright.Platform.UI;
using Raylib_cs;
using Color = Railwright.Platform.Maths.Color;
using Material = Railwright.Platform.Render.Material;
using RL = Raylib_cs.Raylib;
using RlMaterial = Raylib_cs.Material;
using Texture2D = Railwright.Platform.Render.Texture2D;

namespace Railwright.Platform.Hosting.Raylib;

/// <summary>
/// Draws the enabled cameras, lowest depth first, each into its viewport. The game's world is
/// left-handed; the view matrix mirrors Z once so the GPU sees a right-handed world. The picture is the
/// same either way, so meshes are uploaded with their winding reversed (see <see cref="RaylibMeshes"/>).
/// </summary>
internal sealed class RaylibRenderer : IFrameDrawer
{
    // A group this large or larger is drawn in one instanced call.
    private const int InstancingThreshold = 4;

    /// <summary>
    /// Applied after the view matrix: a point 5 units ahead of the camera goes from z = 5 to z =
    /// -5, as raylib's projections look down negative Z.
    /// </summary>
    private static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);
    private static readonly Rect FullScreen = new(0f, 0f, 1f, 1f);

    private readonly RaylibShaders shaders = new();
    private readonly RenderBatches batches = new();
    private readonly List<Camera> cameras = new(8);
    /// <summary>
    /// Shaders that already hold this camera's uniforms; BeginCamera empties it because the eye
    /// position differs per camera.
    /// </summary>
    private readonly HashSet<CompiledShader> preparedThisPass = [];
    private readonly Texture2D whiteTexture = new(1, 1, "white");
    /// <summary>
    /// Scratch space refilled for each batch: only the first entries, as many as CollectVisible
    /// returned, belong to the current batch, and the rest are left over from earlier ones.
    /// </summary>
    private Matrix4x4[] instanceMatrices = new Matrix4x4[1024];
    private RlMaterial drawMaterial;
    /// <summary>
    /// In the game's own unmirrored world space, so mesh bounds can be tested against it directly.
    /// </summary>
    private Frustum frustum;
    private Vector3 eye;

    /// <summary>
    /// Needs an open window, since the default material uses the shader and texture that raylib
    /// creates with its graphics context.
    /// </summary>
    public RaylibRenderer()
    {
        whiteTexture.Fill(new Color32(255, 255, 255));
        drawMaterial = RL.LoadMaterialDefault();
    }

    /// <summary>Draws the canvases after the cameras; set by the UI layer.</summary>
    public Action? DrawCanvases { get; set; }

    /// <summary>Draws the immediate-mode GUI over everything; set by the UI layer.</summary>
    public Action? DrawImmediateGui { get; set; }

    /// <summary>A file to save this frame to once it is drawn, or null.</summary>
    public string? ScreenshotPath { get; set; }

    /// <summary>
    /// Counts mesh draws only, from zero each frame: 10 visible copies of an opaque mesh add 1
    /// (instanced), 3 copies add 3.
    /// </summary>
    public int DrawCalls { get; private set; }

    internal RenderBatches Batches => batches;

    internal RaylibShaders Shaders => shaders;

    internal static int InstancingMinimum => InstancingThreshold;

    public void DrawScene()
    {
        RL.BeginDrawing();
        DrawCalls = 0;
        // Done once here because the cameras share the same batches and differ only in what they
        // cull.
        batches.Refresh();
        Camera.GetAllCameras(cameras);
        // The first camera usually covers the screen and clears it; anything else starts from black.
        if (cameras.Count == 0 || cameras[0].clearFlags != CameraClearFlags.SolidColor || cameras[0].rect != FullScreen)
            RL.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
        foreach (var camera in cameras)
            DrawCamera(camera);
        DrawCanvases?.Invoke();
    }

    public void DrawOverlay()
    {
        DrawImmediateGui?.Invoke();
        if (ScreenshotPath is { } path)
        {
            // Has to come before EndDrawing, which swaps the buffers; clearing the path afterwards
            // keeps the next frame from being saved too.
            SaveScreenshot(path);
            ScreenshotPath = null;
        }
        RL.EndDrawing();
    }

    /// <summary>
    /// Call while the window is still open, as freeing GPU objects needs its graphics context.
    /// </summary>
    public void Unload()
    {
        shaders.UnloadAll();
        RaylibMeshes.UnloadAll();
        RaylibTextures.UnloadAll();
    }

    private static void SaveScreenshot(string path)
    {
        // Quads still waiting in rlgl's batch are not in the framebuffer yet and would be missing
        // from the image.
        Rlgl.DrawRenderBatchActive();
        var image = RL.LoadImageFromScreen();
        // The full path gives a bare file name a folder as well; creating a folder that exists
        // does nothing.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        if (!RL.ExportImage(image, path))
            Debug.LogError($"Could not save the screenshot to '{path}'.");
        RL.UnloadImage(image);
    }

    private void DrawCamera(Camera camera)
    {
        var viewport = camera.pixelRect;
        // Below one pixel the integer height in BeginCamera could be 0, and the aspect ratio
        // divides by it.
        if (viewport.width < 1f || viewport.height < 1f)
            return;
        // Anything batched earlier must be drawn with the old viewport and matrices before
        // BeginCamera replaces them.
        Rlgl.DrawRenderBatchActive();
        BeginCamera(camera, viewport);
        // The order matters: the background writes no depth, so what follows covers it, and
        // transparent surfaces need the opaque ones behind them already drawn to blend with.
        DrawBatches(batches.background, background: true);
        DrawBatches(batches.opaque, background: false);
        DrawBatches(batches.transparent, background: false);
        DrawSprites();
        DrawTextMeshes();
        if (RaylibPhysicsOverlay.Visible)
            RaylibPhysicsOverlay.Draw();
        EndCamera();
    }

    private void BeginCamera(Camera camera, Rect viewport)
    {
        var (x, y, w, h) = ((int)viewport.x, (int)viewport.y, (int)viewport.width, (int)viewport.height);
        Rlgl.Viewport(x, y, w, h);
        // A clear ignores the viewport but obeys the scissor rectangle, so this keeps the clear
        // below from wiping other cameras' parts of the screen.
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
        if (camera.clearFlags == CameraClearFlags.SolidColor)
            RL.ClearBackground(ToRaylib(camera.backgroundColor));
        else
            DepthBuffer.Clear();

        var view = camera.worldToCameraMatrix;
        // System.Numerics multiplies row vectors, so the view comes first. The mirror is left out
        // to match the unmirrored bounds tested in CollectVisible.
        frustum = Frustum.FromViewProjection(view * camera.projectionMatrix);
        eye = camera.transform.position;
        Rlgl.MatrixMode(MatrixMode.Projection);
        // Saves the screen projection; EndCamera pops it, so the two must stay paired.
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(GpuProjection(camera, w / (float)h));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        // System.Numerics keeps translation in the last row and raylib in the last column, hence
        // the transpose; the model matrices are turned the same way in CollectVisible.
        Rlgl.MultMatrixf(Matrix4x4.Transpose(view * MirrorZ));
        Rlgl.SetClipPlanes(camera.nearClipPlane, camera.farClipPlane);
        Rlgl.EnableDepthTest();
        preparedThisPass.Clear();
    }

    /// <summary>The camera's projection for the mirrored, right-handed view the GPU is given.</summary>
    private static Matrix4x4 GpuProjection(Camera camera, float aspect)
    {
        var (near, far) = (camera.nearClipPlane, camera.farClipPlane);
        if (!camera.orthographic)
            return Raymath.MatrixPerspective(camera.fieldOfView * Mathf.Deg2Rad, aspect, near, far);
        // Half the visible height: a size of 5 with an aspect of 1.6 gives right = 8, a view 16
        // wide and 10 high.
        var top = camera.orthographicSize;
        var right = top * aspect;
        return Raymath.MatrixOrtho(-right, right, -top, top, near, far);
    }

    private static void EndCamera()
    {
        // Sprites and text still in the batch need this camera's matrices and depth test, so they
        // are drawn before either is undone.
        Rlgl.DrawRenderBatchActive();
        // As raylib's own 3D mode does: the projection comes back from the stack, the model-view
        // starts again from identity (the window is not high-DPI scaled, so that is all it held).
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        Rlgl.DisableScissorTest();
        Rlgl.Viewport(0, 0, RL.GetRenderWidth(), RL.GetRenderHeight());
    }

    /// <summary>Sprites as quads in their objects' planes, seen from both sides, after the solid surfaces.</summary>
    private static void DrawSprites()
    {
        var sprites = RenderWorld.SpriteRenderers;
        if (sprites.Count == 0)
            return;
        WorldQuads.BeginPass();
        // One buffer serves the whole loop; a stackalloc inside it would take more stack for each
        // sprite until the method returned.
        Span<Vector3> corners = stackalloc Vector3[4];
        foreach (var renderer in sprites)
        {
            if (renderer.sprite is not { } sprite)
                continue;
            var rect = sprite.rect;
            var size = sprite.bounds.size;
            WorldQuads.Corners(renderer.transform, new Vector2(size.X, size.Y), sprite.pivot, corners);
            var texture = sprite.texture;
            // Pixels become fractions of the texture: x = 32 and width 16 in a texture 128 wide
            // give u from 0.25 to 0.375.
            var uvMin = new Vector2(rect.x / (float)texture.width, rect.y / (float)texture.height);
            var uvMax = new Vector2((rect.x + rect.width) / (float)texture.width, (rect.y + rect.height) / (float)texture.height);
            WorldQuads.Draw(RaylibTextures.Get(texture).Id, corners, uvMin, uvMax, renderer.color.ToColor32());
        }
        WorldQuads.EndPass();
    }

    /// <summary>World text as glyph quads from the UI's font atlas, one line unit tall per character size.</summary>
    private static void DrawTextMeshes()
    {
        var texts = RenderWorld.TextMeshes;
        if (texts.Count == 0 || !RaylibFonts.Loaded)
            return;
        WorldQuads.BeginPass();
        var atlas = RaylibFonts.Atlas(0).Id;
        var table = UiFontTable.current;
        Span<Vector3> corners = stackalloc Vector3[4];
        foreach (var textMesh in texts)
        {
            var text = textMesh.text;
            // The anchor is a fraction of the whole width, so the advances are summed before any
            // glyph is placed.
            var width = 0f;
            foreach (var c in text)
                width += table.Get(0, c).advance;
            // In line units until multiplied by size: a width of 4 with anchor X 0.5 starts the
            // pen at -2, centring the text on its object.
            var pen = -textMesh.anchor.X * width;
            // Anchor Y 1 puts the top of the line at the object's origin, and 0 puts it one unit
            // above.
            var top = 1f - textMesh.anchor.Y;
            var size = textMesh.characterSize;
            var tint = textMesh.color.ToColor32();
            foreach (var c in text)
            {
                var glyph = table.Get(0, c);
                if (glyph.visible)
                {
                    var (left, right) = ((pen + glyph.left) * size, (pen + glyph.left + glyph.width) * size);
                    // Glyph offsets run down from the top of the line while the object's Y runs
                    // up, so they are subtracted.
                    var (upper, lower) = ((top - glyph.top) * size, (top - glyph.top - glyph.height) * size);
                    var t = textMesh.transform;
                    corners[0] = t.TransformPoint(new Vector3(left, lower, 0f));
                    corners[1] = t.TransformPoint(new Vector3(left, upper, 0f));
                    corners[2] = t.TransformPoint(new Vector3(right, upper, 0f));
                    corners[3] = t.TransformPoint(new Vector3(right, lower, 0f));
                    WorldQuads.Draw(atlas, corners, new Vector2(glyph.uv.X, glyph.uv.Y), new Vector2(glyph.uv.Z, glyph.uv.W), tint);
                }
                // Glyphs that draw nothing, such as spaces, still move the pen.
                pen += glyph.advance;
            }
        }
        WorldQuads.EndPass();
    }

    private void DrawBatches(List<RenderBatch> list, bool background)
    {
        if (background)
        {
            // Without depth writes, later surfaces cover the background however far away they are.
            Rlgl.DisableDepthMask();
            Rlgl.DisableBackfaceCulling();
        }
        foreach (var batch in list)
            DrawBatch(batch);
        if (background)
        {
            // Flushes while the background state still holds, before depth writes and culling
            // return.
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableDepthMask();
            Rlgl.EnableBackfaceCulling();
        }
    }

    private void DrawBatch(RenderBatch batch)
    {
        var visible = CollectVisible(batch);
        if (visible == 0)
            return;
        // Goes by the visible count, not the batch size: 10 renderers with 3 in view are drawn
        // singly. Transparent batches are drawn singly at any count. The choice also picks the
        // shader variant, which must match the draw call.
        var instanced = visible >= InstancingThreshold && !batch.material.transparent;
        var compiled = shaders.Get(batch.material.shader, instanced);
        PrepareShader(compiled);
        ApplyMaterial(compiled, batch.material);
        if (batch.material.doubleSided)
            Rlgl.DisableBackfaceCulling();
        var gpuMesh = RaylibMeshes.Get(batch.mesh);
        if (instanced)
        {
            DrawInstanced(gpuMesh, visible);
        }
        else
        {
            for (var i = 0; i < visible; i++)
                RL.DrawMesh(gpuMesh, drawMaterial, instanceMatrices[i]);
            DrawCalls += visible;
        }
        if (batch.material.doubleSided)
            Rlgl.EnableBackfaceCulling();
    }

    private unsafe void DrawInstanced(Raylib_cs.Mesh gpuMesh, int count)
    {
        // Pinned so the garbage collector cannot move the array while raylib reads it.
        fixed (Matrix4x4* matrices = instanceMatrices)
            RL.DrawMeshInstanced(gpuMesh, drawMaterial, matrices, count);
        DrawCalls++;
    }

    /// <summary>Puts the model matrices of the batch's renderers that the camera can see into the instance buffer.</summary>
    private int CollectVisible(RenderBatch batch)
    {
        var renderers = batch.renderers;
        // Sized for the case that all are visible. The old contents are not copied, since the
        // buffer is refilled below: from 1024, a batch of 1500 gets 2048 and one of 5000 gets
        // 5000.
        if (instanceMatrices.Length < renderers.Count)
            instanceMatrices = new Matrix4x4[Math.Max(renderers.Count, instanceMatrices.Length * 2)];
        var meshBounds = batch.mesh.bounds;
        var count = 0;
        foreach (var renderer in renderers)
        {
            var model = renderer.transform.localToWorldMatrix;
            // Backgrounds skip the frustum test and are drawn wherever their bounds lie.
            if (!batch.material.background && !frustum.Intersects(meshBounds.Transformed(model)))
                continue;
            // Visible matrices are packed from index 0 without gaps, as both ways of drawing read
            // a continuous run.
            instanceMatrices[count++] = Matrix4x4.Transpose(model);
        }
        return count;
    }

    /// <summary>Sets the camera, sun and fog uniforms once per shader per camera.</summary>
    private void PrepareShader(CompiledShader shader)
    {
        // Add returns false for a shader already prepared; the plain and instanced variants are
        // separate entries, so each gets its own uniforms.
        if (!preparedThisPass.Add(shader))
            return;
        var sun = Light.main;
        // With no main light, a white one shines steeply down, along about (-0.36, -0.89, 0.27)
        // once normalized.
        var lightDirection = sun is null ? Vector3.Normalize(new Vector3(-0.4f, -1f, 0.3f)) : sun.transform.forward;
        var lightColor = sun is null ? Color.white : sun.color * sun.intensity;
        shader.Set(shader.viewPos, eye);
        shader.Set(shader.lightDir, lightDirection);
        shader.Set(shader.lightColor, new Vector3(lightColor.r, lightColor.g, lightColor.b));
        var ambient = RenderSettings.ambientLight;
        shader.Set(shader.ambientColor, new Vector3(ambient.r, ambient.g, ambient.b));
        var fog = RenderSettings.fogColor;
        shader.Set(shader.fogColor, new Vector3(fog.r, fog.g, fog.b));
        shader.Set(shader.fogStart, RenderSettings.fogStartDistance);
        shader.Set(shader.fogEnd, RenderSettings.fogEndDistance);
        shader.Set(shader.fogEnabled, RenderSettings.fog ? 1 : 0);
    }

    private unsafe void ApplyMaterial(CompiledShader shader, Material material)
    {
        drawMaterial.Shader = shader.gpu;
        // A material without a texture gets the white one. Get also uploads the texture again if
        // it has changed since its last use.
        drawMaterial.Maps[(int)MaterialMapIndex.Albedo].Texture = RaylibTextures.Get(material.mainTexture ?? whiteTexture);
        drawMaterial.Maps[(int)MaterialMapIndex.Albedo].Color = ToRaylib(material.color);
        shader.Set(shader.textureOffset, material.mainTextureOffset);
        shader.Set(shader.textureScale, material.mainTextureScale);
        foreach (var (name, value) in material.floats)
            shader.Set(shader.Location(name), value);
        foreach (var (name, value) in material.vectors)
            shader.Set(shader.Location(name), value);
    }

    private static Raylib_cs.Color ToRaylib(Color color)
    {
        var c = color.ToColor32();
        return new Raylib_cs.Color(c.r, c.g, c.b, c.a);
    }
}
