using System.Globalization;

namespace Railwright.Game.Shell;

/// <summary>
/// A watch-video button of the train selection: each video watched brings its train one view nearer,
/// and the last one unlocks it. The count lives only while the screen is open. Until the desktop has
/// toasts, the toast texts go to the log.
/// </summary>
public sealed class WatchToUnlockWeaponnew : Behaviour
{
    public const string UnlockedToast = "Succefully Unlocked Weapon";

    public int TotalViews;
    public int trainnum;
    public Text? WatchText;

    protected override void Start() => ShowCaption();

    /// <summary>Counts one video watched; the video network's result callback calls it.</summary>
    public void CheckCount()
    {
        TotalViews -= 1;
        ShowCaption();
        if (TotalViews <= 0)
        {
            Debug.Log("reached");
            StoredKeys.TrainStatusKey(trainnum).Write(StoredKeys.Owned);
            Debug.Log(UnlockedToast);
        }
        else
        {
            Debug.Log(MoreVideosToast(TotalViews));
        }
    }

    public static string Caption(int views) => "Watch " + views.ToString(CultureInfo.InvariantCulture) + " videos\nto unlock";

    public static string MoreVideosToast(int views) => "Watch " + views.ToString(CultureInfo.InvariantCulture) + " more videosto unlock";

    private void ShowCaption()
    {
        if (WatchText is not null)
            WatchText.text = Caption(TotalViews);
    }
}
