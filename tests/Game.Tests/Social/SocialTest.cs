using Railwright.Game.Services;
using Railwright.Game.Shell;
using Railwright.Game.Social;
using Railwright.Platform.Hosting;
using Railwright.Platform.Storage;
using Railwright.Platform.Web;

namespace Railwright.Game.Tests.Social;

/// <summary>
/// Social tests over real HTTP: the social service started in the test process, and the hub object with the
/// login, Facebook and Play Games handlers over the SDK stand-ins, signed in as a test account of the
/// stand-ins' settings. <see cref="SwitchTo"/> starts the game afresh in another data folder as another player.
/// </summary>
public abstract class SocialTest : GameTest
{
    protected const string FirstScene = "After Start-up";
    private const string ToastPrefix = "Toast: ";

    private readonly List<string> otherFolders = [];

    protected LocalSocial Social { get; } = new();

    protected PluginManager Hub { get; private set; } = null!;

    protected LoginHandler Login { get; private set; } = null!;

    protected FacebookHandler_Kestrel Facebook { get; private set; } = null!;

    protected GooglePlayGamesHandler Games { get; private set; } = null!;

    protected GameDataHandler Records { get; private set; } = null!;

    protected string[] Toasts => [.. Log.Messages.Where(m => m.StartsWith(ToastPrefix, StringComparison.Ordinal)).Select(m => m[ToastPrefix.Length..])];

    /// <summary>Writes the stand-ins' settings (the "facebook" and "playgames" sections sign in as <paramref name="account"/>) and starts the hub.</summary>
    protected void StartHub(string? account, bool online = true, string extraSections = "")
    {
        var name = account is null ? "null" : $"\"{account}\"";
        File.WriteAllText(Platform.Sdk.StandInSettings.FilePath,
            $$"""{ "facebook": { "account": {{name}} }, "playgames": { "account": {{name}} } {{extraSections}} }""");
        Platform.Sdk.StandInSettings.Reload();
        Platform.Sdk.SocialServer.Override(Social.BaseUrl);
        if (!SceneManager.IsRegistered(FirstScene))
            SceneManager.Register(FirstScene, () => new GameObject("First"));
        LoadScene("Hub", () =>
        {
            var hub = new GameObject(PluginManager.ObjectName);
            EngineObject.DontDestroyOnLoad(hub);
            hub.AddComponent<MainThread>();
            Hub = hub.AddComponent<PluginManager>();
            Hub.enabled = false;
            Hub.NextScene = FirstScene;
            Records = hub.AddComponent<GameDataHandler>();
            Login = hub.AddComponent<LoginHandler>();
            Facebook = hub.AddComponent<FacebookHandler_Kestrel>();
            Games = hub.AddComponent<GooglePlayGamesHandler>();
        });
        PluginManager.Instance = Hub;
        Hub.isInternetAvailable = online;
        Host.Step();
        Facebook.Initialize();
        Assert.True(WaitFor(() => Facebook.isInitialized), "the Facebook SDK did not initialise");
    }

    /// <summary>Ends this game and starts another in a fresh data folder, signed in as <paramref name="account"/>; the service stays.</summary>
    protected void SwitchTo(string account)
    {
        EngineState.ResetForTests();
        GameStatics.ResetForTests();
        var folder = Directory.CreateTempSubdirectory("railwright-game-test-").FullName;
        otherFolders.Add(folder);
        DataDirectory.Override(folder);
        StartHub(account);
    }

    /// <summary>Steps frames in real time until the condition holds (the service answers on other threads); false after <paramref name="seconds"/>.</summary>
    protected bool WaitFor(Func<bool> condition, float seconds = 10f)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline)
                return false;
            Host.Step();
            Thread.Sleep(2);
        }
        return true;
    }

    /// <summary>Steps until no request has been out for a while, so whatever the answers set off has happened.</summary>
    protected void Settle()
    {
        var quiet = 0;
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (quiet < 25 && DateTime.UtcNow < deadline)
        {
            Host.Step();
            Thread.Sleep(4);
            quiet = WebRequest.InFlight == 0 ? quiet + 1 : 0;
        }
    }

    protected static int StoredType() => StoredSettings.GetInt(StoredKeys.LoginAuthenticationType, -1);

    protected static bool SignedInStored() => StoredSettings.HasKey(StoredKeys.LoginAuthenticationType);

    /// <summary>Signs in with Facebook through the login handler and waits for the name.</summary>
    protected string SignInWithFacebook()
    {
        string? name = null;
        LoginHandler.LoadName += loaded => name = loaded;
        Login.Login(LoginHandler.LoginType.FACEBOOK);
        Assert.True(WaitFor(() => name is not null), "no name arrived after the Facebook login");
        return name!;
    }

    public override void Dispose()
    {
        Social.Dispose();
        base.Dispose();
        foreach (var folder in otherFolders)
            Directory.Delete(folder, recursive: true);
    }
}
