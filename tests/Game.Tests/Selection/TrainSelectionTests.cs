using Railwright.Game.Shell;
using Railwright.Platform;

namespace Railwright.Game.Tests.Selection;

public sealed class TrainSelectionTests : SelectionTest
{
    private TrainSelection screen = null!;

    private bool Shown(GameObject? go) => go!.activeSelf;

    private bool PlayShown => Shown(screen.Play!.gameObject);

    private bool BuyShown => Shown(screen.Buy!.gameObject);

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

        Assert.Equal(bought ? 1 : 0, Stored("TrainStatus3"));
        Assert.Equal(left, Stored("TotalMoney"));
        Assert.Equal($"{left}", screen.MoneyAvailText!.text);
        Assert.Equal(bought, PlayShown);
        Assert.Equal(!bought, Log.Messages.Contains("BuyinElse"));
    }

    [Fact]
    public void LockedTrainTwoOffersNoPriceAndShowsAsOwnedTheFrameAfterItIsUnlocked()
    {
        Store("SelTrain", 2);
        OpenTrains();
        Assert.True(Shown(screen.ShareToUnlock));
        Assert.False(BuyShown || PlayShown || Shown(screen.PriceParent));

        screen.UnLockAllTrains();
        Host.Step();

        Assert.True(PlayShown);
        Assert.False(Shown(screen.ShareToUnlock));
        Assert.All(Enumerable.Range(2, 5), n => Assert.Equal(1, Stored($"TrainStatus{n}")));
    }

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
        Tap(GamepadButton.DPadRight);
        Assert.Equal(1, screen.index);

        Tap(GamepadButton.South);
        Assert.False(Shown(screen.UnlcokTrainsPopup));
        Tap(GamepadButton.DPadRight);
        Assert.Equal(2, screen.index);
    }

    private void Tap(GamepadButton button)
    {
        Host.Input.SetGamepadButton(button, true);
        Host.Step();
        Host.Input.SetGamepadButton(button, false);
        Host.Step();
    }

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
        Assert.Contains("Watch 1 more videosto unlock", Log.Messages);
        Assert.Equal(0, Stored("TrainStatus3"));

        watch.CheckCount();
        Assert.Contains("reached", Log.Messages);
        Assert.Contains(WatchToUnlockWeaponnew.UnlockedToast, Log.Messages);
        Assert.Equal(1, Stored("TrainStatus3"));
        Host.Step();
        Assert.False(Shown(screen.Watchvid1));
        Assert.True(PlayShown);
        Assert.False(BuyShown, "a bought train is never offered again");
    }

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
    public void TabReachesTheBuyButton()
    {
        Store("SelTrain", 3);
        Store("TotalMoney", 9000);
        OpenTrains();
        Host.TapKey(KeyCode.Tab);
        Host.TapKey(KeyCode.Tab);
        Host.TapKey(KeyCode.Return);

        Assert.Equal(1, Stored("TrainStatus3"));
    }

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

    private void OpenTrains()
    {
        Open(TrainSelection.SceneName);
        screen = Find<TrainSelection>("TrainSelection");
    }
}
