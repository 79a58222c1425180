using System.Numerics;
using Railwright.Game.Shell;

namespace Railwright.Game.Content;

/// <summary>The "LevelFail" scene: why the level ended, in a headline and a detail, and Home and Retry.</summary>
internal static class LevelFailScene
{
    /// <summary>The headlines, by failure cause: time-out, crash, wrong station.</summary>
    public static readonly string[] Headlines = ["Time's Up!", "Train Crashed!", "Wrong Station!"];

    /// <summary>
    /// Runs parallel to Headlines: the same index must mean the same cause in both, so add or move
    /// entries in pairs.
    /// </summary>
    public static readonly string[] Details =
    [
        "The last station was still ahead when the clock ran out. Keep to the limits and close the doors promptly.",
        "Your train hit another train, a car or a barricade. Stop at red signals and sound the horn at crossings.",
        "That stop was not on your timetable. Read the station signs and drive on to the right platform.",
    ];

    /// <summary>The time-out's detail instead of the first, when the train ran past a stop and never got back to it.</summary>
    public const string PassedStopDetail =
        "Your train ran past its station and was not back at the platform in time. Brake sooner, or reverse into the station.";

    public static void Build()
    {
        var (canvas, window) = ResultsLayout.Screen("Level Failed", ShellStyle.Warn);
        var screen = canvas.gameObject.AddComponent<LevelFail>();
        (screen.Btnclz, screen.AllMsgs, screen.msgs2, screen.passedStopMsg) = (ShellStyle.ClickSound(canvas.gameObject), Headlines, Details, PassedStopDetail);
        screen.msg = ShellStyle.Title(window, "msg", "", ShellStyle.Top, new Vector2(0f, -150f), new Vector2(700f, 80f), 56, ShellStyle.Gold);
        screen.msg2 = UiFactory.Label(window, "msg2", "", ShellStyle.Top, new Vector2(0f, -260f), new Vector2(660f, 150f), 30, Color.white);
        screen.SaveProblemText = ResultsLayout.SaveProblemLine(window);
        var (home, retry) = ResultsLayout.Buttons(window, "Home", screen.GoHome, "Retry", screen.Retry);
        screen.AllButtons = [home.gameObject, retry.gameObject];
        ShellStyle.Keys(canvas.gameObject, [home, retry], retry, home);
    }
}
