namespace Railwright.Platform.UI;

/// <summary>What text layout needs to know besides the text: size in canvas units, face, placement and overflow.</summary>
internal readonly record struct TextStyle(float size, int face, TextAnchor alignment, bool wrap, bool truncate, float lineSpacing)
{
    public float lineHeight => size * lineSpacing;
}
