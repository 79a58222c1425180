namespace Railwright.Game.Level;

/// <summary>A tutorial zone that asks the level controller for the prompt of its <see cref="Type"/>.</summary>
public sealed class HelpEnabler : TutorialZone
{
    public HelpType Type;

    protected override void EngineEntered(TrainController controller)
    {
        switch (Type)
        {
            case HelpType.Swipe:
                controller.ShowSwipeHelp();
                break;
            case HelpType.Brake:
                controller.ShowBrakeHelp();
                break;
            case HelpType.Camera:
                controller.ShowCamHelp();
                break;
            case HelpType.turn:
                controller.ShowTurnHelp();
                break;
            case HelpType.HornXP:
                controller.HornXPHelp();
                break;
            case HelpType.Signal:
                controller.SignalHelp();
                break;
            // The combo prompts are started by their own control, not by a zone.
            default:
                break;
        }
    }
}
