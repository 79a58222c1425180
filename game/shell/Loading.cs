namespace Railwright.Game.Shell;

/// <summary>The loading screen's hand-over: the scene that the "Loading" scene opens next.</summary>
public static class Loading
{
    public const string SceneName = "Loading";

    public static string LevelToGO = "";
}
