using System.Numerics;

namespace Railwright.Platform;

/// <summary>
/// The UI of one frame as triangles in screen pixels, grouped into runs that share a texture. It is
/// rebuilt every frame into the same arrays, which only grow.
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

    public void AddTriangle(in UiBrush brush, Vector2 a, Vector2 b, Vector2 c)
    {
        Reserve(brush, 3);
        vertices[vertexCount++] = brush.Vertex(a);
        vertices[vertexCount++] = brush.Vertex(b);
        vertices[vertexCount++] = brush.Vertex(c);
    }

    /// <summary>A rectangle of the element's units, as two counter-clockwise triangles.</summary>
    public void AddRect(in UiBrush brush, Rect r)
    {
        var (bottomLeft, bottomRight) = (new Vector2(r.xMin, r.yMin), new Vector2(r.xMax, r.yMin));
        var (topRight, topLeft) = (new Vector2(r.xMax, r.yMax), new Vector2(r.xMin, r.yMax));
        AddTriangle(brush, bottomLeft, bottomRight, topRight);
        AddTriangle(brush, bottomLeft, topRight, topLeft);
    }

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
