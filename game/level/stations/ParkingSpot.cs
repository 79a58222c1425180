using System.Numerics;

namespace Railwright.Game.Level;

/// <summary>
/// A stop zone: once the engine is inside its front trigger and the train has slowed below 10 speed
/// units, it starts the station stop (or fails the level at a wrong station). The stop deactivates the
/// zone, so it serves once. A train reversing into it is taken the same way, as its reverse is slower.
/// An engine that leaves a real stop's zone past its far end has run past the stop: the driver is told
/// at once, and reminded how to reverse until the train is back in the zone.
/// </summary>
public sealed class ParkingSpot : Behaviour
{
    public const float StopSpeed = 10f;
    public const string PassedMsg = "You passed the station! Stop, then reverse";
    public const float ReminderIntervalS = 4f;

    /// <summary>Every other reminder, once a save point lies behind: far past the stop, the respawn is quicker than backing.</summary>
    public static readonly string SavePointMsg = $"Or pause ({InputActions.Table[(int)InputAction.Pause].keys[0]}): Back to save point";

    private int reminders;

    public bool FrontActive;

    /// <summary>Kept up to date for the scene; no rule reads it.</summary>
    public bool BackActive;

    public bool isWrongStation;

    /// <summary>The figures waiting on the platform, hidden when the train stops.</summary>
    public GameObject? Chars;

    /// <summary>Records the engine, standing at <paramref name="engineAt"/>, entering or leaving the zone's front or back trigger.</summary>
    public void Mark(bool front, bool inside, Vector3 engineAt)
    {
        if (!front)
        {
            BackActive = inside;
            return;
        }
        FrontActive = inside;
        if (isWrongStation || TrainController.instance is not { } controller)
            return;
        if (inside)
            controller.Run.PassedStop = false;
        // The zone faces along the route, so an engine leaving it ahead of its middle left by the far end.
        else if (transform.InverseTransformPoint(engineAt).Z > 0f && controller.State == Gamestate.Active)
            Passed(controller);
    }

    protected override void Update()
    {
        if (!FrontActive || TrainController.instance is not { } controller)
            return;
        if (controller.Scon is not { } train || train.CurSpeed >= StopSpeed || controller.State == Gamestate.LevelFailed)
            return;
        if (isWrongStation)
        {
            controller.WrongStation();
            return;
        }
        controller.StationArrived(this);
        Chars?.SetActive(false);
    }

    private void Passed(TrainController controller)
    {
        controller.Run.PassedStop = true;
        controller.ShowMsg(PassedMsg, true);
        reminders = 0;
        CancelInvoke(nameof(Remind));
        InvokeRepeating(nameof(Remind), ReminderIntervalS, ReminderIntervalS);
    }

    /// <summary>While the train is past the stop: the next step of reversing, and every other time the save point if there is one.</summary>
    private void Remind()
    {
        if (TrainController.instance is not { } controller || !controller.Run.PassedStop || controller.State != Gamestate.Active)
        {
            CancelInvoke(nameof(Remind));
            return;
        }
        var next = ReverseGear.HowTo(controller);
        if (reminders++ % 2 == 1 && controller.SavePoint is not null && next == ReverseGear.EngageMsg)
            next = SavePointMsg;
        if (next is not null)
            controller.ShowMsg(next, false);
    }
}
