/*
 * Tests the train shop: paging, buying, unlocking by sharing or videos, and going on to the
 * levels. A test stores cash, ownership and the selected train, then opens the screen with
 * OpenTrains or AskToBuy, since SelTrain decides which train is on display. In TrainStatus keys 1
 * means owned and 0 not owned. Many changes show up on the screen only in the next frame, which is
 * why a Host.Step often stands between an action and its check.
 */
using Railwright.Game.Shell;

namespace Railwright.Game.Tests.Selection;

public sealed class TrainSelectionTests : SelectionTest
{
    private TrainSelection screen = null!;

    /// <summary>
    /// Reads the object's own flag, not that of its parents, so an object under a hidden parent can
    /// still count as shown. A reference that was never set makes the test throw.
    /// </summary>
    private bool Shown(GameObject? go) => go!.activeSelf;

    private bool PlayShown => Shown(screen.Play!.gameObject);

    private bool BuyShown => Shown(screen.Buy!.gameObject);

    /// <summary>
    /// The screen itself must store train 1 as owned and selected when nothing is saved yet.
    /// </summary>
    [Fact]
    public void AFreshInstallOwnsTheFirstTrainAndShowsItReadyToSelect()
    {
        OpenTrains();

        Assert.Equal((1, 1), (Stored("TrainStatus1"), Stored("SelTrain")));
        Assert.Equal(1, screen.index);
        Assert.Equal([true, false, false, false, false, false], screen.AllTrains.Select(Shown));
        Assert.True(Shown(screen.AllTitles[0]) && Shown(screen.AllSpecs[0]));
        Assert.True(PlayShown);
        Assert.False(BuyShown || Shown(screen.PriceParent) || Shown(screen.Prevbtn));
        Assert.Equal("0", screen.MoneyAvailText!.text);
    }

    /// <summary>
    /// The cash must exceed the price, not just match it: 5000 is refused for a train costing 5000,
    /// while 5001 buys it and leaves 1.
    /// </summary>
    [Theory]
    [InlineData(5000, false, 5000)]
    [InlineData(5001, true, 1)]
    public void BuyingNeedsMoreCashThanThePrice(int cash, bool bought, int left)
    {
        Store("TotalMoney", cash);
        Store("SelTrain", 3);
        OpenTrains();
        Assert.Equal("5000", screen.PriceText!.text);

        Press(ButtonNamed("Buy"));
        Assert.Equal(bought, Shown(screen.BuyConfirm));
        Assert.Equal(!bought, Shown(screen.NeedCash));
        // The confirm button is pressed only when the question is up; otherwise the cash note is
        // showing in its place.
        if (bought)
            Press(ButtonNamed("ConfirmBuy"));

        Assert.Equal(bought ? 1 : 0, Stored("TrainStatus3"));
        Assert.Equal(left, Stored("TotalMoney"));
        Assert.Equal($"{left}", screen.MoneyAvailText!.text);
        Assert.Equal(bought, PlayShown);
    }

    /// <summary>
    /// The cash left is the cash minus the price, with thousands separated: 1,234,567 - 50,000 =
    /// 1,184,567.
    /// </summary>
    [Theory]
    [InlineData(3, 5001, "Buy Heron for 5,000 cash?\nYou will have 1 left.")]
    [InlineData(4, 20000, "Buy Falcon for 12,000 cash?\nYou will have 8,000 left.")]
    [InlineData(6, 1234567, "Buy Comet for 50,000 cash?\nYou will have 1,184,567 left.")]
    public void BuyAsksFirstWithThePriceAndTheCashLeftAndSpendsNothingYet(int train, int cash, string question)
    {
        AskToBuy(train, cash);

        Assert.True(Shown(screen.BuyConfirm));
        Assert.Equal(question, screen.BuyConfirmText!.text);
        // Asking must leave both the cash and the ownership as they were until the answer is
        // given.
        Assert.Equal((cash, 0), (Stored("TotalMoney"), Stored($"TrainStatus{train}")));
    }

    /// <summary>
    /// The actions take the test as a parameter because this data is static and the host and screen
    /// belong to each test instance.
    /// </summary>
    public static TheoryData<string, Action<TrainSelectionTests>> CancelWays => new()
    {
        { "the Cancel button", t => t.Press(ButtonNamed("CancelBuy")) },
        { "Escape", t => t.Host.TapKey(KeyCode.Escape) },
        { "Tab onto Cancel, then Enter", t => { t.Host.TapKey(KeyCode.Tab); t.Host.TapKey(KeyCode.Tab); t.Host.TapKey(KeyCode.Return); } },
    };

    [Theory]
    [MemberData(nameof(CancelWays))]
    public void CancellingTheQuestionSpendsNothingAndLeavesTheTrainOnOffer(string way, Action<TrainSelectionTests> cancel)
    {
        AskToBuy(3, 9000);

        cancel(this);
        Host.Step();

        Assert.False(Shown(screen.BuyConfirm), way);
        Assert.Equal((9000, 0), (Stored("TotalMoney"), Stored("TrainStatus3")));
        Assert.True(BuyShown && Shown(screen.PriceParent), way);
        // Escape must close just the question. If it also reached the screen beneath, the player
        // would land in the menu.
        Assert.Equal(TrainSelection.SceneName, ActiveScene);
    }

    /// <summary>
    /// The double click keeps the button it found before the first press, so that the second press
    /// goes to the same place after the purchase is made.
    /// </summary>
    public static TheoryData<string, Action<TrainSelectionTests>> ConfirmWays => new()
    {
        { "the Buy button", t => t.Press(ButtonNamed("ConfirmBuy")) },
        { "Enter", t => t.Host.TapKey(KeyCode.Return) },
        { "a double click on Buy", t => { var buy = ButtonNamed("ConfirmBuy"); t.Press(buy); t.Press(buy); } },
    };

    [Theory]
    [MemberData(nameof(ConfirmWays))]
    public void ConfirmingSpendsThePriceOnceAndTheCardThenShowsOwned(string way, Action<TrainSelectionTests> confirm)
    {
        AskToBuy(4, 30000);

        confirm(this);
        Host.Step();

        // The price of 12,000 comes off once: 30,000 becomes 18,000, and a second charge would
        // leave 6,000.
        Assert.Equal((18000, 1), (Stored("TotalMoney"), Stored("TrainStatus4")));
        Assert.False(Shown(screen.BuyConfirm), way);
        Assert.True(PlayShown, way);
        Assert.False(BuyShown || Shown(screen.PriceParent), way);
        Assert.Equal("Owned", screen.AllPriceTexts[3].text);
        Assert.Equal(TrainSelection.SceneName, ActiveScene);
    }

    [Fact]
    public void ASecondPurchaseOfAnOwnedTrainTakesNoCash()
    {
        Store("TotalMoney", 30000);
        Store("SelTrain", 4);
        Store("TrainStatus4", 1);
        OpenTrains();

        // An owned train shows no Buy button, so the method is called directly to prove that it
        // checks ownership itself.
        screen.BuyTrain();

        Assert.Equal(30000, Stored("TotalMoney"));
    }

    /// <summary>
    /// The missing sum includes the one unit beyond the price: 5,000 + 1 - 3,801 = 1,200. With
    /// exactly 5,000 in hand it is therefore still 1, not 0.
    /// </summary>
    [Theory]
    [InlineData(3, 3801, "Heron costs 5,000 cash.\nYou need 1,200 more.")]
    [InlineData(3, 5000, "Heron costs 5,000 cash.\nYou need 1 more.")]
    [InlineData(5, 0, "Swift costs 25,000 cash.\nYou need 25,001 more.")]
    public void TooLittleCashSaysHowMuchIsMissingAndSpendsNothing(int train, int cash, string note)
    {
        AskToBuy(train, cash);
        Assert.True(Shown(screen.NeedCash));
        Assert.False(Shown(screen.BuyConfirm));
        Assert.Equal(note, screen.NeedCashText!.text);

        // Return dismisses the note and must not buy anything.
        Host.TapKey(KeyCode.Return);
        Assert.False(Shown(screen.NeedCash));
        Assert.Equal((cash, 0), (Stored("TotalMoney"), Stored($"TrainStatus{train}")));
    }

    /// <summary>
    /// The card writes the price without a separator, unlike the question. Train 2 is not for sale,
    /// so it shows "Share" until it is owned.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "Owned")]
    [InlineData(2, 0, "Share")]
    [InlineData(2, 1, "Owned")]
    [InlineData(3, 0, "5000")]
    [InlineData(3, 1, "Owned")]
    [InlineData(6, 0, "50000")]
    [InlineData(6, 1, "Owned")]
    public void TheCardShowsThePriceOnlyWhileTheTrainIsForSale(int train, int status, string shown)
    {
        Store("SelTrain", train);
        // The status of train 1 is not stored here, because the screen grants that train itself.
        if (train > 1)
            Store($"TrainStatus{train}", status);
        OpenTrains();

        Assert.Equal(shown, screen.AllPriceTexts[train - 1].text);
    }

    [Fact]
    public void LockedTrainTwoOffersNoPriceAndShowsAsOwnedTheFrameAfterItIsUnlocked()
    {
        Store("SelTrain", 2);
        OpenTrains();
        Assert.True(Shown(screen.ShareToUnlock));
        Assert.False(BuyShown || PlayShown || Shown(screen.PriceParent));

        screen.UnLockAllTrains();
        // The buttons follow the stored status in the next frame, so the checks need this step.
        Host.Step();

        Assert.True(PlayShown);
        Assert.False(Shown(screen.ShareToUnlock));
        // The range starts at 2 and has five members, so it covers trains 2 to 6.
        Assert.All(Enumerable.Range(2, 5), n => Assert.Equal(1, Stored($"TrainStatus{n}")));
    }

    /// <summary>
    /// Having three levels open is the sole trigger; with four the pop-up is not made up for later.
    /// Showing it stores the TrainsPopUp key, and that key keeps it from appearing again.
    /// </summary>
    [Theory]
    [InlineData(2, false, false)]
    [InlineData(3, false, true)]
    [InlineData(3, true, false)]
    [InlineData(4, false, false)]
    public void TheTrainsPopUpShowsOnceAndOnlyWithExactlyThreeLevelsOpen(int unlocked, bool seenBefore, bool shows)
    {
        Store("LevelsUnlocked", unlocked);
        if (seenBefore)
            Store("TrainsPopUp", 1);
        OpenTrains();

        Assert.Equal(shows, Shown(screen.UnlcokTrainsPopup));
        Assert.Equal(shows || seenBefore, Platform.Storage.StoredSettings.HasKey("TrainsPopUp"));
    }

    [Fact]
    public void EscapeClosesTheTrainsPopUpThenGoesBackToTheMenu()
    {
        Store("LevelsUnlocked", 3);
        OpenTrains();
        // The pop-up takes the first Escape, so the screen stays open until the second.
        Host.TapKey(KeyCode.Escape);

        Assert.False(Shown(screen.UnlcokTrainsPopup));
        Assert.Equal(TrainSelection.SceneName, ActiveScene);
        Host.TapKey(KeyCode.Escape);
        Assert.Equal(Menu.SceneName, ActiveScene);
    }

    [Fact]
    public void TheTrainsPopUpTakesThePadFromTheTrainsUntilItsOkIsPressed()
    {
        Store("LevelsUnlocked", 3);
        OpenTrains();
        // While the pop-up is open the pad must not page the trains behind it, so the index stays
        // at 1.
        Tap(GamepadButton.DPadRight);
        Assert.Equal(1, screen.index);

        Tap(GamepadButton.South);
        Assert.False(Shown(screen.UnlcokTrainsPopup));
        Tap(GamepadButton.DPadRight);
        Assert.Equal(2, screen.index);
    }

    /// <summary>
    /// Holds the button for one step and releases it for another, so that the next call counts as a
    /// new press.
    /// </summary>
    private void Tap(GamepadButton button)
    {
        Host.Input.SetGamepadButton(button, true);
        Host.Step();
        Host.Input.SetGamepadButton(button, false);
        Host.Step();
    }

    /// <summary>
    /// Calling CheckCount stands for one watched video. Train 3 needs three of them: after two the
    /// text says 1, and the third stores the train as owned.
    /// </summary>
    [Fact]
    public void EachVideoWatchedCountsDownAndTheLastUnlocksTheTrainOnDisplay()
    {
        Store("SelTrain", 3);
        OpenTrains();
        var watch = screen.Watchvid1!.GetComponent<WatchToUnlockWeaponnew>()!;
        Assert.True(Shown(screen.Watchvid1));
        Assert.False(Shown(screen.Watchvid2));
        Assert.Equal("Watch 3 videos\nto unlock", watch.WatchText!.text);

        watch.CheckCount();
        watch.CheckCount();
        Assert.Equal("Watch 1 videos\nto unlock", watch.WatchText.text);
        Assert.Equal(0, Stored("TrainStatus3"));

        watch.CheckCount();
        Assert.Contains("reached", Log.Messages);
        Assert.Equal(1, Stored("TrainStatus3"));
        // Ownership is stored at once, but the video and Buy buttons are updated in the next
        // frame.
        Host.Step();
        Assert.False(Shown(screen.Watchvid1));
        Assert.True(PlayShown);
        Assert.False(BuyShown, "a bought train is never offered again");
    }

    /// <summary>
    /// Views are not saved: one of train 4's four is used up, and reopening must bring back the
    /// full four. The component is looked up again because reopening builds a new screen.
    /// </summary>
    [Fact]
    public void ReopeningTheScreenStartsEveryVideoCountAgain()
    {
        Store("SelTrain", 4);
        OpenTrains();
        var watch = screen.Watchvid2!.GetComponent<WatchToUnlockWeaponnew>()!;
        watch.CheckCount();

        OpenTrains();

        Assert.Equal(4, screen.Watchvid2!.GetComponent<WatchToUnlockWeaponnew>()!.TotalViews);
    }

    [Fact]
    public void ContinueGoesOnWithAnOwnedTrainOnlyAndRemembersIt()
    {
        Store("TrainStatus5", 1);
        OpenTrains();
        // Setting the index directly skips the paging. Train 4 is not owned, so Continue must
        // neither leave the screen nor change the stored selection.
        screen.index = 4;
        screen.Continue();
        Host.Step();
        Assert.Equal(TrainSelection.SceneName, ActiveScene);
        Assert.Equal(1, Stored("SelTrain"));

        screen.index = 5;
        screen.Continue();
        Host.Step();
        Assert.Equal(5, Stored("SelTrain"));
        Assert.Equal(LevelSelection.SceneName, ActiveScene);
    }

    /// <summary>
    /// Prev on the first train leaves the index at 1 but still nudges the camera, whereas Next on
    /// the sixth changes neither.
    /// </summary>
    [Theory]
    [InlineData(1, false, true)]
    [InlineData(6, true, false)]
    public void PagingNudgesTheCameraExceptPastTheLastTrain(int train, bool next, bool nudged)
    {
        Store("SelTrain", train);
        OpenTrains();
        var nudges = 0;
        for (var i = 0; i < 20; i++)
        {
            // The offset is compared around each press, without a step in between, so only the
            // press itself can have changed it.
            var before = screen.Cam!.DiffValue.X;
            if (next)
                screen.Next();
            else
                screen.Prev();
            nudges += screen.Cam.DiffValue.X != before ? 1 : 0;
        }

        Assert.Equal(train, screen.index);
        Assert.Equal(nudged, nudges > 0);
    }

    [Fact]
    public void TheArrowKeysPageTheTrainsAndEnterSelectsAnOwnedOne()
    {
        OpenTrains();
        Host.TapKey(KeyCode.LeftArrow);
        Assert.Equal(1, screen.index);
        // D and the right arrow both page forward, from 1 to 3. Pressing Return there does
        // nothing, because train 3 is not owned.
        Host.TapKey(KeyCode.D);
        Host.TapKey(KeyCode.RightArrow);
        Assert.Equal(3, screen.index);
        Assert.True(Shown(screen.AllTrains[2]) && Shown(screen.Prevbtn));
        Host.TapKey(KeyCode.Return);
        Assert.Equal(TrainSelection.SceneName, ActiveScene);

        Host.TapKey(KeyCode.A);
        Host.TapKey(KeyCode.A);
        Host.TapKey(KeyCode.Return);
        Assert.Equal(LevelSelection.SceneName, ActiveScene);
    }

    [Fact]
    public void TabReachesTheBuyButtonAndEnterAnswersItsQuestion()
    {
        Store("SelTrain", 3);
        Store("TotalMoney", 9000);
        OpenTrains();
        // Two Tabs put the focus on Buy, and Return then opens the question. The next Return
        // confirms without another Tab, taking 5,000 from 9,000.
        Host.TapKey(KeyCode.Tab);
        Host.TapKey(KeyCode.Tab);
        Host.TapKey(KeyCode.Return);
        Assert.True(Shown(screen.BuyConfirm));
        Assert.Equal(0, Stored("TrainStatus3"));

        Host.TapKey(KeyCode.Return);

        Assert.Equal((1, 4000), (Stored("TrainStatus3"), Stored("TotalMoney")));
    }

    /// <summary>
    /// These trains cover three different displays: owned, unlocked by sharing, and for sale.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TheIdleScreenAllocatesNothingPerFrame(int train)
    {
        Store("SelTrain", train);
        OpenTrains();
        Assert.Equal(0.0, IdleAllocationPerFrame());
    }

    /// <summary>Shows <paramref name="train"/> with <paramref name="cash"/> and presses its Buy button.</summary>
    private void AskToBuy(int train, int cash)
    {
        // Both values must be stored before the screen opens. The train must be one that is for
        // sale and not yet owned, or there is no Buy button to press; depending on the cash, the
        // last step leaves either the question or the note on the screen.
        Store("TotalMoney", cash);
        Store("SelTrain", train);
        OpenTrains();
        Press(ButtonNamed("Buy"));
        Host.Step();
    }

    /// <summary>
    /// Opening again replaces the screen field, so fetch components from the new screen after a
    /// second call.
    /// </summary>
    private void OpenTrains()
    {
        Open(TrainSelection.SceneName);
        screen = Find<TrainSelection>("TrainSelection");
    }
}
