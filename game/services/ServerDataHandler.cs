using System.Collections;
using Railwright.Platform.Web;

namespace Railwright.Game.Services;

/// <summary>
/// The hub's configuration loader: the maker's two records, each from its server address or, when that
/// request fails, from the copy packaged with the game. A record that neither gives (the packaged copy
/// missing or broken) stays absent, and every user checks for it.
/// </summary>
public sealed class ServerDataHandler : Behaviour
{
    public const float RequestTimeoutS = 10f;

    public static ServerDataHandler? Instance;

    public CommonData? CommonData;
    public BaseData? BaseData;

    /// <summary>Both records are in (each from the server or its packaged copy).</summary>
    public bool isInitilized;

    /// <summary>The names, without extension, of the packaged copies (scene content).</summary>
    public string CommomDataFileName = "commondata";

    public string BaseDataFileName = "basedata";

    /// <summary>The folder of the packaged copies.</summary>
    public static string PackagedFolder => Path.Combine(AppContext.BaseDirectory, "content", "data", "config");

    protected override void Awake() => Instance = this;

    /// <summary>The loader routine: both records, then one frame, the exit page, then <paramref name="loaded"/>.</summary>
    public IEnumerator LoadServerData(string commonDataUrl, string baseDataUrl, Action? loaded = null)
    {
        var common = Fetch(commonDataUrl);
        yield return common;
        CommonData = Read<CommonData>(common, CommomDataFileName);
        var basis = Fetch(baseDataUrl);
        yield return basis;
        BaseData = Read<BaseData>(basis, BaseDataFileName);
        yield return null;
        // The exit page loads hidden now, so Back shows it at once later.
        KestrelLibHandler_Kestrel.Instance?.LoadWebView();
        isInitilized = true;
        loaded?.Invoke();
    }

    private static WebRequest Fetch(string url)
    {
        var request = WebRequest.Get(url);
        request.timeoutS = RequestTimeoutS;
        return request.SendWebRequest();
    }

    /// <summary>The server's record, or on a failed request or a text that is no record, the packaged copy's.</summary>
    private static T? Read<T>(WebRequest answer, string packagedName)
        where T : class
    {
        string? problem = answer.error;
        if (problem is null && ServerRecords.Read<T>(answer.text, out problem) is { } record)
            return record;
        Debug.LogWarning($"ServerDataHandler: {typeof(T).Name} from {answer.url} failed ({problem}); using the packaged copy");
        return Packaged<T>(packagedName);
    }

    private static T? Packaged<T>(string name)
        where T : class
    {
        var path = Path.Combine(PackagedFolder, name + ".txt");
        try
        {
            if (ServerRecords.Read<T>(File.ReadAllText(path), out var problem) is { } record)
                return record;
            Debug.LogError($"ServerDataHandler: the packaged {typeof(T).Name} ({path}) is not a record: {problem}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"ServerDataHandler: the packaged {typeof(T).Name} cannot be read: {e.Message}");
        }
        return null;
    }
}
