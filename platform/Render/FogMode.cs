/*
 * Offers one fog setting, for fog that thickens evenly with distance.
 */
namespace Railwright.Platform;

public enum FogMode
{
    Linear,
}
