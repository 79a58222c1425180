using System.Collections;
using Railwright.Game.Shell;
using Railwright.Platform.Storage;
using Railwright.Platform.Web;

namespace Railwright.Game.Services;

/// <summary>
/// Tells the maker's server once per installation that the game was installed. The installation names
/// itself with an id stored before the first request, so a game killed between the server's answer and
/// its own note of it asks again at the next start under the same id, and the server counts it once.
/// </summary>
public sealed class TrackInstallsHandler : Behaviour
{
    public const float RequestTimeoutS = 10f;

    public static TrackInstallsHandler? Instance;

    /// <summary>The tracking routine has finished.</summary>
    public bool isInitialized;

    /// <summary>The base URL of the maker's server (a setting).</summary>
    public string TrackServer = "";

    protected override void Awake() => Instance = this;

    /// <summary>The tracking routine.</summary>
    public IEnumerator Initialize()
    {
        if (StoredSettings.HasKey(StoredKeys.CountIncreasedOnInstall))
        {
            yield return null;
            isInitialized = true;
            yield break;
        }
        var request = WebRequest.Get($"{TrackServer}/gamedownload/installcount.php?gamesid={GameIdentity.PackageId}&installid={InstallId()}");
        request.timeoutS = RequestTimeoutS;
        yield return request.SendWebRequest();
        if (request.error is null)
        {
            Debug.Log("Download count increased Successfully");
            StoredSettings.SetString(StoredKeys.CountIncreasedOnInstall, StoredKeys.InstallCounted);
        }
        else
        {
            Debug.Log("Download count couldn't be increased");
        }
        isInitialized = true;
    }

    /// <summary>This installation's id: made and stored once, before it is first sent.</summary>
    private static string InstallId()
    {
        var id = StoredSettings.GetString(StoredKeys.InstallId);
        if (id.Length == 32 && id.All(char.IsAsciiHexDigitLower))
            return id;
        id = Guid.NewGuid().ToString("N");
        StoredSettings.SetString(StoredKeys.InstallId, id);
        return id;
    }
}
