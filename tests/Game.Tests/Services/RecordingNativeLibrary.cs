using System.Collections.Concurrent;
using Railwright.Game.Services;
using Railwright.Platform.Sdk;

namespace Railwright.Game.Tests.Services;

/// <summary>
/// The native library as the tests see it: every call written down as "method(arguments)" with the
/// thread it came on, and answers sent back by name to the object it was told of, as the library does.
/// </summary>
public sealed class RecordingNativeLibrary : INativeLibrary
{
    private readonly ConcurrentQueue<(string call, int thread)> calls = new();

    /// <summary>The package ids that count as installed.</summary>
    public HashSet<string> Installed { get; } = [];

    public string? CallbackObject { get; private set; }

    public IReadOnlyList<string> Calls => [.. calls.Select(c => c.call)];

    public IEnumerable<int> CallThreads => calls.Select(c => c.thread);

    public void Forget() => calls.Clear();

    /// <summary>An answer as it arrives on the main thread: a message by name to the object named at start.</summary>
    public void Answer(string message, string argument) => Target().SendMessage(message, argument);

    /// <summary>An answer sent from the library's own thread, the way the host passes the library's answers on.</summary>
    public void AnswerFromItsThread(string message, string argument)
    {
        var objectName = CallbackObject ?? throw new InvalidOperationException("the library was never told where to answer");
        var thread = new Thread(() => NativeMessages.Send(objectName, message, argument));
        thread.Start();
        thread.Join();
    }

    private GameObject Target() =>
        GameObject.Find(CallbackObject ?? throw new InvalidOperationException("the library was never told where to answer"))
        ?? throw new InvalidOperationException($"no object \"{CallbackObject}\" to answer");

    private void Record(string call) => calls.Enqueue((call, Environment.CurrentManagedThreadId));

    public void Initilize(string objectName)
    {
        CallbackObject = objectName;
        Record($"Initilize({objectName})");
    }

    public void createNotificationChannel(string name, string description, string id) => Record($"createNotificationChannel({name}, {description}, {id})");

    public bool isAppInstalled(string packageName)
    {
        Record($"isAppInstalled({packageName})");
        return Installed.Contains(packageName);
    }

    public void showMessage(string text) => Record($"showMessage({text})");

    public void showLoading(string title, string message) => Record($"showLoading({title}, {message})");

    public void dismissLoading() => Record("dismissLoading()");

    public void nativeShare(string packageName, string text) => Record($"nativeShare({packageName}, {text})");

    public void nativeIntentShare(string text) => Record($"nativeIntentShare({text})");

    public void showWebView(string url, string objectName) => Record($"showWebView({url}, {objectName})");

    public void showWebView() => Record("showWebView()");

    public void hideWebView() => Record("hideWebView()");

    public void showAlertDialog(string title, string message, string yes, string no, bool withInput) =>
        Record($"showAlertDialog({title}, {message}, {yes}, {no}, {withInput})");

    public void hideIcon(int hideDelay, int unHideDelay) => Record($"hideIcon({hideDelay}, {unHideDelay})");

    public void unHideIcon() => Record("unHideIcon()");

    public void SetNotification(int id, long delayMillis, string title, string message, string largeIcon, string smallIcon, string packageName, string channelId) =>
        Record($"SetNotification({id}, {delayMillis}, {title}, {message}, {largeIcon}, {smallIcon}, {packageName}, {channelId})");

    public void CancelNotification(int id) => Record($"CancelNotification({id})");
}
