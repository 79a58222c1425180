namespace Railwright.Platform.UI;

/// <summary>One laid-out line: a byte range of the text and its width in canvas units.</summary>
internal readonly record struct TextLine(int start, int end, float width);
