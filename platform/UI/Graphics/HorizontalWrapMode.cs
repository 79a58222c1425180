namespace Railwright.Platform.UI;

/// <summary>Whether lines that are wider than the rectangle wrap at spaces or run past its sides.</summary>
public enum HorizontalWrapMode
{
    Wrap,
    Overflow,
}
