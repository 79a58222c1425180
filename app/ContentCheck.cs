using Railwright.Game.Content;

namespace Railwright.App;

/// <summary>
/// The content every screen needs, read once before the first scene: a damaged train list would
/// otherwise fail the menu's build and leave a blank window.
/// </summary>
public static class ContentCheck
{
    /// <summary>Null when the content reads; else the message for the player.</summary>
    public static string? Problem()
    {
        try
        {
            _ = TrainCatalog.All;
            return null;
        }
        catch (LevelFormatException e)
        {
            return $"The game's content cannot be read: {e.Message}. Put back the file as it was installed, or reinstall the game.";
        }
    }
}
