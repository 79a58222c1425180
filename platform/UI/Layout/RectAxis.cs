/*
 * Selects whether RectTransform.SetSizeWithCurrentAnchors rewrites sizeDelta's X or Y.
 */
namespace Railwright.Platform.UI;

public enum RectAxis
{
    /// <summary>
    /// The only value tested for; any other sets the height.
    /// </summary>
    Horizontal,
    Vertical,
}
