/*
 * Turns the command line into an immutable record that the start-up reads, or into one message
 * saying what was wrong. Parse walks the arguments once, left to right, and copies the record with
 * one property changed for each option. Options with a value take it through TryValue, and the
 * helpers that read numbers, sizes and mistake names give null for text they refuse. The first bad
 * argument ends the walk. Conflict looks at combinations only after the whole list is read, so the
 * order of the options does not matter to it.
 */
using System.Globalization;
using Railwright.Game.Level;

namespace Railwright.App;

/// <summary>The command line, parsed with messages that say what was wrong.</summary>
public sealed record AppOptions
{
    /// <summary>
    /// Plain text, not interpolated: the limits, mistake names and exit codes in it are typed by
    /// hand. Changing a constant below, MistakeNames or ExitCodes means changing this text too.
    /// </summary>
    public const string Usage = """
        Railwright: drive a passenger train through fifteen levels.

        usage: Railwright.App [options]

          --headless          run without a window (fixed 1/60 s frames, no input)
          --scene NAME        start at the scene NAME
          --frames N          run N frames (up to 5184000), then exit
          --autoplay          the game plays itself: Play on the menu, the selected train, the newest
                              open level, and the autopilot drives it; the run ends on the results
                              screen after its first frame, and the last line printed is
                              "result: completed|failed level=N stations=R/T xp=X stars=S time_left=T saved=yes|no sim_s=S wall_s=W";
                              it stops after 60 s of game time without progress
          --mistake NAME      with --autoplay, the autopilot makes one mistake all along the level:
                              speeding, silent-crossing, running-red, other-branch, wrong-station, dawdling
          --screenshot FILE   draw the frames (--frames, default 60), save the last one as a PNG, exit
                              (FILE ends in .png, in a folder that exists and can be written)
          --skip SECONDS      in the window, first run SECONDS (up to 3600) of the game without drawing
                              (for a screenshot of a later moment)
          --fullscreen        start in fullscreen (F11 switches at any time)
          --size WxH          open the window at this size (default 1280x800; 640x400 to 16384x16384)
          --data-dir DIR      keep settings, saves and the log in DIR
          --server URL        the maker's server for the online start-up (default: "server" in
                              hub.json in the data folder, else http://127.0.0.1:18080); without it
                              the game starts offline
          --server embedded   start the maker's service inside the game on a free loopback port
                              and start online
          --print-settings    print every stored setting as key=value, one a line, and exit
          --verbose           also print the game's debug lines on the console (they always go to
                              railwright.log in the data folder)
          --soak N            with --headless, play N levels (up to 10000) in one run as --autoplay
                              does, one after another, and report levels played, errors logged
                              and managed memory
          --help              show this text

        exit codes: 0 done (an autoplayed level completed), 1 error, 2 bad options or no display,
                    3 an autoplayed level failed, 4 an autoplayed run ran out of --frames first or
                    stood stuck for 60 s, 5 progress of the run could not be saved, 6 a soak logged
                    errors or its memory grew
        """;

    /// <summary>
    /// The size bounds are inclusive and serve both ParseSize and the message for a bad --size, so
    /// those two stay in step.
    /// </summary>
    public const int MinWidth = 640;
    public const int MinHeight = 400;
    public const int MaxSide = 16384;

    /// <summary>A day of frames at 60 a second.</summary>
    public const int MaxFrames = 24 * 60 * 60 * 60;

    /// <summary>An hour: longer than any level's clock.</summary>
    public const float MaxSkipS = 3600f;

    public const int MaxSoakLevels = 10000;

    public bool Headless { get; init; }

    /// <summary>
    /// Only the presence of a name is checked while parsing. GameSession.Play compares it with the
    /// registered scenes, which exist only after AppScenes.RegisterAll, and takes the start scene
    /// when this is null.
    /// </summary>
    public string? Scene { get; init; }

    /// <summary>
    /// Null means not given, and the run picks its own limit: a headless one takes 600 frames, or
    /// 432000 with --autoplay.
    /// </summary>
    public int? Frames { get; init; }

    public string? DataDir { get; init; }

    /// <summary>The maker's server address, <see cref="EmbeddedServer"/>, or null for the setting.</summary>
    public string? Server { get; init; }

    /// <summary>
    /// Compared exactly, here and in HubServer.Apply, so "Embedded" would be checked as an address
    /// instead.
    /// </summary>
    public const string EmbeddedServer = "embedded";

    public string? ScreenshotPath { get; init; }

    public bool Fullscreen { get; init; }

    public bool Autoplay { get; init; }

    /// <summary>The one mistake the autopilot makes.</summary>
    public DrivingMistake Mistake { get; init; }

    /// <summary>Seconds of the game run without drawing before the window's first frame.</summary>
    public float Skip { get; init; }

    /// <summary>
    /// Null when --size was not given; a stored size has passed the bounds in ParseSize.
    /// </summary>
    public (int width, int height)? WindowSize { get; init; }

    public bool Help { get; init; }

    /// <summary>
    /// GameSession.Run prints the settings in place of calling Play, so no scene is opened and no
    /// embedded service started there.
    /// </summary>
    public bool PrintSettings { get; init; }

    /// <summary>Debug lines on the console as well as in the log file.</summary>
    public bool Verbose { get; init; }

    /// <summary>The number of levels a soak plays, or null for a run that is not one.</summary>
    public int? Soak { get; init; }

    /// <summary>Parses the arguments; on a mistake returns null and the message to show.</summary>
    public static (AppOptions? options, string? error) Parse(IReadOnlyList<string> args)
    {
        var options = new AppOptions();
        // The index also moves inside TryValue: for "--frames 600" it steps from 0 to 1 on the
        // value, and the loop then goes on to 2. An option given twice keeps its last value,
        // because each copy overwrites the one before.
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            switch (arg)
            {
                // Only sets a flag: a bad argument after --help, or a conflict, still gives an
                // error instead of the options.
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
                    // ParseWhole gives null for refused text, so the pattern both rejects it and
                    // unwraps the accepted number.
                    if (!TryValue(args, ref i, out var text) || ParseWhole(text, 1, MaxFrames) is not { } frames)
                        return (null, $"--frames needs a whole number of frames from 1 to {MaxFrames}, for example --frames 600.");
                    options = options with { Frames = frames };
                    break;
                case "--screenshot":
                    // The null character is refused here because a file path cannot hold one, and
                    // the file calls would throw on it much later.
                    if (!TryValue(args, ref i, out var file) || !file.EndsWith(".png", StringComparison.OrdinalIgnoreCase) || file.Contains('\0', StringComparison.Ordinal))
                        return (null, "--screenshot needs the name of a PNG file, for example --screenshot shot.png.");
                    options = options with { ScreenshotPath = file };
                    break;
                case "--size":
                    if (!TryValue(args, ref i, out var sizeText) || ParseSize(sizeText) is not { } size)
                        return (null, $"--size needs a width and height from {MinWidth}x{MinHeight} up to {MaxSide}x{MaxSide}, for example --size 1920x1080.");
                    options = options with { WindowSize = size };
                    break;
                case "--skip":
                    // The style admits digits and a decimal point only, so "1.5" passes while "-5"
                    // and "1e3" fail. The comparison is written as a negation because NaN can
                    // parse, and every comparison with NaN is false: "skip > MaxSkipS" would let
                    // it through.
                    if (!TryValue(args, ref i, out var skipText) || !float.TryParse(skipText, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var skip) || !(skip <= MaxSkipS))
                        return (null, $"--skip needs a number of seconds up to {MaxSkipS:F0}, for example --skip 90.");
                    options = options with { Skip = skip };
                    break;
                case "--print-settings":
                    options = options with { PrintSettings = true };
                    break;
                case "--verbose":
                    options = options with { Verbose = true };
                    break;
                case "--soak":
                    if (!TryValue(args, ref i, out var soakText) || ParseWhole(soakText, 1, MaxSoakLevels) is not { } levels)
                        return (null, $"--soak needs a number of levels from 1 to {MaxSoakLevels}, for example --soak 150.");
                    options = options with { Soak = levels };
                    break;
                case "--autoplay":
                    options = options with { Autoplay = true };
                    break;
                case "--mistake":
                    // The message lists the dictionary's keys, so a mistake added there shows up
                    // in it without a change here.
                    if (!TryValue(args, ref i, out var mistakeName) || ParseMistake(mistakeName) is not { } mistake)
                        return (null, $"--mistake needs one of: {string.Join(", ", MistakeNames.Keys)}.");
                    options = options with { Mistake = mistake };
                    break;
                case "--fullscreen":
                    options = options with { Fullscreen = true };
                    break;
                case "--server":
                    // The embedded word is tested first and never reaches the address check. Check
                    // returns null for an address it accepts, hence the test for not null.
                    if (!TryValue(args, ref i, out var server) || (server != EmbeddedServer && Game.Services.HubSettings.Check(server, out _) is not null))
                        return (null, "--server needs an http or https address, for example --server http://127.0.0.1:18080, or 'embedded'.");
                    options = options with { Server = server };
                    break;
                case "--data-dir":
                    if (!TryValue(args, ref i, out var dir))
                        return (null, "--data-dir needs a folder, for example --data-dir ./saves.");
                    options = options with { DataDir = dir };
                    break;
                // Names match by exact case, and a stray value such as a second word after --scene
                // ends up here as well.
                default:
                    return (null, $"Unknown option '{arg}'. Run with --help to see the options.");
            }
        }
        // Exactly one half of the pair is non-null, here and at each earlier return.
        return Conflict(options) is { } conflict ? (null, conflict) : (options, null);
    }

    // Options that each make sense alone but not together.
    private static string? Conflict(AppOptions options)
    {
        // A soak counts as autoplay, since its run is handed the mistake too.
        if (options.Mistake != DrivingMistake.None && !options.Autoplay && options.Soak is null)
            return "--mistake is the autopilot's; add --autoplay.";
        if (options.Headless && options.ScreenshotPath is not null)
            return "--screenshot needs the window; leave out --headless.";
        // An explicit "--skip 0" passes with --headless, as it asks for nothing.
        if (options.Headless && options.Skip > 0f)
            return "--skip is for the window; a headless run does not draw anyway.";
        if (options.Soak is not null && !options.Headless)
            return "--soak runs without a window; add --headless.";
        // GameSession.Play starts the soak before it looks at the scene and passes on only the
        // level count and the mistake, so these options would be silently ignored.
        if (options.Soak is not null && (options.Scene is not null || options.Frames is not null))
            return "--soak always starts at the menu and plays its levels to the end; leave out --scene and --frames.";
        return null;
    }

    /// <summary>
    /// Keys are matched by exact case.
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

    /// <summary>
    /// Null marks an unknown name; the value TryGetValue leaves behind on a miss is the enum's
    /// default, which could pass for a real choice.
    /// </summary>
    private static DrivingMistake? ParseMistake(string name) => MistakeNames.TryGetValue(name, out var mistake) ? mistake : null;

    private static (int, int)? ParseSize(string text)
    {
        // "1920x1080" gives two parts. "1920X1080" gives one and "1x2x3" three, so both are
        // refused, and "x800" fails on its empty width.
        var parts = text.Split('x');
        return parts.Length == 2 && ParseWhole(parts[0], MinWidth, MaxSide) is { } width && ParseWhole(parts[1], MinHeight, MaxSide) is { } height
            ? (width, height)
            : null;
    }

    /// <summary>
    /// With no style flags only plain digits parse: "+600", " 600" and "1,000" fail. A number too
    /// large for an int makes TryParse return false rather than throw.
    /// </summary>
    private static int? ParseWhole(string text, int min, int max) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max ? value : null;

    private static bool TryValue(IReadOnlyList<string> args, ref int index, out string value)
    {
        // A next argument starting with "--" counts as another option, so "--scene --headless"
        // reports a missing scene name instead of taking "--headless" as one. A single dash is let
        // through as a value.
        if (index + 1 < args.Count && !args[index + 1].StartsWith("--", StringComparison.Ordinal))
        {
            value = args[++index];
            return true;
        }
        // The index stays where it was on failure, and callers return their error without reading
        // the value.
        value = string.Empty;
        return false;
    }
}
