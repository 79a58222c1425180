using System.Numerics;

namespace Railwright.Platform.UI;

/// <summary>
/// One character of a font face, in units of the font size: how far it moves the pen, and the box
/// its image fills (from the pen, and down from the top of the line) with that image's region
/// (left, top, right, bottom) of the face's atlas.
/// </summary>
internal readonly record struct UiGlyph(float advance, float left, float top, float width, float height, Vector4 uv)
{
    public bool visible => width > 0f && height > 0f;
}
