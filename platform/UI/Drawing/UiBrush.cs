using System.Numerics;
using Railwright.Platform.Maths;
using Railwright.Platform.Render;

namespace Railwright.Platform.UI;

/// <summary>
/// How a shape of an element's own units is put on screen: the element's map to pixels, a colour, a
/// texture, and the rectangle <see cref="uvSource"/> that the texture region <see cref="uv"/>
/// (left, top, right, bottom) is stretched over.
/// </summary>
internal readonly record struct UiBrush(Matrix4x4 toScreen, Color32 color, Texture2D? texture, int fontFace, Rect uvSource, Vector4 uv)
{
    public const int NoFont = -1;

    public static readonly Vector4 WholeTexture = new(0f, 0f, 1f, 1f);

    public UiVertex Vertex(Vector2 local)
    {
        var u = uv.X + (local.X - uvSource.x) / uvSource.width * (uv.Z - uv.X);
        var v = uv.Y + (uvSource.yMax - local.Y) / uvSource.height * (uv.W - uv.Y);
        return new UiVertex(Planar.Map(toScreen, local), new Vector2(u, v), color);
    }
}
