namespace Railwright.Platform.UI;

/// <summary>How a <see cref="CanvasScaler"/> turns the screen's size into pixels per reference unit.</summary>
public enum ScreenMatchMode
{
    /// <summary>Blend the width and height ratios by <see cref="CanvasScaler.matchWidthOrHeight"/>.</summary>
    MatchWidthOrHeight,

    /// <summary>
    /// Take the smaller of the two ratios: the whole reference rectangle always fits on the screen and
    /// the canvas grows along the longer side, so nothing laid out inside the reference is cut off in any
    /// shape of window, portrait included.
    /// </summary>
    Expand,
}
