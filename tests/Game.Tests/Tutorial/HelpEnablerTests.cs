/*
 * Checks the zones along the track that open a help prompt when the engine enters. LoadZone builds
 * the scene and sets the prompt type and camera view, and MoveTrainTo then brings the engine in.
 * Some prompts stop the game, and these wait while the driver brakes or the train slows hard;
 * Agitate creates and ends that state. Results are read from the active prompts, the time scale
 * and the zone's waiting flag.
 */
using Railwright.Game.Level;

namespace Railwright.Game.Tests.Tutorial;

public sealed class HelpEnablerTests : TutorialScene
{
    private const float ZoneAt = 50f;

    public static TheoryData<CamView> Views => new(Enum.GetValues<CamView>());

    private HelpEnabler zone = null!;

    private void LoadZone(HelpType type, CamView view)
    {
        Load(() => zone = Zone<HelpEnabler>(ZoneAt));
        // Type and view are set after the scene has run its first frame but before the train
        // moves, so they are in place when the zone is entered.
        zone.Type = type;
        Controller.CurCamView = view;
    }

    /// <summary>
    /// Each row gives the prompt expected, or null for none, and the time scale after entry. A
    /// brake zone stops the game at 0 in the orbit view but does nothing in the cab view, while a
    /// swipe prompt appears with the game still running.
    /// </summary>
    [Theory]
    [InlineData(HelpType.Brake, CamView.FreeOrbit, "BrakeHelp", 0f)]
    [InlineData(HelpType.Brake, CamView.DriveView, null, 1f)]
    [InlineData(HelpType.turn, CamView.TrackView, "TurnHelp", 0f)]
    [InlineData(HelpType.turn, CamView.DriveView, null, 1f)]
    [InlineData(HelpType.Swipe, CamView.EndCam, "SwipeHelp", 1f)]
    [InlineData(HelpType.Swipe, CamView.DriveView, null, 1f)]
    [InlineData(HelpType.Camera, CamView.DriveView, "CameraHelp", 1f)]
    [InlineData(HelpType.Signal, CamView.DriveView, "SignalHelpr", 0f)]
    [InlineData(HelpType.HornXP, CamView.cabinView, "HornXP", 0f)]
    [InlineData(HelpType.combo1, CamView.FreeOrbit, null, 1f)]
    [InlineData(HelpType.combo2, CamView.FreeOrbit, null, 1f)]
    public void The_engine_entering_a_zone_calls_the_prompt_of_its_type(HelpType type, CamView view, string? shown, float timeScale)
    {
        LoadZone(type, view);

        MoveTrainTo(ZoneAt);

        Assert.Equal(shown is null ? Array.Empty<string>() : [shown], Prompts.Where(p => p!.activeSelf).Select(p => p!.name));
        Assert.Equal(timeScale, Time.timeScale);
    }

    [Theory]
    [MemberData(nameof(Views))]
    public void A_horn_prompt_holds_the_game_in_every_view_until_it_is_closed(CamView view)
    {
        LoadZone(HelpType.HornXP, view);
        MoveTrainTo(ZoneAt);
        var heldAt = Time.timeAsDouble;

        // The wait is in real time, because the game clock is expected to stand still.
        Host.RunRealSeconds(3f);
        Assert.Equal(heldAt, Time.timeAsDouble);
        Assert.True(Controller.HornXP!.activeSelf);

        Controller.HornXP.GetComponent<HelpPop>()!.Close();
        Host.RunRealSeconds(1f);

        Assert.False(Controller.HornXP.activeSelf);
        Assert.True(Time.timeAsDouble > heldAt + 0.5);
    }

    [Theory]
    [InlineData(HelpType.Brake, "BrakeHelp", false)]
    [InlineData(HelpType.Brake, "BrakeHelp", true)]
    [InlineData(HelpType.Signal, "SignalHelpr", false)]
    [InlineData(HelpType.HornXP, "HornXP", true)]
    public void A_prompt_that_stops_the_game_waits_while_the_driver_brakes_or_slows_hard_and_opens_once_calm_in_its_zone(HelpType type, string prompt, bool slowingHard)
    {
        LoadZone(type, CamView.FreeOrbit);
        // The unrest must begin before the zone is entered, or the prompt would open at once.
        Agitate(slowingHard, true);

        MoveTrainTo(ZoneAt);
        Host.RunSeconds(1f);
        var panel = Prompts.Single(p => p!.name == prompt)!;
        Assert.False(panel.activeSelf);
        Assert.Equal(1f, Time.timeScale);

        Agitate(slowingHard, false);
        Host.Step();

        Assert.True(panel.activeSelf);
        Assert.Equal(0f, Time.timeScale);
    }

    /// <summary>
    /// The two rows lie one second either side of the give-up time: calm just before it still opens
    /// the prompt, calm just after it does not.
    /// </summary>
    [Theory]
    [InlineData(PromptMoment.GiveUpS - 1f, true)]
    [InlineData(PromptMoment.GiveUpS + 1f, false)]
    public void A_waiting_prompt_still_opens_after_its_zone_is_left_unless_the_calm_comes_too_late(float brakingS, bool opens)
    {
        LoadZone(HelpType.Brake, CamView.FreeOrbit);
        Controller.Breaking = true;
        MoveTrainTo(ZoneAt);
        // The train is 20 past the zone's position when calm returns, so the prompt no longer
        // depends on the engine being inside.
        MoveTrainTo(ZoneAt + 20f);

        Host.RunSeconds(brakingS);
        Controller.Breaking = false;
        Host.RunSeconds(0.1f);

        Assert.Equal(opens, Controller.BrakeHelp!.activeSelf);
        // The zone must stop waiting in both cases, whether it opened its prompt or gave up.
        Assert.False(zone.waiting);
    }

    /// <summary>The driver holds the brake, or the train slows hard as a closed throttle or a brake slows it.</summary>
    private void Agitate(bool slowingHard, bool on)
    {
        if (!slowingHard)
        {
            Controller.Breaking = on;
            return;
        }
        // The train component is switched off while Slowing is set by hand, so that its own
        // updates do not replace the value. The figure is 5 above the threshold, to be clearly
        // hard.
        Train.enabled = !on;
        Train.Slowing = on ? PromptMoment.HardSlowingUnitsPerS + 5f : 0f;
    }

    [Fact]
    public void A_brake_zone_in_the_cab_view_lets_the_clock_run()
    {
        LoadZone(HelpType.Brake, CamView.DriveView);
        MoveTrainTo(ZoneAt);
        var at = Time.timeAsDouble;

        Host.RunRealSeconds(1f);

        Assert.True(Time.timeAsDouble > at + 0.5);
    }

    [Fact]
    public void The_zone_stays_and_shows_its_prompt_again_on_the_next_entry()
    {
        LoadZone(HelpType.Swipe, CamView.FreeOrbit);
        MoveTrainTo(ZoneAt);
        // The prompt is closed by hand, so only a second entry can light it again.
        Controller.SwipeHelp!.SetActive(false);

        MoveTrainTo(0f);
        MoveTrainTo(ZoneAt);

        Assert.True(Controller.SwipeHelp.activeSelf);
        Assert.True(zone.isActiveAndEnabled);
    }

    [Fact]
    public void Only_the_engine_trigger_sets_a_zone_off()
    {
        LoadZone(HelpType.HornXP, CamView.FreeOrbit);
        // The zone knows the engine by its collider's name, so a renamed one must pass without
        // effect.
        Engine.name = "Coach";

        MoveTrainTo(ZoneAt);

        Assert.False(Controller.HornXP!.activeSelf);
        Assert.Equal(1f, Time.timeScale);
    }
}
