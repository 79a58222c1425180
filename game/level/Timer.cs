namespace Railwright.Game.Level;

/// <summary>
/// The level's countdown in game time, beside the controller on "GameManager": it stands still while the
/// game is paused and fails the level with <see cref="FailType.TimeOut"/> when the time is up.
/// </summary>
public sealed class Timer : Behaviour
{
    private static readonly WaitForSeconds DisplayInterval = new(0.2f);

    public float timeLeft;
    public bool stop = true;
    public float minutes;
    public float seconds;
    public Text? text;

    private readonly char[] shown = new char[12];

    protected override void Start() => text ??= TrainController.instance?.TimerText;

    public void startTimer(float from)
    {
        stop = false;
        timeLeft = from;
        Countdown();
        StartCoroutine(Display());
    }

    protected override void Update() => Countdown();

    private void Countdown()
    {
        if (!stop)
        {
            timeLeft -= Time.deltaTime;
            minutes = MathF.Floor(timeLeft / 60f);
            seconds = MathF.Min(timeLeft % 60f, 59f);
            if (minutes < 0f)
            {
                stop = true;
                minutes = 0f;
                seconds = 0f;
            }
        }
        // A level fails once: a crash already under way keeps its cause, and the failure scene is asked for once.
        if (timeLeft <= 0f && TrainController.instance is { State: not Gamestate.LevelFailed } controller)
        {
            controller.State = Gamestate.LevelFailed;
            controller.failTyepe = FailType.TimeOut;
            SceneManager.LoadScene(TrainController.FailScene);
        }
    }

    private System.Collections.IEnumerator Display()
    {
        while (!stop)
        {
            text ??= TrainController.instance?.TimerText;
            text?.SetText(Format(shown, minutes, seconds));
            yield return DisplayInterval;
        }
    }

    /// <summary>"m:ss", each part rounded to the nearest whole number, written into a reused buffer.</summary>
    public static ReadOnlySpan<char> Format(Span<char> buffer, float minutes, float seconds)
    {
        var whole = (int)MathF.Round(minutes, MidpointRounding.AwayFromZero);
        whole.TryFormat(buffer, out var length, "0", System.Globalization.CultureInfo.InvariantCulture);
        buffer[length++] = ':';
        var secs = (int)MathF.Round(seconds, MidpointRounding.AwayFromZero);
        secs.TryFormat(buffer[length..], out var written, "00", System.Globalization.CultureInfo.InvariantCulture);
        return buffer[..(length + written)];
    }
}
