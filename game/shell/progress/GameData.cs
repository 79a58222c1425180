namespace Railwright.Game.Shell;

/// <summary>The local game data kept in "GameData.dat"; the field order is the file's and the JSON form's member order.</summary>
public sealed class GameData
{
    public bool isPromoCodeApplied;
    public bool isRated;
    public List<string> miniMoregames = [];
    public int miniMoregamesVersion;
}
