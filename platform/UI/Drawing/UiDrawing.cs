namespace Railwright.Platform.UI;

/// <summary>Builds the frame's draw list of every canvas on screen, in drawing order; hosts draw it after the cameras.</summary>
internal static class UiDrawing
{
    public static UiDrawList canvases { get; } = new();

    public static UiDrawList BuildCanvases()
    {
        UiScene.Refresh();
        canvases.Clear();
        foreach (var graphic in UiScene.Graphics)
            graphic.Populate(canvases);
        return canvases;
    }
}
