/*
 * Chooses between world axes and own axes for Transform's moves and turns.
 */
namespace Railwright.Platform.Core;

public enum Space
{
    World,
    Self,
}
