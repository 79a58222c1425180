using System.Globalization;
using System.Numerics;
using Railwright.Game.Localization;
using Railwright.Game.Services;
using Railwright.Game.World;
using Railwright.Platform.Sdk.Ads;
using Railwright.Platform.Storage;
using Railwright.Platform.Tweening;

namespace Railwright.Game.Shell;

/// <summary>
/// The train selection: one train at a time with its model, card and title; a locked train is bought
/// with cash (or, for trains 3 to 6, unlocked by videos), an owned one is picked and the player goes
/// on to the level map with it.
/// </summary>
public sealed class TrainSelection : Behaviour
{
    public const string SceneName = "TrainSelection";
    public const int TrainCount = StoredKeys.TrainCount;

    /// <summary>Train 2 is never sold for cash.</summary>
    public const int SharedTrain = 2;

    /// <summary>"LevelsUnlocked" at which the one-time pop-up points the player to the trains.</summary>
    public const int PopUpAtLevels = 3;

    /// <summary>Paging pushes the orbit by up to this much either way, so the train turns a little.</summary>
    public const float NudgeRange = 0.001f;

    public int index;
    public int SelTrain;
    public GameObject? PriceParent;
    public Text? PriceText;
    public GameObject? Watchvid1;
    public GameObject? Watchvid2;
    public GameObject? Watchvid3;
    public GameObject? Watchvid4;
    public Image? Buy;
    public Image? Play;
    public Text? MoneyAvailText;
    public int[] TrainPrices = new int[TrainCount];
    public GameObject[] AllTrains = [];
    public GameObject[] AllSpecs = [];
    public GameObject[] AllTitles = [];
    public GameObject? Nextbtn;
    public GameObject? Prevbtn;
    public GameObject[] AllButtons = [];
    public OrbitCamera? Cam;
    public GameObject? ShareToUnlock;
    public AudioSource? btnclz;
    public GameObject? UnlcokTrainsPopup;
    public GameObject? UnlockBuy;
    public GameObject? BuyPoupChild;

    /// <summary>Each train's name, for the questions the purchase asks.</summary>
    public string[] TrainNames = [.. Enumerable.Repeat("this train", TrainCount)];

    /// <summary>The value of the price row on each train's card: the price while it is for sale, else how the train is had.</summary>
    public Text[] AllPriceTexts = [];

    /// <summary>Asks before the cash is spent: the price and the cash that will be left, Buy and Cancel.</summary>
    public GameObject? BuyConfirm;
    public Text? BuyConfirmText;

    /// <summary>Says how much cash is missing when there is too little.</summary>
    public GameObject? NeedCash;
    public Text? NeedCashText;

    /// <summary>The cash video's button: shown only with the hub, which shows the video and pays for it.</summary>
    public GameObject? CashVideo;

    /// <summary>The id the watch buttons' video network is started with, if nothing started it before.</summary>
    public string VideoGameId = UnityAdsHandler_Kestrel.GameId;

    private GameObject?[] watchButtons = [];

    protected override void Start()
    {
        watchButtons = [Watchvid1, Watchvid2, Watchvid3, Watchvid4];
        if (AdSdks.UnityAds is { isSupported: true, isInitialized: false } network)
            network.Initialize(VideoGameId, false);
        CashVideo?.SetActive(PluginManager.Instance is not null);
        ShowTrainsPopUpOnce();
        foreach (var button in AllButtons)
            Tween.ScaleFrom(button, TweenVector.X(0.4f), new TweenOptions { time = 1f, easeType = EaseType.easeOutSine });
        index = SelTrain = FirstRunKeys.EnsureFirstTrain();
        CheckLocks();
        SceneFader.instance?.FadeIn(true);
        ShowMoney();
    }

    protected override void Update()
    {
        ApplyWatchRule();
        // A train unlocked while on display (the last video, or train 2 from elsewhere) shows as owned at
        // once: a Buy button left standing would take the cash for a train the player already has.
        if (Play is { gameObject.activeSelf: false } && Owned(index))
            CheckLocks();
    }

    public void Next()
    {
        btnclz?.Play();
        if (index > TrainCount - 1)
            return;
        index++;
        Nudge();
        CheckLocks();
    }

    public void Prev()
    {
        btnclz?.Play();
        Nudge();
        if (index <= 1)
            return;
        index--;
        CheckLocks();
    }

    public const string VideoCashToast = "Congratulations! 500 Cash added succesfully.";

    /// <summary>
    /// The cash video: the hub shows a rewarded video for <see cref="RewardType_Kestrel.Reward"/>, and pays
    /// its 500 when the video is watched to the end; the toast comes at once, as the screen always said it.
    /// </summary>
    public void WatchVideo()
    {
        if (PluginManager.Instance is not { } hub)
            return;
        hub.ShowRewardedVideoAd(RewardType_Kestrel.Reward);
        hub.ShowToast(VideoCashToast);
        ShowMoney();
    }

    /// <summary>The Buy button: asks to confirm the purchase, or says how much cash is missing; spends nothing.</summary>
    public void AskToBuy()
    {
        btnclz?.Play();
        if (!ForCash(index))
            return;
        var (name, price, money) = (TrainNames[index - 1], TrainPrices[index - 1], StoredKeys.TotalMoneyKey.Read());
        if (Affords(money, price))
            Show(BuyConfirm, BuyConfirmText, ConfirmQuestion(name, price, money - price));
        else
            Show(NeedCash, NeedCashText, MissingCash(name, price, money));
    }

    private static string ConfirmQuestion(string name, int price, int left) =>
        Localized.Format("Buy {0} for {1} cash?\nYou will have {2} left.", Localized.Of(name), price.ToString("N0", CultureInfo.InvariantCulture), left.ToString("N0", CultureInfo.InvariantCulture));

    private static string MissingCash(string name, int price, int money) =>
        Localized.Format("{0} costs {1} cash.\nYou need {2} more.", Localized.Of(name), price.ToString("N0", CultureInfo.InvariantCulture), (price + 1 - money).ToString("N0", CultureInfo.InvariantCulture));

    /// <summary>Closes the question or the note; nothing is spent.</summary>
    public void CancelBuy()
    {
        btnclz?.Play();
        HidePurchasePanels();
    }

    /// <summary>Buy in the confirmation: takes the cash and owns the train shown, in one transaction.</summary>
    public void BuyTrain()
    {
        btnclz?.Play();
        Debug.Log("Buy");
        HidePurchasePanels();
        var (train, price, bought) = (index, TrainPrices[index - 1], false);
        var saved = StoredSettings.Commit(edit => bought = Purchase(edit, train, price));
        if (bought && !saved)
            Debug.LogWarning($"The purchase of train {train} is kept for this session only: {StoredSettings.Problem}");
        CheckLocks();
    }

    // One event: the cash and the train change together, so a kill between them can never take the
    // cash for a train that stays locked.
    private static bool Purchase(SettingsEdit edit, int train, int price)
    {
        var money = StoredKeys.TotalMoneyKey.Read(edit);
        // A second Buy (a double click, a video that owned it meanwhile) must not take the cash again.
        if (StoredKeys.TrainStatusKey(train).Read(edit) == StoredKeys.Owned)
            return false;
        if (!Affords(money, price))
        {
            Debug.Log("BuyinElse");
            return false;
        }
        StoredKeys.TotalMoneyKey.Write(edit, money - price);
        StoredKeys.TrainStatusKey(train).Write(edit, StoredKeys.Owned);
        return true;
    }

    // Cash equal to the price is not enough: it must be more.
    private static bool Affords(int money, int price) => money > price;

    private static void Show(GameObject? panel, Text? message, string text)
    {
        if (message is not null)
            message.text = text;
        panel?.SetActive(true);
    }

    private void HidePurchasePanels()
    {
        BuyConfirm?.SetActive(false);
        NeedCash?.SetActive(false);
    }

    public void Continue()
    {
        if (!Owned(index))
            return;
        btnclz?.Play();
        StoredKeys.SelTrainKey.Write(index);
        SceneManager.LoadScene(LevelSelection.SceneName);
    }

    /// <summary>
    /// The share note of locked train 2: asks for the share sheet, and a share handed over online owns
    /// the train. No share sheet says whether the player posted, and nothing else in the game owns it.
    /// </summary>
    public void Share()
    {
        btnclz?.Play();
        if (PluginManager.Instance is not { } hub)
            return;
        hub.NativeShare(NativeShare.FACEBOOK);
        if (hub.isInternetAvailable && !Owned(SharedTrain))
            StoredKeys.TrainStatusKey(SharedTrain).Write(StoredKeys.Owned);
    }

    public void CloseTrainsUnlockPop() => UnlcokTrainsPopup?.SetActive(false);

    public void UnLockAllTrains() => SetOthers(StoredKeys.Owned);

    public void LockAllTrains() => SetOthers(StoredKeys.Locked);

    public void CheckLocks()
    {
        ScaleInCard(AllSpecs[index - 1]);
        Prevbtn?.SetActive(index != 1);
        Nextbtn?.SetActive(index != TrainCount);
        ShowOnly(AllTrains);
        ShowOnly(AllSpecs);
        ShowOnly(AllTitles);
        ShareToUnlock?.SetActive(false);
        ApplyWatchRule();
        ShowOffer();
        ShowMoney();
    }

    private void ShowTrainsPopUpOnce()
    {
        if (StoredKeys.LevelsUnlockedKey.Read() != PopUpAtLevels || StoredSettings.HasKey(StoredKeys.TrainsPopUp))
            return;
        UnlcokTrainsPopup?.SetActive(true);
        StoredSettings.SetInt(StoredKeys.TrainsPopUp, 1);
        if (UnlockBuy is not null)
            Tween.ScaleFrom(UnlockBuy, TweenVector.X(0.2f), new TweenOptions { time = 1f, easeType = EaseType.easeOutElastic });
        if (BuyPoupChild is not null)
            Tween.PunchRotation(BuyPoupChild, new Vector3(0f, 0f, 3f), new TweenOptions { time = 1.1f, easeType = EaseType.easeInOutElastic });
    }

    private static void ScaleInCard(GameObject card)
    {
        Tween.Stop(card);
        card.transform.localScale = new Vector3(0.8f, 0.8f, 1f);
        Tween.ScaleFrom(card, TweenVector.X(0.5f), new TweenOptions { time = 0.5f, easeType = EaseType.easeOutSine });
    }

    private void ShowOnly(GameObject[] perTrain)
    {
        for (var i = 0; i < perTrain.Length; i++)
            perTrain[i].SetActive(i == index - 1);
    }

    /// <summary>Watch button k belongs to train k + 2 and shows only while that train is on display and locked.</summary>
    private void ApplyWatchRule()
    {
        for (var k = 0; k < watchButtons.Length; k++)
        {
            var train = k + 3;
            watchButtons[k]?.SetActive(index == train && !Owned(train));
        }
    }

    private void ShowOffer()
    {
        var owned = Owned(index);
        var forCash = ForCash(index);
        PriceParent?.SetActive(forCash);
        Buy?.gameObject.SetActive(forCash);
        Play?.gameObject.SetActive(owned);
        ShareToUnlock?.SetActive(!owned && index == SharedTrain);
        if (forCash && PriceText is not null)
            PriceText.text = TrainPrices[index - 1].ToString(CultureInfo.InvariantCulture);
        if (index <= AllPriceTexts.Length)
            AllPriceTexts[index - 1].text = CardPrice(owned);
    }

    // An owned train's card shows no price: the cash is spent, the train is the player's.
    private string CardPrice(bool owned) =>
        owned ? Localized.Of("Owned")
        : index == SharedTrain ? Localized.Of("Share")
        : TrainPrices[index - 1].ToString(CultureInfo.InvariantCulture);

    private void ShowMoney()
    {
        if (MoneyAvailText is not null)
            MoneyAvailText.text = StoredKeys.TotalMoneyKey.Read().ToString(CultureInfo.InvariantCulture);
    }

    private void Nudge()
    {
        if (Cam is not null)
            Cam.DiffValue.X += (Random.Shared.NextSingle() * 2f - 1f) * NudgeRange;
    }

    private static void SetOthers(int status) => StoredSettings.Commit(edit =>
    {
        for (var train = 2; train <= TrainCount; train++)
            StoredKeys.TrainStatusKey(train).Write(edit, status);
    });

    private static bool ForCash(int train) => train != SharedTrain && !Owned(train);

    private static bool Owned(int train) => StoredKeys.TrainStatusKey(train).Read() == StoredKeys.Owned;
}
