/*
 * Chooses between world axes and the object's own for moves and turns.
 */
namespace Railwright.Platform;

public enum Space
{
    World,
    Self,
}
