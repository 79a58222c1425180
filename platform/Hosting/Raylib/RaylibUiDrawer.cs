using Railwright.Platform.Core;
using Railwright.Platform.UI;
using Raylib_cs;

namespace Railwright.Platform.Hosting.Raylib;

/// <summary>
/// Draws the UI's draw lists through rlgl: each run of quads with its texture (a game texture, a font
/// atlas, or raylib's white texture for plain colour), flipping y to raylib's top-left origin. Quads
/// only, as raylib's own textured drawing does: rlgl keeps a run's texture only in quad mode. Face
/// culling is off, since a mirrored element (a negative scale) turns its quads over.
/// </summary>
internal static class RaylibUiDrawer
{
    // rlgl flushes its batch when a run would overflow it; runs are sent in pieces well under its size.
    private const int VerticesPerPiece = 4 * 1024;

    /// <summary>Lays out and draws every canvas; call after the cameras in the scene pass.</summary>
    public static void DrawCanvases() => Draw(UiDrawing.BuildCanvases());

    /// <summary>Draws this frame's OnGUI calls; call after OnGUI, over everything.</summary>
    public static void DrawImmediateGui() => Draw(GUI.drawList);

    private static void Draw(UiDrawList list)
    {
        var commands = list.Commands;
        if (commands.IsEmpty)
            return;
        var vertices = list.Vertices;
        var height = (float)Screen.height;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        foreach (var command in commands)
            DrawRun(vertices.Slice(command.firstVertex, command.vertexCount), TextureId(command), height);
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private static uint TextureId(in UiDrawCommand command)
    {
        if (command.fontFace >= 0)
            return RaylibFonts.Atlas(command.fontFace).Id;
        return command.texture is { } texture ? RaylibTextures.Get(texture).Id : Rlgl.GetTextureIdDefault();
    }

    private static void DrawRun(ReadOnlySpan<UiVertex> run, uint texture, float height)
    {
        for (var start = 0; start < run.Length; start += VerticesPerPiece)
        {
            var piece = run.Slice(start, Math.Min(VerticesPerPiece, run.Length - start));
            Rlgl.CheckRenderBatchLimit(piece.Length);
            Rlgl.SetTexture(texture);
            Rlgl.Begin(DrawMode.Quads);
            foreach (var v in piece)
            {
                Rlgl.Color4ub(v.color.r, v.color.g, v.color.b, v.color.a);
                Rlgl.TexCoord2f(v.uv.X, v.uv.Y);
                Rlgl.Vertex2f(v.position.X, height - v.position.Y);
            }
            Rlgl.End();
        }
    }
}
