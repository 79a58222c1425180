namespace Railwright.Platform.Sdk;

/// <summary>
/// The Twitter SDK as the game calls it. Like the real one, it answers a login later and from a thread of
/// its own: a caller hands the answer to the main thread before it touches the game.
/// </summary>
public interface ITwitterSdk
{
    void Init();

    /// <summary>Starts a login; exactly one of the two callbacks runs, later, on a worker thread.</summary>
    void LogIn(Action<TwitterSession> success, Action<string> failure);

    void LogOut();

    /// <summary>The signed-in account, or null while none is.</summary>
    TwitterSession? Session { get; }
}
