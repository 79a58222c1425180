using Railwright.Game.Level;
using Railwright.Platform;

namespace Railwright.Game.Shell;

/// <summary>
/// The level map on the keys: left and right choose the open level before or after the one shown,
/// confirm plays it (or opens its pop-up), Escape closes the pop-up, else goes back to the trains.
/// </summary>
public sealed class LevelMapKeys : Behaviour
{
    public LevelSelection? Map;
    public ObjectivePopUp? PopUp;
    public ButtonFocus? Focus;

    private bool PopUpShown => PopUp is { gameObject.activeSelf: true };

    protected override void Update()
    {
        if (Map is null)
            return;
        if (InputActions.Pressed(InputAction.Back))
            GoBack(Map);
        else if (InputActions.Pressed(InputAction.Confirm))
            Confirm(Map);
        else if (InputActions.Pressed(InputAction.TurnLeft))
            Map.StepChoice(-1);
        else if (InputActions.Pressed(InputAction.TurnRight))
            Map.StepChoice(1);
    }

    private void GoBack(LevelSelection map)
    {
        if (PopUpShown)
            PopUp!.CloseObj();
        else
            map.Back();
    }

    private void Confirm(LevelSelection map)
    {
        if (Focus is not null && Focus.PressFocused())
            return;
        if (PopUpShown)
            PopUp!.GotoLeve();
        else
            map.StepChoice(0);
    }
}
