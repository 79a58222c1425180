namespace Railwright.Game.Level;

/// <summary>
/// A stop zone: once the engine is inside its front trigger and the train has slowed below 10 speed
/// units, it starts the station stop (or fails the level at a wrong station). The stop deactivates the
/// zone, so it serves once.
/// </summary>
public sealed class ParkingSpot : Behaviour
{
    public const float StopSpeed = 10f;

    public bool FrontActive;

    /// <summary>Kept up to date for the scene; no rule reads it.</summary>
    public bool BackActive;

    public bool isWrongStation;

    /// <summary>The figures waiting on the platform, hidden when the train stops.</summary>
    public GameObject? Chars;

    /// <summary>Records the engine entering or leaving the zone's front or back trigger.</summary>
    public void Mark(bool front, bool inside)
    {
        if (front)
            FrontActive = inside;
        else
            BackActive = inside;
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
}
