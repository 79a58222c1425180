namespace Railwright.Game.Shell;

/// <summary>
/// Holds the local game data for the whole run. The record is null from waking until the first
/// frame has loaded the file; writes before then are skipped so they cannot replace the file with
/// nothing.
/// </summary>
public sealed class GameDataHandler : Behaviour
{
    public static GameDataHandler? Instance;

    public GameData? GameData;

    protected override void Awake() => Instance = this;

    protected override void Start() => NoInternetLoadGameData();

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            CheckInItSave();
    }

    /// <summary>Loads the file, or makes the defaults when there is none or it was unreadable, and writes the result back.</summary>
    public void NoInternetLoadGameData()
    {
        var json = getLocalGameData(GameConstants_Kestrel.LocalGameDataPath);
        if (json.Length == 0)
            InitGameData();
        else
            GameData = GameDataJson.FromJson(json);
        CheckInItSave();
    }

    /// <summary>The record in <paramref name="filepath"/> as JSON; "" when the file is missing or could not be read.</summary>
    public string getLocalGameData(string filepath) =>
        GameDataFile.Read(filepath) is { } data ? GameDataJson.ToJson(data) : string.Empty;

    public void SetLocalData(string filePath, GameData gameData)
    {
        if (GameData is null)
            return;
        GameDataFile.Write(filePath, gameData);
    }

    public void InitGameData() => GameData = new GameData();

    public void CheckInItSave()
    {
        if (GameData is not null)
            SetLocalData(GameConstants_Kestrel.LocalGameDataPath, GameData);
    }
}
