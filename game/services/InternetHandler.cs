using System.Collections;
using Railwright.Platform.Web;

namespace Railwright.Game.Services;

/// <summary>
/// The hub's connection check at start-up: one GET of the probe page, given up when it has not ended
/// after <see cref="timeOut"/> seconds of frames; the callback hears true only when the page came.
/// </summary>
public sealed class InternetHandler : Behaviour
{
    public static InternetHandler? Instance;

    public float timeOut = 10f;

    /// <summary>Seconds of frames the check has waited, never reset.</summary>
    public float timer;

    public bool failed;

    /// <summary>The page the check asks for: the maker's service's own address (a setting; no public host is asked).</summary>
    public string probeUrl = "";

    protected override void Awake() => Instance = this;

    /// <summary>The connectivity routine: start it as a routine; <paramref name="callback"/> hears the outcome once.</summary>
    public IEnumerator CheckInternetConnection(Action<bool> callback)
    {
        var request = WebRequest.Get(probeUrl).SendWebRequest();
        while (!request.isDone)
        {
            if (timer > timeOut)
            {
                failed = true;
                request.Abort();
                break;
            }
            // Real frame time: the check must end even if something stopped the game's clock.
            timer += Time.unscaledDeltaTime;
            yield return null;
        }
        if (request.error is { } problem && !failed)
            Debug.Log($"InternetHandler: offline ({problem})");
        callback(!failed && request.error is null);
    }
}
