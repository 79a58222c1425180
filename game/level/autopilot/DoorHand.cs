namespace Railwright.Game.Level;

/// <summary>
/// Works the door button as a player does: presses it a moment after it shows, once to open the doors
/// and once, when it comes back, to close them; then waits for the stop to end before the train may move.
/// </summary>
public sealed class DoorHand
{
    /// <summary>How long the button is seen before it is pressed.</summary>
    public const float ReactionS = 0.5f;

    /// <summary>After the doors close the stop ends a second later; a little more, and the train is free.</summary>
    public const float CloseToFinishS = 1.2f;

    private float shownForS;
    private float closedForS = float.PositiveInfinity;
    private bool opened;

    /// <summary>The doors are being worked: the button is up, the passengers are boarding, or the stop is ending.</summary>
    public bool busy { get; private set; }

    public void Tick(TrainController controller, float dt)
    {
        closedForS += dt;
        if (controller.DoorButton is { activeSelf: true })
        {
            busy = true;
            shownForS += dt;
            if (shownForS >= ReactionS)
                Press(controller);
            return;
        }
        shownForS = 0f;
        busy = opened || closedForS < CloseToFinishS;
    }

    private void Press(TrainController controller)
    {
        var closing = controller.DoorCanbeClosed;
        controller.DoorButtonAction();
        shownForS = 0f;
        opened = !closing;
        if (closing)
            closedForS = 0f;
    }
}
