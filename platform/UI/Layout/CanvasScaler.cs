using System.Numerics;
using Railwright.Platform.Core;
using Railwright.Platform.Maths;

namespace Railwright.Platform.UI;

/// <summary>
/// Sizes a screen-space canvas in reference units: the canvas is the screen measured in units of
/// <see cref="referenceResolution"/>, so a layout made for 1280 × 800 fills any window.
/// </summary>
public sealed class CanvasScaler : Behaviour
{
    public Vector2 referenceResolution { get; set; } = new(1280f, 800f);

    /// <summary>0 scales with the width alone, 1 with the height alone; between, the logarithms are blended so that halving one side and doubling the other cancel out.</summary>
    public float matchWidthOrHeight { get; set; } = 0.5f;

    public ScreenMatchMode screenMatchMode { get; set; } = ScreenMatchMode.MatchWidthOrHeight;

    /// <summary>Pixels per reference unit for a drawing area of <paramref name="pixels"/>.</summary>
    public float ScaleFor(Vector2 pixels)
    {
        if (screenMatchMode == ScreenMatchMode.Expand)
            return MathF.Min(pixels.X / referenceResolution.X, pixels.Y / referenceResolution.Y);
        var byWidth = MathF.Log(pixels.X / referenceResolution.X);
        var byHeight = MathF.Log(pixels.Y / referenceResolution.Y);
        return MathF.Exp(Mathf.Lerp(byWidth, byHeight, matchWidthOrHeight));
    }
}
