/*
 * Turns the command-line arguments into one record, or into a message that Program prints before
 * it exits with the usage code. Parse walks the list once; an option with a value gets it through
 * TryValue, which moves the loop's index past that value, while ParseSize and ParseMistake return
 * null for text they refuse. The first bad argument ends the parsing. Rules that join two options
 * are checked after the loop, so their order on the command line does not matter.
 */
using System.Globalization;
using Railwright.Game.Level;

namespace Railwright.App;

/// <summary>The command line, parsed with messages that say what was wrong.</summary>
public sealed record AppOptions
{
    /// <summary>
    /// Nothing here is filled in from code: the mistake names, the default of 60 frames and the
    /// exit codes are written out by hand, so a change to MistakeNames,
    /// WindowRun.DefaultScreenshotFrames or ExitCodes has to be repeated here.
    /// </summary>
    public const string Usage = """
        Railwright: drive a passenger train through fifteen levels.

        usage: Railwright.App [options]

          --headless          run without a window (fixed 1/60 s frames, no input)
          --scene NAME        start at the scene NAME
          --frames N          run N frames, then exit
          --autoplay          the game plays itself: Play on the menu, the selected train, the newest
                              open level, and the autopilot drives it; the run ends on the results
                              screen after its first frame, and the last line printed is
                              "result: completed|failed level=N stations=R/T xp=X stars=S time_left=T"
          --mistake NAME      with --autoplay, the autopilot makes one mistake all along the level:
                              speeding, silent-crossing, running-red, other-branch, wrong-station, dawdling
          --screenshot FILE   draw the frames (--frames, default 60), save the last one as a PNG, exit
          --skip SECONDS      in the window, first run SECONDS of the game without drawing
                              (for a screenshot of a later moment)
          --fullscreen        start in fullscreen (F11 switches at any time)
          --size WxH          open the window at this size (default 1280x800)
          --data-dir DIR      keep settings, saves and the log in DIR
          --print-settings    print every stored setting as key=value, one a line, and exit
          --help              show this text

        exit codes: 0 done (an autoplayed level completed), 1 error, 2 bad options or no display,
                    3 an autoplayed level failed, 4 an autoplayed headless run ran out of --frames first
        """;

    public bool Headless { get; init; }

    /// <summary>
    /// Null makes Program take AppScenes.StartScene. The name is checked there too, because scenes
    /// are registered only after parsing.
    /// </summary>
    public string? Scene { get; init; }

    /// <summary>
    /// Null lets the runner choose: a headless run takes 600 frames, or 432,000 with autoplay; a
    /// window run takes 60 with a screenshot and otherwise passes null on to its host.
    /// </summary>
    public int? Frames { get; init; }

    public string? DataDir { get; init; }

    public string? ScreenshotPath { get; init; }

    public bool Fullscreen { get; init; }

    public bool Autoplay { get; init; }

    /// <summary>The one mistake the autopilot makes.</summary>
    public DrivingMistake Mistake { get; init; }

    /// <summary>Seconds of the game run without drawing before the window's first frame.</summary>
    public float Skip { get; init; }

    public (int width, int height)? WindowSize { get; init; }

    public bool Help { get; init; }

    public bool PrintSettings { get; init; }

    /// <summary>Parses the arguments; on a mistake returns null and the message to show.</summary>
    public static (AppOptions? options, string? error) Parse(IReadOnlyList<string> args)
    {
        // Each option replaces the record with a changed copy, so an option given twice keeps its
        // last value: --frames 5 --frames 9 runs 9.
        var options = new AppOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            switch (arg)
            {
                case "--help" or "-h":
                    options = options with { Help = true };
                    break;
                case "--headless":
                    options = options with { Headless = true };
                    break;
                case "--scene":
                    if (!TryValue(args, ref i, out var scene))
                        return (null, "--scene needs a scene name, for example --scene Level1.");
                    options = options with { Scene = scene };
                    break;
                case "--frames":
                    // NumberStyles.None takes digits only, so -5, +5 and 1,000 fail to parse, as
                    // does a number too large for an int; 0 parses and is caught by the last test.
                    if (!TryValue(args, ref i, out var text) || !int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames < 1)
                        return (null, "--frames needs a whole number of frames above 0, for example --frames 600.");
                    options = options with { Frames = frames };
                    break;
                case "--screenshot":
                    if (!TryValue(args, ref i, out var file))
                        return (null, "--screenshot needs a file name, for example --screenshot shot.png.");
                    options = options with { ScreenshotPath = file };
                    break;
                case "--size":
                    if (!TryValue(args, ref i, out var sizeText) || ParseSize(sizeText) is not { } size)
                        return (null, "--size needs a width and height of at least 640x400, for example --size 1920x1080.");
                    options = options with { WindowSize = size };
                    break;
                case "--skip":
                    // No sign or exponent is allowed, so -3 and 1e3 are refused while 1.5 passes.
                    // The finite test stops NaN, Infinity and digits that overflow a float, which
                    // TryParse can accept.
                    if (!TryValue(args, ref i, out var skipText) || !float.TryParse(skipText, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var skip) || !float.IsFinite(skip))
                        return (null, "--skip needs a number of seconds, for example --skip 90.");
                    options = options with { Skip = skip };
                    break;
                case "--print-settings":
                    options = options with { PrintSettings = true };
                    break;
                case "--autoplay":
                    options = options with { Autoplay = true };
                    break;
                case "--mistake":
                    if (!TryValue(args, ref i, out var mistakeName) || ParseMistake(mistakeName) is not { } mistake)
                        return (null, $"--mistake needs one of: {string.Join(", ", MistakeNames.Keys)}.");
                    options = options with { Mistake = mistake };
                    break;
                case "--fullscreen":
                    options = options with { Fullscreen = true };
                    break;
                case "--data-dir":
                    if (!TryValue(args, ref i, out var dir))
                        return (null, "--data-dir needs a folder, for example --data-dir ./saves.");
                    options = options with { DataDir = dir };
                    break;
                default:
                    return (null, $"Unknown option '{arg}'. Run with --help to see the options.");
            }
        }
        // Without the option, Mistake holds the enum's zero value, so this test needs None to be
        // that value.
        if (options.Mistake != DrivingMistake.None && !options.Autoplay)
            return (null, "--mistake is the autopilot's; add --autoplay.");
        if (options.Headless && options.ScreenshotPath is not null)
            return (null, "--screenshot needs the window; leave out --headless.");
        if (options.Headless && options.Skip > 0f)
            return (null, "--skip is for the window; a headless run does not draw anyway.");
        return (options, null);
    }

    /// <summary>
    /// Ordinal keys make the names case-sensitive: Speeding is refused. Parse lists the keys in its
    /// error message, so a new entry appears there by itself.
    /// </summary>
    private static readonly Dictionary<string, DrivingMistake> MistakeNames = new(StringComparer.Ordinal)
    {
        ["speeding"] = DrivingMistake.Speeding,
        ["silent-crossing"] = DrivingMistake.SilentCrossing,
        ["running-red"] = DrivingMistake.RunningRed,
        ["other-branch"] = DrivingMistake.OtherBranch,
        ["wrong-station"] = DrivingMistake.WrongStation,
        ["dawdling"] = DrivingMistake.Dawdling,
    };

    private static DrivingMistake? ParseMistake(string name) => MistakeNames.TryGetValue(name, out var mistake) ? mistake : null;

    /// <summary>
    /// Needs one lower-case x with digits on both sides: 1920x1080 gives (1920, 1080), while
    /// 1920X1080 splits into one part, 800x600x2 into three, and 600x400 is too narrow, so they
    /// give null.
    /// </summary>
    private static (int, int)? ParseSize(string text)
    {
        var parts = text.Split('x');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            && width >= 640 && height >= 400
            ? (width, height)
            : null;
    }

    /// <summary>
    /// Moves index onto the value it takes, so the loop's own i++ goes on to the next option. At
    /// the end of the list, or before an argument that starts with two dashes, it returns false and
    /// leaves index alone: --scene --headless reports a missing scene name. A single dash passes as
    /// a value.
    /// </summary>
    private static bool TryValue(IReadOnlyList<string> args, ref int index, out string value)
    {
        if (index + 1 < args.Count && !args[index + 1].StartsWith("--", StringComparison.Ordinal))
        {
            value = args[++index];
            return true;
        }
        value = string.Empty;
        return false;
    }
}
