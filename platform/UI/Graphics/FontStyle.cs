/*
 * Selects which face of the current font table text uses.
 */
namespace Railwright.Platform.UI;

public enum FontStyle
{
    Normal,
    Bold,
}
