namespace Railwright.Platform.Sdk;

/// <summary>
/// The maker's native library as the hub calls it: one object per process, its methods named and
/// ordered as the library's own. Answers come back later as messages by name (a text argument each) to
/// the object named in <see cref="Initilize"/>, sent from the library's own thread.
/// </summary>
public interface INativeLibrary
{
    void Initilize(string objectName);

    void createNotificationChannel(string name, string description, string id);

    bool isAppInstalled(string packageName);

    void showMessage(string text);

    void showLoading(string title, string message);

    void dismissLoading();

    void nativeShare(string packageName, string text);

    void nativeIntentShare(string text);

    /// <summary>Loads the page hidden; its actions come back as "WebViewCallback".</summary>
    void showWebView(string url, string objectName);

    /// <summary>Shows the page loaded last.</summary>
    void showWebView();

    void hideWebView();

    /// <summary>Answers "AlertCallback" with "yes" or "no"; with <paramref name="withInput"/>, "PromoCallback" with the text entered.</summary>
    void showAlertDialog(string title, string message, string yes, string no, bool withInput);

    void hideIcon(int hideDelay, int unHideDelay);

    void unHideIcon();

    void SetNotification(int id, long delayMillis, string title, string message, string largeIcon, string smallIcon, string packageName, string channelId);

    void CancelNotification(int id);
}
