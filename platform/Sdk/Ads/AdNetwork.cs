using System.Collections.Concurrent;
using Railwright.Platform.Core;
using Railwright.Platform.Web;

namespace Railwright.Platform.Sdk.Ads;

/// <summary>
/// The part every ad network's stand-in shares: a load waits the network's delay, then fills or fails as
/// the settings' fill rate (or a script) says; a fill fetches its creative from the maker's service and
/// decodes it, and a creative that cannot be had fails the load. The answer comes on a worker thread.
/// </summary>
public sealed class AdNetwork
{
    private static readonly object eventsLock = new();
    private static Task lastEvent = Task.CompletedTask;

    private readonly AdNetworkSettings settings;
    private readonly AdSettings shared;
    private readonly ConcurrentQueue<AdOutcome> script = new();
    private readonly Random random;
    private int fullScreenTurn = -1;
    private int bannerTurn = -1;

    public AdNetwork(string name, AdNetworkSettings settings, AdSettings shared, int? seed = null)
    {
        this.name = name;
        this.settings = settings;
        this.shared = shared;
        random = seed is { } s ? new Random(s) : new Random();
    }

    public string name { get; }

    /// <summary>The whole run's ad look: the close delay, the rewarded length, the creatives.</summary>
    public AdSettings look => shared;

    /// <summary>The outcomes of the next loads, in order, before the fill rate decides again.</summary>
    public void Script(params AdOutcome[] outcomes)
    {
        foreach (var outcome in outcomes)
            script.Enqueue(outcome);
    }

    /// <summary>
    /// Loads one ad; exactly one of <paramref name="filled"/> and <paramref name="failed"/> (with the reason)
    /// runs, on a worker thread. The outcome is drawn as the load is asked for, so a script's outcomes
    /// go to the loads in the order they were asked for, whichever worker runs first.
    /// </summary>
    public void Load(bool banner, Action<AdCreative> filled, Action<string> failed)
    {
        var outcome = Next();
        _ = Task.Run(async () =>
        {
            await Task.Delay(Math.Max(0, settings.delayMs)).ConfigureAwait(false);
            var (ad, problem) = outcome == AdOutcome.Fill ? await Fetch(CreativeName(banner)).ConfigureAwait(false) : (null, Text(outcome));
            if (ad is null)
                Debug.Log($"{name}: the load failed ({problem}).");
            Guarded(ad is not null ? () => filled(ad) : () => failed(problem!));
        });
    }

    /// <summary>
    /// Runs <paramref name="callback"/> on a worker thread, as the real SDKs raise their events, after every
    /// event raised before it: an ad's impression comes before its click, its reward before its close.
    /// </summary>
    public static void Raise(Action callback)
    {
        lock (eventsLock)
            lastEvent = lastEvent.ContinueWith(_ => Guarded(callback), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }

    // A handler that throws on a worker would vanish with its task; the log keeps it.
    private static void Guarded(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Debug.LogError("An ad SDK's callback threw: " + e);
        }
    }

    /// <summary>The reason a load gives for <paramref name="outcome"/>.</summary>
    public static string Text(AdOutcome outcome) => outcome switch
    {
        AdOutcome.NetworkError => AdStandIns.NetworkError,
        AdOutcome.Timeout => AdStandIns.Timeout,
        _ => AdStandIns.NoFill,
    };

    /// <summary>The outcome a failure text of the settings names; an unknown text is a plain "no fill".</summary>
    public static AdOutcome Kind(string failure) => failure switch
    {
        AdStandIns.NetworkError => AdOutcome.NetworkError,
        AdStandIns.Timeout => AdOutcome.Timeout,
        _ => AdOutcome.NoFill,
    };

    private AdOutcome Next()
    {
        if (script.TryDequeue(out var scripted))
            return scripted;
        lock (random)
            return random.NextDouble() < settings.fillRate ? AdOutcome.Fill : Kind(settings.failure);
    }

    private string CreativeName(bool banner)
    {
        var names = banner ? shared.bannerCreatives : shared.fullScreenCreatives;
        if (names.Length == 0)
            return "";
        var turn = Interlocked.Increment(ref banner ? ref bannerTurn : ref fullScreenTurn);
        return names[(int)((uint)turn % (uint)names.Length)];
    }

    private async Task<(AdCreative? ad, string? problem)> Fetch(string creative)
    {
        if (AdStandIns.CreativeServer is not { } server)
            return (null, AdStandIns.NetworkError + ": no ad server is set");
        if (creative.Length == 0)
            return (null, AdStandIns.NoFill + ": no creative is named in the settings");
        var request = WebRequest.Get(server.TrimEnd('/') + "/pictures/" + Uri.EscapeDataString(creative));
        request.timeoutS = shared.creativeTimeoutS;
        request.SendWebRequest();
        // The request ends on a thread of its own and offers no task to await.
        while (!request.isDone)
            await Task.Delay(5).ConfigureAwait(false);
        if (request.error is { } error)
            return (null, $"{AdStandIns.NetworkError}: the creative {creative}: {error}");
        var texture = WebImage.Decode(request.data, "ad " + creative, out var problem);
        return texture is null ? (null, $"bad creative {creative}: {problem}") : (new AdCreative(creative, texture), null);
    }
}
