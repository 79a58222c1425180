using System.Collections;
using System.Globalization;
using System.Numerics;

namespace Railwright.Game.Shell;

/// <summary>
/// The run-long ten-minute countdown to the free gift: one tick a second of game time; when it runs
/// out the gift is won (<see cref="FreeGiftWon"/>) and the count starts over at once. The level map
/// shows the time left in its <see cref="TimerGui"/> and hands the gift out (<see cref="LevelSelection.showfreegift"/>).
/// </summary>
public sealed class FreeGiftCountDown : Behaviour
{
    public const string ObjectName = "FreeGiftCountDown";
    public const int StartMinutes = 10;

    /// <summary>Where <see cref="SetTimePos"/> puts the time, in viewport units.</summary>
    public static readonly Vector2 TimeViewportPos = new(0.76f, 0.7f);

    private static readonly WaitForSeconds OneSecond = new(1f);

    // Every text the count can show, made once: a tick must not build a string.
    private static readonly string[] Shown = [.. Enumerable.Range(0, StartMinutes * 60 + 1).Select(Format)];

    public static FreeGiftCountDown? instance;
    public static bool FreeGiftWon;

    public float Minutes = StartMinutes;
    public float Seconds;
    public bool CanCount;
    public Text? TimerGui;

    private bool ticking;

    /// <summary>Puts a countdown into the run unless one is there: the shell's run-long objects call it.</summary>
    public static void EnsureRunning()
    {
        if (instance is { isDestroyed: false })
            return;
        var go = new GameObject(ObjectName);
        go.AddComponent<FreeGiftCountDown>();
        DontDestroyOnLoad(go);
    }

    // Published as it wakes, so a screen of the first scene finds it before the first frame.
    protected override void Awake()
    {
        if (instance is not { isDestroyed: false })
            instance = this;
    }

    protected override void Start()
    {
        if (instance != this)
        {
            Destroy(gameObject);
            return;
        }
        DontDestroyOnLoad(gameObject);
        CanCount = true;
        StartTicking();
    }

    public void StartCounter()
    {
        FreeGiftWon = false;
        Debug.Log("Start");
        CanCount = true;
        (Minutes, Seconds) = (StartMinutes, 0f);
        ShowTime();
        StartTicking();
    }

    public void StopCounter()
    {
        Debug.Log("Stoped");
        if (!CanCount)
            return;
        StopTimer();
        CanCount = false;
    }

    public void StopTimer()
    {
        (Minutes, Seconds) = (0f, 0f);
        ShowTime();
    }

    public void SetTimePos()
    {
        if (TimerGui is not { isDestroyed: false } text)
            return;
        var place = text.rectTransform;
        (place.anchorMin, place.anchorMax, place.anchoredPosition) = (TimeViewportPos, TimeViewportPos, Vector2.Zero);
    }

    public void ShowPopUp() => Debug.Log("show pop up here");

    public void HidePopUp()
    {
        // The gift's panel belongs to the level map, which shows and hides it.
    }

    /// <summary>Shows the time left in <paramref name="text"/> from now on; the screen that owns it gives it.</summary>
    public void ShowTimeIn(Text? text)
    {
        TimerGui = text;
        ShowIn();
    }

    /// <summary>One second of the count.</summary>
    public void Tick()
    {
        if (Seconds <= 0f)
        {
            Debug.Log("Min");
            Minutes -= 1f;
            Seconds = 60f;
        }
        if (Minutes >= 0f)
        {
            Seconds -= 1f;
            ShowTime();
        }
        if (Minutes <= 0f && Seconds <= 0f)
        {
            (Minutes, Seconds) = (StartMinutes, 0f);
            FreeGiftWon = true;
        }
    }

    /// <summary>The time left as the timer shows it: "9:59", "9:05", and "0:00" on the tick that wins the gift.</summary>
    public string TimeText { get; private set; } = Shown[^1];

    private static string Format(int totalSeconds)
    {
        var (minutes, seconds) = (totalSeconds / 60, totalSeconds % 60);
        return minutes.ToString(CultureInfo.InvariantCulture) + (seconds < 10 ? ":0" : ":") + seconds.ToString(CultureInfo.InvariantCulture);
    }

    private void ShowTime()
    {
        var total = (int)Minutes * 60 + (int)Seconds;
        TimeText = total >= 0 && total < Shown.Length ? Shown[total] : Format(total);
        ShowIn();
    }

    private void ShowIn()
    {
        if (TimerGui is { isDestroyed: false } text)
            text.text = TimeText;
    }

    // Exactly one routine ticks, however often the count is restarted.
    private void StartTicking()
    {
        if (!ticking)
            StartCoroutine(Count());
    }

    private IEnumerator Count()
    {
        ticking = true;
        while (CanCount)
        {
            yield return OneSecond;
            if (CanCount)
                Tick();
        }
        Debug.Log("Nocount");
        ticking = false;
    }
}
