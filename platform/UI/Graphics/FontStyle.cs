/*
 * Picks which face Text requests from the current font table.
 */
namespace Railwright.Platform;

public enum FontStyle
{
    Normal,
    Bold,
}
