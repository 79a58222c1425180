namespace Railwright.Platform.UI;

/// <summary>Whether lines below the rectangle's bottom are left out or drawn past it.</summary>
public enum VerticalWrapMode
{
    Truncate,
    Overflow,
}
