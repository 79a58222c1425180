using Railwright.Game.Shell;

namespace Railwright.Game.Level;

/// <summary>
/// Keys and gamepad on the same operations the screen controls call: the throttle keys move the
/// throttle slider (in the cab, the cab lever), brake and horn act while held, a held turn key chooses
/// the turn like a held turn slider, camera and doors press their buttons while those are shown, and
/// the pause key opens and closes the pause panel. Enter presses the OK (or Next) of a prompt that
/// stops the game; Escape closes the prompt (all its pages), else the pause panel, else pauses. A
/// panel with keys of its own (the save panel) keeps them while it is shown.
/// </summary>
public sealed class DesktopControls : Behaviour
{
    /// <summary>How fast a held throttle key moves the slider: from closed to open in two seconds.</summary>
    public const float ThrottleRatePerSecond = 0.5f;

    private TrainController? controller;
    private GameObject? leverTrain;
    private AccelLiver? lever;
    private StoppingPrompts? prompts;

    protected override void Start()
    {
        controller = GetComponent<TrainController>();
        if (controller is not null)
            prompts = new StoppingPrompts(controller);
    }

    protected override void Update()
    {
        if (controller is null || ScreenKeys.TookKeyThisFrame || controller.SavePannel is { activeInHierarchy: true })
            return;
        if (controller.State == Gamestate.Paused)
        {
            if (InputActions.Pressed(InputAction.Pause) || InputActions.Pressed(InputAction.Back))
                controller.PauseGame(false);
            return;
        }
        if (InputActions.Pressed(InputAction.Confirm) && prompts!.PressOpen())
            return;
        if (InputActions.Pressed(InputAction.Back) && prompts!.CloseOpen())
            return;
        if (InputActions.Pressed(InputAction.Pause) || InputActions.Pressed(InputAction.Back))
        {
            controller.PauseGame(true);
            return;
        }
        MoveThrottle(controller);
        Brake(controller);
        Horn(controller);
        Turn(controller);
        PressShownButtons(controller);
    }

    private void MoveThrottle(TrainController level)
    {
        var direction = (InputActions.Held(InputAction.ThrottleUp) ? 1 : 0) - (InputActions.Held(InputAction.ThrottleDown) ? 1 : 0);
        if (direction == 0)
            return;
        if (level.CurCamView == CamView.DriveView)
            CabLever(level)?.Nudge(direction);
        else if (level.AccelSlider is { } slider)
            slider.value = Mathf.Clamp01(slider.value + direction * ThrottleRatePerSecond * Time.deltaTime);
    }

    private static void Brake(TrainController level)
    {
        if (InputActions.Pressed(InputAction.Brake))
            level.HaltBreak();
        else if (InputActions.Held(InputAction.Brake))
            level.Breaking = true;
        else if (InputActions.Released(InputAction.Brake))
        {
            level.Breaking = false;
            level.StopBreakSound();
        }
    }

    private static void Horn(TrainController level)
    {
        if (InputActions.Pressed(InputAction.Horn))
        {
            level.HornSound();
            level.HornAction(true);
        }
        else if (InputActions.Released(InputAction.Horn))
            level.HornAction(false);
    }

    private static void Turn(TrainController level)
    {
        var left = InputActions.Held(InputAction.TurnLeft);
        var right = InputActions.Held(InputAction.TurnRight);
        if (left != right)
            level.turnLeft(left);
        else if (InputActions.Released(InputAction.TurnLeft) || InputActions.Released(InputAction.TurnRight))
            level.resetTurns();
    }

    private static void PressShownButtons(TrainController level)
    {
        if (InputActions.Pressed(InputAction.Camera) && level.CamButton is { activeInHierarchy: true })
            level.UpdateCamIndex();
        if (InputActions.Pressed(InputAction.Doors) && level.DoorButton is { activeInHierarchy: true })
            level.DoorButtonAction();
    }

    // The lever belongs to the live train, which a save-point respawn replaces.
    private AccelLiver? CabLever(TrainController level)
    {
        if (leverTrain != level.TrainOnTrack)
        {
            leverTrain = level.TrainOnTrack;
            lever = leverTrain?.GetComponentInChildren<AccelLiver>();
        }
        return lever;
    }
}
