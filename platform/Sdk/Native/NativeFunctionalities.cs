using Railwright.Platform.Core;
using Railwright.Platform.Web;

namespace Railwright.Platform.Sdk.Native;

/// <summary>
/// The desktop's stand-in for the maker's native library: toasts, a spinner, dialogs and the web view drawn
/// by the game over every scene; sharing through the clipboard; notifications through the desktop. It is
/// called on the main thread, and answers as the library does: by message name, from a thread of its own,
/// to the object named in <see cref="Initilize"/> (the web view's to the object named with its page).
/// </summary>
public sealed class NativeFunctionalities : INativeLibrary, IDisposable
{
    public const string AlertCallback = "AlertCallback";
    public const string PromoCallback = "PromoCallback";
    public const string WebViewCallback = "WebViewCallback";
    public const string OnShareAppNotFound = "OnShareAppNotFound";
    public const string Yes = "yes";
    public const string No = "no";

    /// <summary>Seconds the web view's page may take to arrive.</summary>
    public const float PageTimeoutSeconds = 15f;

    private readonly NativeSettings settings;
    private readonly NativeOverlay overlay;
    private readonly NotificationSchedule notifications;
    private readonly HashSet<string> channels = [];
    private string? callbackObject;
    private string? pageObject;
    private WebRequest? pageRequest;
    private WebPage? page;

    // The answers leave one after another from the library's thread, in the order they were given.
    private Task answering = Task.CompletedTask;

    public NativeFunctionalities()
        : this(TimeProvider.System, DesktopNotifications.ForSession())
    {
    }

    public NativeFunctionalities(TimeProvider clock, DesktopNotifications desktop)
    {
        settings = StandInSettings.Section<NativeSettings>("native");
        overlay = NativeOverlay.Ensure();
        overlay.SetToastSeconds(settings.toastSeconds);
        notifications = new NotificationSchedule(clock, desktop.Show);
    }

    public NotificationSchedule Notifications => notifications;

    public IReadOnlyCollection<string> Channels => channels;

    public void Initilize(string objectName) => callbackObject = objectName;

    public void createNotificationChannel(string name, string description, string id)
    {
        channels.Add(id);
        Debug.Log($"Notification channel '{id}' ({name}: {description}) created.");
    }

    public bool isAppInstalled(string packageName) => Array.IndexOf(settings.installed, packageName) >= 0;

    public void showMessage(string text) => overlay.ShowToast(text);

    public void showLoading(string title, string message) => overlay.loading.Show(title, message);

    public void dismissLoading() => overlay.loading.Hide();

    public void nativeShare(string packageName, string text)
    {
        if (!isAppInstalled(packageName))
        {
            Answer(callbackObject, OnShareAppNotFound, packageName);
            return;
        }
        DesktopClipboard.Set(text);
        overlay.ShowToast($"Copied to the clipboard to paste into {packageName}");
    }

    /// <summary>A desktop has no share sheet: the text goes to the clipboard for the player to paste anywhere.</summary>
    public void nativeIntentShare(string text)
    {
        DesktopClipboard.Set(text);
        overlay.ShowToast("Copied to the clipboard");
    }

    public void showWebView(string url, string objectName)
    {
        pageRequest?.Abort();
        (pageObject, page) = (objectName, null);
        var request = WebRequest.Get(url);
        request.timeoutS = PageTimeoutSeconds;
        pageRequest = request.SendWebRequest();
    }

    /// <summary>Shows the page loaded last: while it is on its way a loading page, when it failed (or none was asked for) a page that says so.</summary>
    public void showWebView() => overlay.webView.Show(CurrentPage, PageAction);

    public void hideWebView() => overlay.webView.Hide();

    public void showAlertDialog(string title, string message, string yes, string no, bool withInput) =>
        overlay.alert.Show(title, message, yes, no, withInput, (pressedYes, text) =>
        {
            // A cancelled promotion code is a plain "no", which the hub ignores for that dialog.
            if (pressedYes && withInput)
                Answer(callbackObject, PromoCallback, text);
            else
                Answer(callbackObject, AlertCallback, pressedYes ? Yes : No);
        });

    /// <summary>A desktop game has no launcher icon to hide; the request is logged.</summary>
    public void hideIcon(int hideDelay, int unHideDelay) =>
        Debug.Log($"hideIcon({hideDelay}, {unHideDelay}): a desktop has no launcher icon to hide; nothing done.");

    public void unHideIcon() => Debug.Log("unHideIcon(): a desktop has no launcher icon; nothing done.");

    public void SetNotification(int id, long delayMillis, string title, string message, string largeIcon, string smallIcon, string packageName, string channelId)
    {
        if (!channels.Contains(channelId))
            Debug.Log($"Notification {id} is for the channel '{channelId}', which was not created; it is scheduled all the same.");
        notifications.Schedule(id, delayMillis, title, message, channelId);
    }

    public void CancelNotification(int id) => notifications.Cancel(id);

    public void Dispose()
    {
        pageRequest?.Abort();
        notifications.Dispose();
    }

    /// <summary>The page as it stands now; a page that arrived is read once, then kept.</summary>
    internal WebPage CurrentPage()
    {
        if (page is not null)
            return page;
        if (pageRequest is not { isDone: true } request)
            return pageRequest is null ? WebPage.Unavailable : WebPage.Loading;
        page = request.error is null ? WebPageReader.Read(request.text) : WebPage.Unavailable;
        if (request.error is { } error)
            Debug.LogWarning($"The web view's page {request.url} did not load: {error}.");
        return page;
    }

    private void PageAction(string action) => Answer(pageObject, WebViewCallback, action);

    // The library answers from a thread of its own; the game reads the answer on the main thread.
    private void Answer(string? objectName, string method, string argument)
    {
        if (objectName is null)
        {
            Debug.Log($"{method}(\"{argument}\") not sent: Initilize has not named the object for the answers.");
            return;
        }
        answering = answering.ContinueWith(_ => NativeMessages.Send(objectName, method, argument), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }
}
