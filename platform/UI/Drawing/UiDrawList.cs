using System.Numerics;
using Railwright.Platform.Maths;

namespace Railwright.Platform.UI;

/// <summary>
/// The UI of one frame as quads in screen pixels (four corners in turn; a triangle repeats its last
/// corner), grouped into runs that share a texture. It is rebuilt every frame into the same arrays,
/// which only grow.
/// </summary>
internal sealed class UiDrawList
{
    private UiVertex[] vertices = new UiVertex[1024];
    private UiDrawCommand[] commands = new UiDrawCommand[64];
    private int vertexCount;
    private int commandCount;

    public ReadOnlySpan<UiVertex> Vertices => vertices.AsSpan(0, vertexCount);

    public ReadOnlySpan<UiDrawCommand> Commands => commands.AsSpan(0, commandCount);

    public void Clear()
    {
        vertexCount = 0;
        commandCount = 0;
    }

    /// <summary>A quad of the element's units; it is drawn as the triangles a-b-c and a-c-d.</summary>
    public void AddQuad(in UiBrush brush, Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        Reserve(brush, 4);
        vertices[vertexCount++] = brush.Vertex(a);
        vertices[vertexCount++] = brush.Vertex(b);
        vertices[vertexCount++] = brush.Vertex(c);
        vertices[vertexCount++] = brush.Vertex(d);
    }

    public void AddTriangle(in UiBrush brush, Vector2 a, Vector2 b, Vector2 c) => AddQuad(brush, a, b, c, c);

    /// <summary>A rectangle of the element's units, corners counter-clockwise from the bottom-left.</summary>
    public void AddRect(in UiBrush brush, Rect r) =>
        AddQuad(brush, new Vector2(r.xMin, r.yMin), new Vector2(r.xMax, r.yMin), new Vector2(r.xMax, r.yMax), new Vector2(r.xMin, r.yMax));

    /// <summary>Makes room for <paramref name="count"/> vertices, continuing the last run when it has the same texture.</summary>
    private void Reserve(in UiBrush brush, int count)
    {
        if (vertexCount + count > vertices.Length)
            Array.Resize(ref vertices, vertices.Length * 2);
        if (commandCount > 0 && commands[commandCount - 1] is var last && ReferenceEquals(last.texture, brush.texture) && last.fontFace == brush.fontFace)
        {
            commands[commandCount - 1] = last with { vertexCount = last.vertexCount + count };
            return;
        }
        if (commandCount == commands.Length)
            Array.Resize(ref commands, commands.Length * 2);
        commands[commandCount++] = new UiDrawCommand(brush.texture, brush.fontFace, vertexCount, count);
    }
}
