using System.Collections.Concurrent;

namespace Railwright.Platform.Tests.Sdk.Ads;

/// <summary>What the ad SDKs told, in order, each with the thread it came on.</summary>
public sealed class AdEvents
{
    private readonly ConcurrentQueue<(string what, int thread)> told = new();

    public void Add(string what) => told.Enqueue((what, Environment.CurrentManagedThreadId));

    public int Count => told.Count;

    public List<string> Texts => told.Select(e => e.what).ToList();

    public List<int> Threads => told.Select(e => e.thread).ToList();
}
