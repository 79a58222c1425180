/*
 * Gates the login buttons behind the two agreement boxes and reacts to the outcome through
 * LoginHandler's static events. A button passes its kind to Login, which checks Agreed and then
 * calls the handler; nothing is returned, so the result arrives only as Authenticated or
 * AuthenticateFailed. A guest login raises its event inside that call, so OnAuthenticated runs
 * before Login returns.
 */
using Railwright.Game.Services;
using Railwright.Game.Shell;

namespace Railwright.Game.Social;

/// <summary>
/// The login scene's buttons: each way in asks first for both agreement boxes; a login that succeeds
/// opens the hub's next scene behind the loading overlay, one that fails says so and the scene stays.
/// </summary>
public sealed class LoginSceneCalls : Behaviour
{
    public const string SceneName = "LoginScene";

    public const string AgreePrivacyPolicy = "Please Agree Privacy Policy";
    public const string AgreeUserAgreement = "Please Agree User Agreement";
    public const string AuthenticationFailed = "Authentication Failed";
    public const string NoPrivacyPolicyLink = "No Privacy Policy link is set up";
    public const string NoUserAgreementLink = "No User Agreement link is set up";

    public GameObject? Loading;
    public Toggle? privacyPolicyCheckbox;
    public Toggle? userAgreementCheckbox;

    /// <summary>The pages the two link buttons open in the browser; empty while the game has none.</summary>
    public string privacyPolicyLink = "";
    public string userAgreementLink = "";

    /// <summary>
    /// The events are static and outlive this object, so OnDisable must remove the same two
    /// methods; otherwise a disabled scene object would still react, and enabling it again would
    /// make it react twice.
    /// </summary>
    protected override void OnEnable()
    {
        LoginHandler.Authenticated += OnAuthenticated;
        LoginHandler.AuthenticateFailed += OnAuthentionFailed;
    }

    protected override void OnDisable()
    {
        LoginHandler.Authenticated -= OnAuthenticated;
        LoginHandler.AuthenticateFailed -= OnAuthentionFailed;
    }

    public void Guest() => Login(LoginHandler.LoginType.GUEST);

    public void Facebook() => Login(LoginHandler.LoginType.FACEBOOK);

    public void Twitter() => Login(LoginHandler.LoginType.TWITTER);

    public void PrivacyPolicy() => Open(privacyPolicyLink, NoPrivacyPolicyLink);

    public void UserAgreements() => Open(userAgreementLink, NoUserAgreementLink);

    /// <summary>
    /// LoginHandler stores a Facebook or Twitter sign-in only after this event's subscribers
    /// return, so isAuthenticated() still gives the earlier state here.
    /// </summary>
    public void OnAuthenticated()
    {
        var next = PluginManager.Instance is { } hub ? hub.NextScene : Menu.SceneName;
        // Checked before the overlay goes up, so an unknown scene name leaves the buttons
        // uncovered for another try.
        if (!SceneManager.IsRegistered(next))
        {
            Debug.LogError($"LoginSceneCalls: no scene named '{next}' to open after the login; the login scene stays");
            return;
        }
        Loading?.SetActive(true);
        SceneManager.LoadScene(next);
    }

    public void OnAuthentionFailed() => Toast(AuthenticationFailed);

    private void Login(LoginHandler.LoginType type)
    {
        if (!Agreed())
            return;
        // Without a handler neither event is raised, so no toast appears and only the log tells.
        if (LoginHandler.Instance is { } handler)
            handler.Login(type);
        else
            Debug.LogWarning("LoginSceneCalls: no LoginHandler in this run; the login is not started");
    }

    private bool Agreed()
    {
        // An unassigned box counts as unticked and blocks every login. With both unticked, only
        // the privacy message shows.
        if (privacyPolicyCheckbox is not { isOn: true })
        {
            Toast(AgreePrivacyPolicy);
            return false;
        }
        if (userAgreementCheckbox is not { isOn: true })
        {
            Toast(AgreeUserAgreement);
            return false;
        }
        return true;
    }

    private static void Open(string link, string missing)
    {
        if (string.IsNullOrWhiteSpace(link))
            Toast(missing);
        else
            Application.OpenURL(link);
    }

    /// <summary>
    /// Without a PluginManager the message is dropped.
    /// </summary>
    private static void Toast(string message) => PluginManager.Instance?.ShowToast(message);
}
