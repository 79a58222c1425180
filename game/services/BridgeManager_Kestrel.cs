using System.Globalization;
using Railwright.Game.Shell;

namespace Railwright.Game.Services;

/// <summary>
/// Where the hub tells the game about ad and sign-in results. The one reward the hub grants itself is
/// the cash of a rewarded video watched to the end for the placement <see cref="RewardType_Kestrel.Reward"/>.
/// </summary>
public sealed class BridgeManager_Kestrel : Behaviour
{
    public const int RewardCash = 500;

    public static BridgeManager_Kestrel? Instance;

    protected override void Awake() => Instance = this;

    /// <summary>A rewarded video was watched to the end (run on the main thread): the game resumes and the cash reward is paid.</summary>
    public void MainThreadOnRewardedFinished()
    {
        if (PluginManager.Instance is { } hub)
        {
            MainThreadOnRewardedFinished(hub.RewardPlacement);
            return;
        }
        ResumeGame();
        Debug.Log("On Rewarded Video Finished::: (no hub, so no placement and no reward)");
    }

    /// <summary>
    /// The same for a video shown for <paramref name="placement"/>: the hub hands over the placement the video
    /// was shown for, since a show that starts before this runs sets its own.
    /// </summary>
    public void MainThreadOnRewardedFinished(RewardType_Kestrel placement)
    {
        ResumeGame();
        PluginManager.Instance?.RequestRewardedVideoAd();
        Debug.Log("On Rewarded Video Finished:::" + placement);
        if (placement == RewardType_Kestrel.Reward)
            PayRewardCash();
    }

    /// <summary>A rewarded video closed before its end: nothing is paid, and the next video is asked for.</summary>
    public void OnRewardVideoMiddleClosed() => PluginManager.Instance?.RequestRewardedVideoAd();

    /// <summary>No rewarded video could be shown. The game offers the video again when the player next asks, so nothing changes here.</summary>
    public void OnNoRewardedVideoAdsFound()
    {
    }

    /// <summary>The games service signed in or out. No screen of this game shows the account, so nothing changes here.</summary>
    public void OnSignInEvent(bool isSignIn)
    {
    }

    private static void ResumeGame()
    {
        if (Time.timeScale == 0f)
            Time.timeScale = 1f;
    }

    private static void PayRewardCash()
    {
        var money = StoredKeys.TotalMoneyKey;
        // A sum past the largest integer stops there, as every payment of cash does.
        var total = (int)Math.Min((long)money.Read() + RewardCash, money.Max);
        money.Write(total);
        if (EngineObject.FindObjectOfType<TrainSelection>() is { MoneyAvailText: { } shown })
            shown.text = total.ToString(CultureInfo.InvariantCulture);
    }
}
