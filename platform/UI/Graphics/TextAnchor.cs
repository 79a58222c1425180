namespace Railwright.Platform.UI;

/// <summary>Where text sits in its rectangle: row (upper, middle, lower) by column (left, centre, right).</summary>
public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}
