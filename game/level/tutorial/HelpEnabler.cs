namespace Railwright.Game.Level;

/// <summary>
/// A tutorial zone that asks the level controller for the prompt of its <see cref="Type"/>. A prompt that
/// stops the game waits for a calm moment (<see cref="PromptMoment"/>): it opens as soon as one comes,
/// in its zone or after the train has left it, and is dropped if none comes within <see cref="PromptMoment.GiveUpS"/>.
/// </summary>
public sealed class HelpEnabler : TutorialZone
{
    public HelpType Type;

    /// <summary>A prompt is asked for and waits for a calm moment.</summary>
    public bool waiting;

    private float waitedS;

    /// <summary>Whether a prompt of <paramref name="type"/> stops the game while it is read.</summary>
    public static bool StopsTheGame(HelpType type) => type is HelpType.Brake or HelpType.turn or HelpType.HornXP or HelpType.Signal;

    protected override void EngineEntered(TrainController controller)
    {
        if (StopsTheGame(Type) && !PromptMoment.Calm(controller))
        {
            (waiting, waitedS) = (true, 0f);
            return;
        }
        Show(controller);
    }

    protected override void Update()
    {
        if (!waiting)
            return;
        if (TrainController.instance is not { } controller || (waitedS += Time.deltaTime) > PromptMoment.GiveUpS)
        {
            waiting = false;
            return;
        }
        if (!PromptMoment.Calm(controller))
            return;
        waiting = false;
        Show(controller);
    }

    private void Show(TrainController controller)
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
