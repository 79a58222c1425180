namespace Railwright.Game.Level;

/// <summary>
/// The controls a driver holds over a stretch: the horn through a crossing's horn zone (pressed as the
/// horn button or key presses it, released on leaving), and the turn choice of the route's branch while
/// coming up to and passing a junction (held as the turn keys hold it, cleared once past).
/// </summary>
public sealed class HeldControls
{
    private bool hornHeld;
    private bool turnHeld;

    public void Hold(TrainController controller, SpeedPlan plan, float engineM)
    {
        Horn(controller, plan.Within(ConstraintKind.Horn, engineM));
        Turn(controller, plan.At(ConstraintKind.Junction, engineM));
    }

    /// <summary>Lets go of both, as a driver whose train is taken over (a stop, a shot) does.</summary>
    public void Release(TrainController controller)
    {
        Horn(controller, false);
        Turn(controller, null);
    }

    private void Horn(TrainController controller, bool wanted)
    {
        if (wanted == hornHeld)
            return;
        hornHeld = wanted;
        if (wanted)
            controller.HornSound();
        controller.HornAction(wanted);
    }

    private void Turn(TrainController controller, RouteConstraint? junction)
    {
        if (junction is { } held)
        {
            controller.turnLeft(held.turnsLeft);
            turnHeld = true;
        }
        else if (turnHeld)
        {
            controller.resetTurns();
            turnHeld = false;
        }
    }
}
