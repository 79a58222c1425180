namespace Railwright.Game.Services;

/// <summary>The strip of promoted-game icons.</summary>
public sealed class MiniMoreGames
{
    public bool isEnabled;

    /// <summary>The base URL of the icon folder.</summary>
    public string folderLocation = "";

    public List<string> miniGamesPkg = [];

    /// <summary>Bumped by the server to make the game fetch the icons again.</summary>
    public int version;
}
