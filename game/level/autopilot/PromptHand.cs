using Railwright.Platform;

namespace Railwright.Game.Level;

/// <summary>
/// Closes the tutorial prompts that stop the game, as a player clicks OK once they have read it: the
/// close control of an open prompt panel, or the next control of a page prompt, page by page.
/// </summary>
public sealed class PromptHand
{
    /// <summary>How long a prompt is read before its control is pressed, in real time (the game stands still).</summary>
    public const float ReadingS = 1f;

    private readonly HelpPop[] panels;
    private readonly ComboHelp? pages;
    private float openForS;

    public PromptHand(TrainController controller)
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

    /// <summary>One frame: <paramref name="realDt"/> is the frame's unscaled time.</summary>
    public void Tick(float realDt)
    {
        var panel = OpenPanel();
        var paging = pages is { gameObject.activeInHierarchy: true };
        if (panel is null && !paging)
        {
            openForS = 0f;
            return;
        }
        openForS += realDt;
        if (openForS < ReadingS)
            return;
        openForS = 0f;
        if (panel is not null)
            panel.Close();
        else
            pages!.ShowNext();
    }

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
