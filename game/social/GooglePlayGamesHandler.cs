/*
 * Signs the player in for one purpose at a time and, for CLOUD_DATA, brings the cloud and device
 * records together before the game scene loads. SignIn stores the purpose in signInType, and
 * OnAuthenticated acts on it once the SDK answers. The cloud path then runs OpenSavedGames,
 * OnSavedGameOpened, OnSavedGameDataRead and Synchronise, passing savedGameClient and game along
 * in fields. A save that cannot be opened or read skips the synchronising but still ends in
 * ContinueStartUp.
 */
using System.Text;
using Railwright.Game.Services;
using Railwright.Game.Shell;

namespace Railwright.Game.Social;

/// <summary>
/// The Play Games account: sign-in with a purpose (show the leaderboard or the achievements, synchronise
/// the cloud save), score and achievement reports, and the cloud copy "GameName" of the game data. The
/// SDK answers on threads of its own; every answer is queued on <see cref="MainThread"/> first.
/// </summary>
public sealed class GooglePlayGamesHandler : Behaviour
{
    public enum SignInType
    {
        LEADERBOARD = 0,
        ACHEIVMENTS = 1,
        CLOUD_DATA = 2,
        NONE = 3,
    }

    public const string CloudFileName = "GameName";
    public const string InternetNotAvailable = "Internet Not Available";

    public static GooglePlayGamesHandler? Instance;

    /// <summary>The SDK it speaks to: on the desktop, the stand-in over the social service.</summary>
    public IPlayGamesSdk sdk = new PlayGamesStandIn();

    /// <summary>The game's leaderboard and achievements on the games service; set by the hub's builder.</summary>
    public string TotalCashLeaderboard = PlayGamesConsole.TotalCashLeaderboard;
    public string[] AchievementIds = [.. PlayGamesConsole.Achievements.Keys];

    public SignInType signInType = SignInType.NONE;
    public bool isSignIn;
    public bool isInitialized;
    public SavedGameMetadata? game;
    public ISavedGameClient? savedGameClient;

    protected override void Awake() => Instance = this;

    public void Initialize(SignInType signInType) => SignIn(signInType);

    public void SignIn(SignInType signInType)
    {
        if (!Online)
        {
            // A sign-in without a purpose gives up silently when offline; the toast is kept for
            // sign-ins that were to lead somewhere.
            if (signInType != SignInType.NONE)
                PluginManager.Instance?.ShowToast(InternetNotAvailable);
            return;
        }
        // The SDK's answer carries only success and a message, so the purpose waits here for
        // OnAuthenticated. A second SignIn before that answer replaces it.
        this.signInType = signInType;
        sdk.InitializeInstance(PlayGamesClientConfiguration.DefaultConfiguration);
        sdk.DebugLogEnabled = true;
        sdk.Activate();
        sdk.Authenticate((success, message) => MainThread.Call(() => OnAuthenticated(success, message)));
    }

    /// <summary>
    /// Offline, the score is dropped, not queued, and the SDK's answer is ignored, so the caller
    /// learns of neither. ReportProgress and IncrementAchievement work the same way.
    /// </summary>
    public void ReportScore(string leaderboardID, long score)
    {
        if (Online)
            sdk.ReportScore(score, leaderboardID, static _ => { });
    }

    public void ReportProgress(string achievmentID, double progress)
    {
        if (Online)
            sdk.ReportProgress(achievmentID, progress, static _ => { });
    }

    public void IncrementAchievement(string achievmentID, int steps)
    {
        if (Online)
            sdk.IncrementAchievement(achievmentID, steps, static _ => { });
    }

    /// <summary>
    /// Starts the whole chain, not just the opening: once the SDK answers, it goes on to
    /// ContinueStartUp and loads the game scene. Versions in conflict are settled by the SDK in
    /// favour of the most recently saved one, so Synchronise compares a single cloud copy with the
    /// device.
    /// </summary>
    public void OpenSavedGames(string filename)
    {
        savedGameClient = sdk.SavedGame;
        savedGameClient.OpenWithAutomaticConflictResolution(filename, DataSource.ReadCacheOrNetwork, ConflictResolutionStrategy.UseMostRecentlySaved,
            (status, metadata) => MainThread.Call(() => OnSavedGameOpened(status, metadata)));
    }

    public void Logout()
    {
        sdk.SignOut();
        isSignIn = false;
        PluginManager.Instance?.OnSignOut(false);
    }

    private static bool Online => PluginManager.Instance is { isInternetAvailable: true };

    private void OnAuthenticated(bool success, string message)
    {
        isSignIn = success;
        PluginManager.Instance?.OnSignIn(success);
        Debug.Log("Authentication::::" + success + " " + message);
        if (!success)
            return;
        // NONE has no case: such a sign-in ends once isSignIn is set and the hub has been told.
        switch (signInType)
        {
            case SignInType.LEADERBOARD:
                sdk.ShowLeaderboardUI();
                break;
            case SignInType.ACHEIVMENTS:
                sdk.ShowAchievementsUI();
                break;
            case SignInType.CLOUD_DATA:
                OpenSavedGames(CloudFileName);
                Debug.Log("Login Success");
                break;
        }
    }

    private void OnSavedGameOpened(SavedGameRequestStatus status, SavedGameMetadata? metadata)
    {
        if (status != SavedGameRequestStatus.Success || metadata is null || savedGameClient is null)
        {
            Debug.Log($"Play Games: the cloud save was not opened ({status}); the start-up goes on");
            ContinueStartUp();
            return;
        }
        // Kept because Upload later commits to this same metadata.
        game = metadata;
        savedGameClient.ReadBinaryData(metadata, (read, data) => MainThread.Call(() => OnSavedGameDataRead(read, data)));
    }

    private void OnSavedGameDataRead(SavedGameRequestStatus status, byte[] data)
    {
        // A save holding no bytes decodes to text of length zero, which Decide takes as no cloud
        // copy.
        if (status == SavedGameRequestStatus.Success && GameDataHandler.Instance is { } records)
            Synchronise(records, Encoding.ASCII.GetString(data));
        else
            Debug.Log($"Play Games: the cloud save was not read ({status}); the start-up goes on");
        ContinueStartUp();
    }

    private void Synchronise(GameDataHandler records, string cloud)
    {
        var local = records.getLocalGameData(GameConstants_Kestrel.LocalGameDataPath);
        // A cloud copy that is not a record is no copy: the device's record is never replaced by it.
        if (cloud.Length > 0 && CloudSave.Parse(cloud) is null)
        {
            Debug.LogWarning("Play Games: the cloud save is not a game record; it is taken as empty");
            cloud = "";
        }
        // If the cloud copy has isRated set and the device holds only a default record, the cloud
        // copy is loaded. If both hold progress, the device's record wins and the upload replaces
        // the cloud copy; the two are never merged.
        switch (CloudSave.Decide(cloud, local))
        {
            case CloudSave.Action.NewData:
                // Has to come first, as both SetLocalData and Upload take their content from
                // records.GameData.
                records.InitGameData();
                records.SetLocalData(GameConstants_Kestrel.LocalGameDataPath, records.GameData!);
                Debug.Log("Local Data::::New Data");
                Upload(records);
                Debug.Log("Cloud Data::::New Data");
                break;
            case CloudSave.Action.KeepLocal:
                Load(records, local);
                Debug.Log("Local Data::::" + local);
                if (cloud.Length > 0)
                    Debug.Log("Cloud Data::::" + cloud);
                Upload(records);
                break;
            case CloudSave.Action.TakeCloud:
                Load(records, cloud);
                Debug.Log("Cloud Data::::" + cloud);
                break;
        }
    }

    private static void Load(GameDataHandler records, string json)
    {
        records.GameData = GameDataJson.FromJson(json);
        records.CheckInItSave();
    }

    /// <summary>
    /// Serialises records.GameData, not the text that was compared, so InitGameData or Load must
    /// have run before it. Nothing waits for the commit's answer, and the start-up goes on
    /// meanwhile.
    /// </summary>
    private void Upload(GameDataHandler records)
    {
        if (savedGameClient is null || game is null || records.GameData is null)
            return;
        var bytes = Encoding.ASCII.GetBytes(GameDataJson.ToJson(records.GameData));
        savedGameClient.CommitUpdate(game, SavedGameMetadataUpdate.Empty, bytes, static (_, _) => { });
    }

    private void ContinueStartUp()
    {
        isInitialized = true;
        MenuAdHandler_Kestrel.LoadGameScene();
    }
}
