using System.Collections.Concurrent;
using Railwright.Game.Services;

namespace Railwright.Game.Tests.Ads;

/// <summary>How a rewarded video shown by a scripted SDK ends.</summary>
public enum VideoEnd
{
    Watched,
    Skipped,

    /// <summary>The video could not play: the SDKs that report this say nothing the mediation hears.</summary>
    Failed,
}

/// <summary>
/// The script the six scripted SDKs share: which networks fill, how a shown video ends, the load requests
/// each network heard, and the callbacks that the SDKs owe, raised when the test says and on worker threads.
/// </summary>
public sealed class AdScript
{
    private readonly ConcurrentQueue<Action> owed = new();
    private readonly ConcurrentDictionary<ADS, int> interstitialLoads = new();
    private readonly ConcurrentDictionary<ADS, int> rewardedLoads = new();
    private readonly ConcurrentDictionary<ADS, bool> interstitialFills = new();
    private readonly ConcurrentDictionary<ADS, bool> rewardedFills = new();
    private readonly ConcurrentQueue<ADS> interstitialAsks = new();
    private int videosShown;

    /// <summary>How the next rewarded video ends, for every network.</summary>
    public VideoEnd NextVideoEnd { get; set; } = VideoEnd.Watched;

    public int VideosShown => Volatile.Read(ref videosShown);

    public int Owed => owed.Count;

    public bool FillsInterstitial(ADS network) => interstitialFills.GetValueOrDefault(network, true);

    public bool FillsRewarded(ADS network) => rewardedFills.GetValueOrDefault(network, true);

    public void Fill(ADS network, bool interstitial, bool rewarded)
    {
        interstitialFills[network] = interstitial;
        rewardedFills[network] = rewarded;
    }

    public int InterstitialLoads(ADS network) => interstitialLoads.GetValueOrDefault(network);

    public int RewardedLoads(ADS network) => rewardedLoads.GetValueOrDefault(network);

    /// <summary>The networks whose interstitial load was asked for, in order.</summary>
    public IReadOnlyList<ADS> InterstitialAsks => [.. interstitialAsks];

    public int AllLoads() => interstitialLoads.Values.Sum() + rewardedLoads.Values.Sum();

    /// <summary>A load request reached <paramref name="network"/>'s SDK (or, for an SDK that answers at once, its readiness was asked by a request).</summary>
    public void CountLoad(ADS network, bool interstitial)
    {
        (interstitial ? interstitialLoads : rewardedLoads).AddOrUpdate(network, 1, static (_, n) => n + 1);
        if (interstitial)
            interstitialAsks.Enqueue(network);
    }

    public void CountVideoShown() => Interlocked.Increment(ref videosShown);

    /// <summary>An SDK callback to be raised later, as the real SDK answers from its own thread.</summary>
    public void Owe(Action callback) => owed.Enqueue(callback);

    /// <summary>Drops every owed callback, for a test that raises the events itself.</summary>
    public void Forget() => owed.Clear();

    /// <summary>Raises up to <paramref name="count"/> owed callbacks in the order owed, on one worker thread.</summary>
    public void RaiseInOrder(int count = int.MaxValue) =>
        Task.Run(() =>
        {
            for (var i = 0; i < count && owed.TryDequeue(out var callback); i++)
                callback();
        }).Wait();

    /// <summary>Raises every owed callback at once, spread over <paramref name="threads"/> worker threads, in no fixed order.</summary>
    public void RaiseAllAtOnce(int threads)
    {
        var batch = new List<Action>();
        while (owed.TryDequeue(out var callback))
            batch.Add(callback);
        var workers = new Task[Math.Max(1, threads)];
        for (var t = 0; t < workers.Length; t++)
        {
            var first = t;
            workers[t] = Task.Run(() =>
            {
                for (var i = first; i < batch.Count; i += workers.Length)
                    batch[i]();
            });
        }
        Task.WaitAll(workers);
    }
}
