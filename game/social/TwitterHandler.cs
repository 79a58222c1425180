using Railwright.Game.Services;

namespace Railwright.Game.Social;

/// <summary>
/// The Twitter account: a thin wrapper over the Twitter SDK, which it initialises on its first frame.
/// The SDK answers a login on a thread of its own; the answer is queued on <see cref="MainThread"/>
/// and only then reaches <see cref="Name"/> and the login handler.
/// </summary>
public sealed class TwitterHandler : Behaviour
{
    public static TwitterHandler? Instance;

    /// <summary>The user name of the last signed-in Twitter account.</summary>
    public string Name = "";

    /// <summary>The SDK it speaks to: on the desktop, the stand-in.</summary>
    public ITwitterSdk sdk = new TwitterStandIn();

    // One login at a time, as the SDK's own sign-in page allows: a second press waits for the first answer.
    private bool waiting;

    protected override void Awake() => Instance = this;

    protected override void Start() => sdk.Init();

    public void Login()
    {
        if (waiting)
            return;
        waiting = true;
        sdk.LogIn(
            session => MainThread.Call(signedIn => SignedIn((TwitterSession)signedIn!), session),
            message => MainThread.Call(problem => Failed((string)problem!), message));
    }

    public string GetName() => Name;

    public void SignOut() => sdk.LogOut();

    private void SignedIn(TwitterSession session)
    {
        waiting = false;
        Name = session.userName;
        Debug.LogError($"Twitter: signed in as {Name}");
        LoginHandler.Instance?.OnTwitterAuthenticated(Name);
    }

    private void Failed(string message)
    {
        waiting = false;
        Debug.Log($"Twitter login failed: {message}");
        LoginHandler.Instance?.OnTwitterAuthenticationFailed();
    }
}
