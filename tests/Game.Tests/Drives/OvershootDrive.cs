using Railwright.Game.Level;
using Railwright.Platform.Hosting;

namespace Railwright.Game.Tests.Drives;

/// <summary>
/// A level driven by the autopilot as it is, except that it runs through its last stop at the posted
/// limit and leaves the driving to the test once the train is well past it and has stood still.
/// </summary>
public sealed class OvershootDrive
{
    /// <summary>How far past the last stop's middle the autopilot lets go.</summary>
    public const float PastM = 20f;

    private readonly HeadlessHost host;

    public OvershootDrive(HeadlessHost host, int level, int train)
    {
        this.host = host;
        drive = new LevelDrive(host, level, train);
        lastStop = drive.definition.stops.Length - 1;
        var rules = AutoPilotPlan.Constraints(drive.definition);
        var lastStopRule = rules.Last(rule => rule.kind == ConstraintKind.Stop);
        drive.pilot.Plan = new SpeedPlan([.. rules.Where(rule => rule != lastStopRule)], AutoPilotPlan.Curve);
    }

    public LevelDrive drive { get; }

    public int lastStop { get; }

    public float lastStopM => drive.definition.stops[lastStop].atM;

    public TrainController controller => drive.controller;

    /// <summary>Runs through the last stop, then closes the throttle and lets the train come to rest.</summary>
    public void RunPastAndStand()
    {
        Assert.True(drive.RunUntil(() => drive.pilot.engineM > lastStopM + PastM || controller.State != Gamestate.Active), "never passed the last stop");
        Assert.True(controller.State == Gamestate.Active, $"{controller.State} {controller.failTyepe} at {drive.pilot.engineM}, {string.Join(" | ", drive.messages)}");
        drive.pilot.enabled = false;
        controller.AccelSlider!.value = 0f;
        Assert.True(drive.RunUntil(() => controller.Scon!.CurSpeed < ReverseGear.StandingUnits), "never came to rest");
    }

    /// <summary>Holds the brake, puts the train in reverse with the throttle-down key and backs it while the key is held.</summary>
    public void EngageReverseAndHold()
    {
        host.PressKey(KeyCode.Space);
        host.RunSeconds(0.5f);
        host.TapKey(KeyCode.S);
        host.RunSeconds(0.2f);
        host.ReleaseKey(KeyCode.Space);
        host.PressKey(KeyCode.S);
    }
}
