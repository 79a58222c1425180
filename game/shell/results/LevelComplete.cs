using System.Collections;
using Railwright.Game.Services;
using Railwright.Platform.Storage;
using Railwright.Platform.Tweening;

namespace Railwright.Game.Shell;

/// <summary>
/// The level-complete screen. On its first frame it stores the level's result as one event: the
/// stars' share of the level's reward into "TotalMoney", the next level unlocked when the one played
/// was the newest, and the level's best stars, all or none. It then shows the stars one by one with
/// the XP and the reward, and says so when the progress could not be saved.
/// </summary>
public sealed class LevelComplete : Behaviour
{
    public const string SceneName = Level.TrainController.CompleteScene;
    public const string NextScene = TrainSelection.SceneName;

    /// <summary>Next stops once, to offer the rating, when this many levels were open before the win.</summary>
    public const int RateStopLevels = 10;

    private static readonly WaitForSeconds BeforeStars = new(0.5f);
    private static readonly WaitForSeconds BetweenStars = new(0.3f);

    public GameObject[] Stars = [];
    public int starsCollected;
    public int curLevel = 3;
    public int XP;
    public int levelclickedz;
    public Text? XPText;
    public Text? RewardText;
    public GameObject[] AllButtons = [];
    public int LevelsUnlocked;
    public AudioSource? btnclz;

    /// <summary>The full reward of each level, by level − 1; this screen's own copy.</summary>
    public int[] Money = [];

    /// <summary>Shown when Next makes its one stop for the rating.</summary>
    public GameObject? RatePanel;

    /// <summary>The free gift, shown when the countdown has won it by the time the level ends.</summary>
    public GameObject? FreeGift;

    /// <summary>Shown, with the reason, when the result could not be saved.</summary>
    public Text? SaveProblemText;

    /// <summary>What the level earned; paid on the result's first showing only.</summary>
    public int reward;

    protected override void Start()
    {
        levelclickedz = StoredKeys.LevelClickedKey.Read();
        Invoke(nameof(ShowAd), ResultScreen.AdDelayS);
        BGSoundManager.instance?.ResumeShellMusic();
        LevelsUnlocked = StoredKeys.LevelsUnlockedKey.Read();
        if (ResultScreen.FinishedLevel(nameof(LevelComplete)) is { } level)
        {
            (starsCollected, XP, curLevel) = (level.Stars, level.XP, level.Level);
            reward = Reward();
            if (ResultScreen.Take(level))
            {
                StoreResult();
                PushScore();
            }
            StartCoroutine(ShowStars(starsCollected));
        }
        XPText?.SetText($": {XP}");
        RewardText?.SetText($": {reward}");
        ResultScreen.ShowSaveProblem(SaveProblemText);
        ResultScreen.ButtonsIn(AllButtons);
        ShowFreeGift();
    }

    public void NextLevel()
    {
        Click();
        if (LevelsUnlocked == RateStopLevels && !StoredSettings.HasKey(StoredKeys.Rate))
        {
            StoredSettings.SetInt(StoredKeys.Rate, 1);
            RatePanel?.SetActive(true);
            return;
        }
        SceneManager.LoadScene(NextScene);
    }

    /// <summary>The game's own store page, through the hub.</summary>
    public void Rate()
    {
        Click();
        PluginManager.Instance?.RateUS();
    }

    public void CloseRate() => SceneManager.LoadScene(NextScene);

    /// <summary>The gift's Collect: 500 cash, once, and the panel gone.</summary>
    public void CloseFreeGift()
    {
        Click();
        if (FreeGift is not { activeSelf: true })
            return;
        FreeGift.SetActive(false);
        StoredCash.Add(LevelSelection.FreeGiftCash, "The free gift");
    }

    // A gift won during the level is handed out here, and the count starts over, so the map does not pay it again.
    private void ShowFreeGift()
    {
        if (!FreeGiftCountDown.FreeGiftWon || FreeGift is null)
            return;
        FreeGift.SetActive(true);
        FreeGiftCountDown.instance?.StartCounter();
    }

    /// <summary>The hub's level-end interstitial, shown both after a completed and a failed level.</summary>
    public void ShowAd() => PluginManager.Instance?.ShowLevelFailedInterstitialAd();

    public void GoHome()
    {
        Click();
        SceneManager.LoadScene(Menu.SceneName);
    }

    // The reward, not the cash total, goes to the games service's leaderboard, whose id is its handler's setting.
    private void PushScore()
    {
        if (PluginManager.Instance is { } hub && Social.GooglePlayGamesHandler.Instance is { } games)
            hub.PushScoreToLeaderboard(games.TotalCashLeaderboard, reward);
    }

    private int Reward()
    {
        var index = curLevel - 1;
        if (index >= 0 && index < Money.Length)
            return LevelReward.For(Money[index], starsCollected);
        Debug.LogWarning($"LevelComplete: no reward for level {curLevel}; the table has {Money.Length}");
        return 0;
    }

    // One event: a kill part-way must never leave the cash paid and the level still shut (the next
    // win would pay again), nor the level open with its stars lost. The checkpoint then puts the
    // result into the main file, which the store keeps a last-good copy of.
    private void StoreResult()
    {
        StoredSettings.Commit(edit =>
        {
            Pay(edit);
            Unlock(edit);
            RecordStars(edit);
        });
        StoredSettings.Checkpoint();
    }

    private void Pay(SettingsEdit edit) => StoredCash.Add(edit, reward);

    // The test is "levelclicked", not the level played: replaying an older level unlocks nothing.
    private void Unlock(SettingsEdit edit)
    {
        Debug.Log("LevelsUnlocked" + LevelsUnlocked);
        Debug.Log("levelclickedz" + levelclickedz);
        Debug.Log("CL: " + curLevel + "UL: " + LevelsUnlocked);
        if (levelclickedz != LevelsUnlocked)
            return;
        Debug.Log("Increase Level");
        StoredKeys.LevelsUnlockedKey.Write(edit, LevelsUnlocked + 1);
    }

    private void RecordStars(SettingsEdit edit)
    {
        if (curLevel >= 1 && curLevel <= StarsSaved.Count)
            StarsSaved.RecordBest(edit, curLevel, Math.Clamp(starsCollected, 0, LevelReward.MaxStars));
    }

    private IEnumerator ShowStars(int count)
    {
        yield return BeforeStars;
        for (var i = 0; i < count && i < Stars.Length; i++)
        {
            Stars[i].SetActive(true);
            Tween.ScaleFrom(Stars[i], TweenVector.X(1.5f), new TweenOptions { time = 0.2f, easeType = EaseType.easeOutQuad });
            yield return BetweenStars;
        }
    }

    private void Click() => btnclz?.Play();
}
