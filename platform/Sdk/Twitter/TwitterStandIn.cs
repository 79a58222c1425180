using Railwright.Platform.Core;

namespace Railwright.Platform.Sdk;

/// <summary>
/// The desktop's Twitter SDK: it signs in with the account named in the stand-ins' tuning file (read at
/// <see cref="Init"/>), answering after the file's delay on a pool thread, as the real SDK answers off
/// the main thread. With no account set up, or with a failure message in the file, the login fails.
/// </summary>
public sealed class TwitterStandIn : ITwitterSdk
{
    public const string NoAccount = "no Twitter account is set up on this computer";
    public const string NotInitialised = "the Twitter SDK was not initialised";

    private TwitterStandInSettings? settings;
    private TwitterSession? session;

    public TwitterSession? Session => Volatile.Read(ref session);

    public void Init() => settings = StandInSettings.Section<TwitterStandInSettings>(TwitterStandInSettings.Section);

    public void LogIn(Action<TwitterSession> success, Action<string> failure)
    {
        ArgumentNullException.ThrowIfNull(success);
        ArgumentNullException.ThrowIfNull(failure);
        var tuning = settings;
        var delay = TimeSpan.FromMilliseconds(Math.Clamp(tuning?.delayMs ?? 0, 0, TwitterStandInSettings.MaxDelayMs));
        _ = Task.Run(async () =>
        {
            await Task.Delay(delay).ConfigureAwait(false);
            Answer(tuning, success, failure);
        });
    }

    public void LogOut() => Volatile.Write(ref session, null);

    private void Answer(TwitterStandInSettings? tuning, Action<TwitterSession> success, Action<string> failure)
    {
        var problem = tuning is null ? NotInitialised
            : !string.IsNullOrEmpty(tuning.fail) ? tuning.fail
            : string.IsNullOrWhiteSpace(tuning.account) ? NoAccount
            : null;
        try
        {
            if (problem is not null)
            {
                failure(problem);
                return;
            }
            var signedIn = new TwitterSession(tuning!.account!.Trim());
            Volatile.Write(ref session, signedIn);
            success(signedIn);
        }
        catch (Exception e)
        {
            // Thrown on the pool thread it would vanish with the unobserved task; said in the log instead.
            Debug.LogError($"Twitter: a login callback failed ({e.GetType().Name}: {e.Message})");
        }
    }
}
