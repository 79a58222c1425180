using Railwright.Platform;

namespace Railwright.Game.Shell;

/// <summary>
/// The train selection on the keys: left and right page the trains as their buttons do, confirm presses
/// the focused button or Play, and Escape closes the trains pop-up.
/// </summary>
public sealed class TrainSelectionKeys : Behaviour
{
    public TrainSelection? Screen;
    public ButtonFocus? Focus;
    public Button? PlayButton;
    public Button? PrevButton;
    public Button? NextButton;

    private bool PopUpShown => Screen?.UnlcokTrainsPopup is { activeSelf: true };

    protected override void Update()
    {
        if (Screen is null)
            return;
        if (InputActions.Pressed(InputAction.Back) && PopUpShown)
            Screen.CloseTrainsUnlockPop();
        else if (InputActions.Pressed(InputAction.Confirm))
            Confirm(Screen);
        else if (InputActions.Pressed(InputAction.TurnLeft))
            ButtonFocus.Press(PrevButton);
        else if (InputActions.Pressed(InputAction.TurnRight))
            ButtonFocus.Press(NextButton);
    }

    private void Confirm(TrainSelection screen)
    {
        if (Focus is not null && Focus.PressFocused())
            return;
        if (PopUpShown)
            screen.CloseTrainsUnlockPop();
        else
            ButtonFocus.Press(PlayButton);
    }
}
