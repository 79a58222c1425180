/*
 * Lists the fog modes; Linear, the only one, is also the default value.
 */
namespace Railwright.Platform.Render;

public enum FogMode
{
    Linear,
}
