namespace Railwright.Game.Level;

/// <summary>
/// The level's prompts that stop the game, as one control: the open prompt panel (brake, turn, horn,
/// signal) or the page prompt, and the press of its OK or Next. The keys and the autopilot press it
/// the way a finger presses the button on screen.
/// </summary>
public sealed class StoppingPrompts
{
    private readonly HelpPop[] panels;
    private readonly ComboHelp? pages;

    public StoppingPrompts(TrainController controller)
    {
        var prompts = new List<HelpPop>(4);
        foreach (var prompt in (GameObject?[])[controller.BrakeHelp, controller.TurnHelp, controller.HornXP, controller.SignalHelpr])
        {
            if (prompt?.GetComponent<HelpPop>() is { } panel)
                prompts.Add(panel);
        }
        panels = [.. prompts];
        pages = EngineObject.FindObjectOfType<ComboHelp>(includeInactive: true);
    }

    public bool anyOpen => OpenPanel() is not null || Paging;

    /// <summary>Presses the open prompt's OK, or the page prompt's Next; false when none is open.</summary>
    public bool PressOpen() => Answer(allPages: false);

    /// <summary>Closes the open prompt as its OK does, or the page prompt at whatever page; false when none is open.</summary>
    public bool CloseOpen() => Answer(allPages: true);

    private bool Answer(bool allPages)
    {
        if (OpenPanel() is { } panel)
            panel.Close();
        else if (!Paging)
            return false;
        else if (allPages)
            pages!.Close();
        else
            pages!.ShowNext();
        return true;
    }

    private bool Paging => pages is { gameObject.activeInHierarchy: true };

    private HelpPop? OpenPanel()
    {
        foreach (var panel in panels)
        {
            if (panel.gameObject.activeInHierarchy)
                return panel;
        }
        return null;
    }
}
