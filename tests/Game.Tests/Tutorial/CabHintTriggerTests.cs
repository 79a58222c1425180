/*
 * Drives the train into zones that point at a cab lever and checks that just the matching hint
 * appears, that the game keeps running, and that a train with hints turned off shows none.
 */
using Railwright.Game.Level;

namespace Railwright.Game.Tests.Tutorial;

public sealed class CabHintTriggerTests : TutorialScene
{
    private const float ZoneAt = 40f;

    /// <summary>
    /// The entries are actions and not zones, because a zone can only be made while Load builds the
    /// scene.
    /// </summary>
    public static TheoryData<Action, string> Zones => new()
    {
        { () => Zone<BreakHelpTrigger>(ZoneAt), "BreakHelp" },
        { () => Zone<TurnHelpTrigger>(ZoneAt), "TurnHelp" },
    };

    [Theory]
    [MemberData(nameof(Zones), DisableDiscoveryEnumeration = true)]
    public void A_hint_zone_shows_its_arrow_on_the_cab_lever_and_lets_the_game_run(Action zone, string hint)
    {
        Load(zone);
        Controller.CurCamView = CamView.DriveView;

        MoveTrainTo(ZoneAt);

        GameObject?[] hints = [Train.AccelHelp, Train.BreakHelp, Train.TurnHelp];
        // Comparing the whole list also fails if a second hint is lit.
        Assert.Equal([hint], hints.Where(h => h!.activeSelf).Select(h => h!.name));
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void A_train_that_allows_no_hints_shows_none()
    {
        Load(() => Zone<BreakHelpTrigger>(ZoneAt));
        Train.CanShowHelp = false;

        MoveTrainTo(ZoneAt);

        Assert.False(Train.BreakHelp!.activeSelf);
    }
}
