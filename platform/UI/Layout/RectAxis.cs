/*
 * Picks which component of the size delta RectTransform.SetSizeWithCurrentAnchors rewrites.
 */
namespace Railwright.Platform;

public enum RectAxis
{
    Horizontal,
    Vertical,
}
