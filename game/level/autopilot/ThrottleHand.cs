namespace Railwright.Game.Level;

/// <summary>
/// The autopilot's hand on the controls a player has: the throttle slider outside the cab, the cab's
/// throttle lever (moved at a player's rate, a nudge a frame) in the cab view, and the brake, pressed
/// as the brake button presses it and let go as its release does.
/// </summary>
public sealed class ThrottleHand(TrainController controller)
{
    /// <summary>In the cab, a coast wanted with the throttle still above this is cut with a touch of the brake, which drops the lever to rest at once.</summary>
    public const float LeverCutGap = 0.15f;

    private AccelLiver? lever;

    /// <summary>The cab lever of the live train, found again when the train is replaced.</summary>
    public void Take(AccelLiver? cabLever) => lever = cabLever;

    public void Apply(DriveCommand command)
    {
        if (command.brake)
        {
            Brake();
            return;
        }
        if (controller.CurCamView == CamView.DriveView)
            Lever(command.throttle);
        else
            Slider(command.throttle);
    }

    /// <summary>Lets go of the brake, whoever applied it: a stop leaves it on until the driver moves off.</summary>
    public void ReleaseBrake()
    {
        if (!controller.Breaking)
            return;
        controller.Breaking = false;
        controller.StopBreakSound();
    }

    private void Brake()
    {
        if (!controller.Breaking)
            controller.HaltBreak();
    }

    private void Slider(float throttle)
    {
        ReleaseBrake();
        if (controller.AccelSlider is { } slider && slider.value != throttle)
            slider.value = throttle;
    }

    private void Lever(float throttle)
    {
        if (lever is null)
            return;
        if (throttle <= 0f && controller.Accel > LeverCutGap)
        {
            Brake();
            return;
        }
        ReleaseBrake();
        var step = lever.max > lever.min ? lever.speed / (lever.max - lever.min) : 1f;
        if (controller.Accel < throttle - step / 2f)
            lever.Nudge(1);
        else if (controller.Accel > throttle + step / 2f)
            lever.Nudge(-1);
    }
}
