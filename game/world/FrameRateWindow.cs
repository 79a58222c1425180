namespace Railwright.Game.World;

/// <summary>
/// Averages the frame rate over windows of frame time and writes it to the text on its object:
/// green when a window closes at 20 frames per second or more, which starts a new window; yellow
/// below that, when the window runs on and is judged again on the next frame.
/// </summary>
public abstract class FrameRateWindow : Behaviour
{
    private const float SlowRate = 20f;

    public float updateInterval = 0.5f;
    public float accum;
    public int frames;
    public float timeleft;

    private readonly ReadoutText line = new();
    private Text? readout;

    protected override void Start()
    {
        readout = GetComponent<Text>();
        if (readout is null)
        {
            Debug.Log("UtilityFramesPerSecond needs a GUIText component!");
            enabled = false;
            return;
        }
        timeleft = updateInterval;
        OnFirstWindow();
    }

    protected override void Update()
    {
        var frameTime = Time.deltaTime;
        // A paused frame takes no time and its rate would be 0 ÷ 0: it neither counts nor moves the window.
        if (frameTime <= 0f || readout is null)
            return;
        timeleft -= frameTime;
        accum += Time.timeScale / frameTime;
        frames++;
        if (timeleft > 0f)
            return;
        var avg = accum / frames;
        readout.SetText(line.Clear().Append(ShownRate(avg), "F2").Append(" FPS").Span);
        if (avg < SlowRate)
        {
            readout.color = Color.yellow;
        }
        else
        {
            readout.color = Color.green;
            accum = 0f;
            frames = 0;
            timeleft = updateInterval;
        }
        OnWindowAverage(avg);
    }

    /// <summary>Called once the text is found and the first window has begun.</summary>
    protected virtual void OnFirstWindow()
    {
    }

    /// <summary>The rate the text shows when a window is judged.</summary>
    protected abstract float ShownRate(float average);

    /// <summary>Called after each judged window with its average.</summary>
    protected virtual void OnWindowAverage(float average)
    {
    }
}
