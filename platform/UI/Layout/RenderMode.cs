namespace Railwright.Platform.UI;

/// <summary>How a canvas is placed: over the whole screen, over a camera's view, or as a flat panel in the world.</summary>
public enum RenderMode
{
    ScreenSpaceOverlay,
    ScreenSpaceCamera,
    WorldSpace,
}
