using Microsoft.Extensions.Time.Testing;
using Railwright.Platform.Sdk.Native;

namespace Railwright.Platform.Tests.Sdk;

/// <summary>A native library stand-in answering to a hub object named "PluginManager", on a fake clock, with no session bus.</summary>
public abstract class NativeTest : EngineTest
{
    public const string HubName = "PluginManager";

    protected NativeTest()
    {
        Hub = new GameObject(HubName).AddComponent<AnswerLog>();
        Library = new NativeFunctionalities(Clock, new DesktopNotifications(null));
        Library.Initilize(HubName);
        Overlay = NativeOverlay.Ensure();
    }

    protected FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2027, 1, 2, 12, 0, 0, TimeSpan.Zero));

    protected AnswerLog Hub { get; }

    protected NativeFunctionalities Library { get; }

    protected NativeOverlay Overlay { get; }

    protected static int MainThread { get; } = Environment.CurrentManagedThreadId;

    /// <summary>Runs frames until the hub has <paramref name="count"/> answers (a worker thread sends them, so this waits in real time too), and gives them.</summary>
    protected List<(string method, string argument)> Answers(int count = 1)
    {
        var wait = System.Diagnostics.Stopwatch.StartNew();
        while (Hub.answers.Count < count && wait.Elapsed < TimeSpan.FromSeconds(10))
        {
            Thread.Sleep(1);
            Host.Step();
        }
        Assert.True(Hub.answers.Count >= count, $"{Hub.answers.Count} of {count} answers arrived");
        Assert.All(Hub.answers, a => Assert.Equal(Environment.CurrentManagedThreadId, a.thread));
        return Hub.answers.Select(a => (a.method, a.argument)).ToList();
    }

    public override void Dispose()
    {
        Library.Dispose();
        base.Dispose();
    }
}
