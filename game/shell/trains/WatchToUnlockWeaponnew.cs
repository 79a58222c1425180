using System.Globalization;
using Railwright.Game.Localization;
using Railwright.Game.Services;
using Railwright.Platform.Sdk.Ads;

namespace Railwright.Game.Shell;

/// <summary>
/// A watch-video button of the train selection: each video watched to the end brings its train one view
/// nearer, and the last one unlocks it. It asks the video network itself, not the hub's mediation. The
/// count lives only while the screen is open.
/// </summary>
public sealed class WatchToUnlockWeaponnew : Behaviour
{
    public const string UnlockedToast = "Succefully Unlocked Weapon";
    public const string NotReadyToast = "Video is getting ready, please wait";
    public const string SkippedToast = "Watch the video to the end to count it";
    public const string FailedToast = "The video could not be shown, please try again";

    /// <summary>The video network's rewarded placement.</summary>
    public const string Placement = "rewardedVideo";

    public int TotalViews;
    public int trainnum;
    public Text? WatchText;

    protected override void Start() => ShowCaption();

    /// <summary>The button: shows the network's rewarded video if one is ready, else says it is coming.</summary>
    public void watchvid()
    {
        if (AdSdks.UnityAds is { } network && network.IsReady(Placement))
            network.Show(Placement, result => MainThread.Call(() => OnVideoResult(result)));
        else
            Toast(NotReadyToast);
    }

    // Only a video watched to the end counts: a skip or a failure that counted would unlock the train
    // for closing the video at once.
    private void OnVideoResult(UnityShowResult result)
    {
        Debug.Log($"WatchToUnlockWeaponnew: video {result}");
        if (isDestroyed)
            return;
        if (result == UnityShowResult.Finished)
            CheckCount();
        else
            Toast(result == UnityShowResult.Skipped ? SkippedToast : FailedToast);
    }

    /// <summary>Counts one video watched.</summary>
    public void CheckCount()
    {
        TotalViews -= 1;
        ShowCaption();
        if (TotalViews <= 0)
        {
            Debug.Log("reached");
            StoredKeys.TrainStatusKey(trainnum).Write(StoredKeys.Owned);
            Toast(UnlockedToast);
        }
        else
        {
            Toast(MoreVideosToast(TotalViews));
        }
    }

    public static string Caption(int views) => Localized.Format("Watch {0} videos\nto unlock", views);

    public static string MoreVideosToast(int views) => Localized.Format("Watch {0} more videosto unlock", views);

    // Toasts are the hub's; a screen opened without it says nothing.
    private static void Toast(string text) => PluginManager.Instance?.ShowToast(text);

    private void ShowCaption()
    {
        if (WatchText is not null)
            WatchText.text = Caption(TotalViews);
    }
}
