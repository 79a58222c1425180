using Railwright.Platform;

namespace Railwright.Game.Level;

/// <summary>
/// Keys and gamepad on the same operations the screen controls call: the throttle keys move the
/// throttle slider, the pause key opens and closes the pause panel, and back closes it.
/// </summary>
public sealed class DesktopControls : Behaviour
{
    /// <summary>How fast a held throttle key moves the slider: from closed to open in two seconds.</summary>
    public const float ThrottleRatePerSecond = 0.5f;

    private TrainController? controller;

    protected override void Start() => controller = GetComponent<TrainController>();

    protected override void Update()
    {
        if (controller is null)
            return;
        if (controller.State == Gamestate.Paused)
        {
            if (InputActions.Pressed(InputAction.Pause) || InputActions.Pressed(InputAction.Back))
                controller.PauseGame(false);
            return;
        }
        if (InputActions.Pressed(InputAction.Pause))
        {
            controller.PauseGame(true);
            return;
        }
        MoveThrottle();
    }

    private void MoveThrottle()
    {
        if (controller!.AccelSlider is not { } slider)
            return;
        var direction = (InputActions.Held(InputAction.ThrottleUp) ? 1f : 0f) - (InputActions.Held(InputAction.ThrottleDown) ? 1f : 0f);
        if (direction != 0f)
            slider.value = Mathf.Clamp01(slider.value + direction * ThrottleRatePerSecond * Time.deltaTime);
    }
}
