using Railwright.Game.Content;
using Railwright.Game.Services;
using Railwright.Game.Social;
using Railwright.Game.Shell;
using Railwright.Platform.Sdk;
using Railwright.Platform.Storage;

namespace Railwright.Game.Tests.Social;

/// <summary>
/// Login tests: the hub object with the components the login needs (its dispatcher, the login and
/// Twitter handlers, its toasts), kept across loads as the hub's is, and the login scene over it.
/// </summary>
public abstract class LoginTest : GameTest
{
    protected const string NextScene = "After Login";

    private const string ToastPrefix = "Toast: ";

    protected LoginTest()
    {
        var hub = new GameObject("PluginManager");
        EngineObject.DontDestroyOnLoad(hub);
        hub.AddComponent<MainThread>();
        PluginManager.Instance = hub.AddComponent<PluginManager>();
        PluginManager.Instance.NextScene = NextScene;
        Handler = hub.AddComponent<LoginHandler>();
        Twitter = hub.AddComponent<TwitterHandler>();
        SceneManager.Register(NextScene, () => new GameObject("Next"));
    }

    protected LoginHandler Handler { get; }

    protected TwitterHandler Twitter { get; }

    protected static LoginSceneCalls Calls => EngineObject.FindObjectOfType<LoginSceneCalls>()!;

    protected static string Active => SceneManager.GetActiveScene().name;

    /// <summary>The toasts shown so far, in order.</summary>
    protected string[] Toasts => [.. Log.Messages.Where(m => m.StartsWith(ToastPrefix, StringComparison.Ordinal)).Select(m => m[ToastPrefix.Length..])];

    protected static bool StoredType(out int type)
    {
        type = StoredSettings.GetInt(StoredKeys.LoginAuthenticationType, -1);
        return StoredSettings.HasKey(StoredKeys.LoginAuthenticationType);
    }

    /// <summary>Opens the login scene and runs its first frame, with the hub's handlers awake.</summary>
    protected void OpenLogin()
    {
        SocialScenes.RegisterAll();
        Host.LoadScene(LoginSceneCalls.SceneName);
        Host.Step();
    }

    /// <summary>Clicks the control named <paramref name="name"/> where it is drawn.</summary>
    protected void Click(string name) => Host.Click(ScreenPoint.Centre(RectTransform.Of(GameObject.Find(name)!)));

    protected void Tick(bool privacyPolicy, bool userAgreement)
    {
        if (privacyPolicy)
            Click("Privacy Policy Checkbox");
        if (userAgreement)
            Click("User Agreement Checkbox");
    }

    protected static void Tune(string twitter)
    {
        File.WriteAllText(StandInSettings.FilePath, $$"""{ "twitter": {{twitter}} }""");
        StandInSettings.Reload();
    }

    /// <summary>Runs frames until <paramref name="done"/>, giving the SDK's thread real time to answer.</summary>
    protected void RunUntil(Func<bool> done) =>
        Assert.True(Host.RunUntil(() => done() || Pause(), maxFrames: 5000), "it never happened");

    private static bool Pause()
    {
        Thread.Sleep(1);
        return false;
    }
}
