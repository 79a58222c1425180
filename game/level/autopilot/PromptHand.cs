namespace Railwright.Game.Level;

/// <summary>
/// Closes the tutorial prompts that stop the game, as a player clicks OK once they have read it: the
/// close control of an open prompt panel, or the next control of a page prompt, page by page.
/// </summary>
public sealed class PromptHand(TrainController controller)
{
    /// <summary>How long a prompt is read before its control is pressed, in real time (the game stands still).</summary>
    public const float ReadingS = 1f;

    private readonly StoppingPrompts prompts = new(controller);
    private float openForS;

    /// <summary>One frame: <paramref name="realDt"/> is the frame's unscaled time.</summary>
    public void Tick(float realDt)
    {
        if (!prompts.anyOpen)
        {
            openForS = 0f;
            return;
        }
        openForS += realDt;
        if (openForS < ReadingS)
            return;
        openForS = 0f;
        prompts.PressOpen();
    }
}
