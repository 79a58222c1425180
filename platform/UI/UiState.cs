namespace Railwright.Platform.UI;

/// <summary>The UI's static state, reset in one place with the rest of the engine.</summary>
internal static class UiState
{
    public static void Reset()
    {
        UiEvents.Reset();
        UiCanvases.Reset();
        UiScene.Reset();
        GUI.Reset();
        UiFontTable.Reset();
    }
}
