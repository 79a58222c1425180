/*
 * Checks how bad option values are refused, at three depths: AppOptions.Parse in this process,
 * OptionCheck.ScreenshotProblem called directly, and the whole executable run as a child process
 * and judged by its exit code and standard error. Rows hold templates such as {root}, which the
 * tests fill in with a temporary folder that the constructor prepares and Dispose deletes. The
 * tests on a read-only disk mount their own ScratchMount and make it read-only before the path is
 * tried.
 */
using Railwright.Platform.Storage;

namespace Railwright.App.Tests;

/// <summary>No option value can crash or hang the game: every bad one is refused with a message that says what is wrong, and exit 2.</summary>
public sealed class OptionTests : IDisposable
{
    /// <summary>
    /// 300 characters, so that a single path component is over the limit of 255 that the data
    /// folder's message names.
    /// </summary>
    private static readonly string Long = new('x', 300);

    private readonly string root = Directory.CreateTempSubdirectory("railwright-options-").FullName;

    /// <summary>
    /// xUnit builds a new instance for each row, so each starts with a root that holds just this
    /// plain file. It stands where a path wants a folder, and the screenshot test counts on it
    /// being the only entry.
    /// </summary>
    public OptionTests() => File.WriteAllText(Path.Combine(root, "file"), "in the way");

    [Theory]
    [InlineData("--size 2147483647x2147483647", "--size needs a width and height from 640x400 up to 16384x16384")]
    [InlineData("--size 16385x800", "--size needs")]
    [InlineData("--size 639x400", "--size needs")]
    [InlineData("--size 1280x800x2", "--size needs")]
    [InlineData("--frames 0", "--frames needs a whole number of frames from 1 to 5184000")]
    [InlineData("--frames 5184001", "--frames needs")]
    [InlineData("--frames 99999999999", "--frames needs")]
    [InlineData("--skip NaN", "--skip needs a number of seconds up to 3600")]
    [InlineData("--skip 3600.5", "--skip needs")]
    [InlineData("--soak 10001", "--soak needs a number of levels from 1 to 10000")]
    [InlineData("--soak 5", "--soak runs without a window; add --headless")]
    [InlineData("--headless --soak 5 --frames 10", "--soak always starts at the menu")]
    [InlineData("--screenshot shot", "--screenshot needs the name of a PNG file")]
    [InlineData("--screenshot --frames 3", "--screenshot needs the name of a PNG file")]
    [InlineData("--server", "--server needs an http or https address")]
    [InlineData("--server file:///etc/passwd", "--server needs")]
    [InlineData("--server http://user:pw@127.0.0.1:18080", "--server needs")]
    [InlineData("--server Embedded", "--server needs")]
    public void A_bad_value_is_refused_with_what_it_needs(string line, string message)
    {
        // Splitting at single spaces turns "--server" into one argument with no value after it,
        // and means that no row can hold a value with a space in it.
        var (options, error) = AppOptions.Parse(line.Split(' '));

        Assert.Null(options);
        // Only the start is compared, so one row per message can spell it out and its neighbours
        // can stop at "needs".
        Assert.StartsWith(message, error, StringComparison.Ordinal);
    }

    /// <summary>
    /// The accepted side of the bounds above: 640 wide passes where 639 fails, and 5184000 frames
    /// pass where 5184001 fail. SHOT.PNG shows that the extension may be in capitals.
    /// </summary>
    [Theory]
    [InlineData("--size 640x400")]
    [InlineData("--size 16384x16384")]
    [InlineData("--frames 5184000")]
    [InlineData("--skip 3600")]
    [InlineData("--headless --soak 10000")]
    [InlineData("--screenshot SHOT.PNG")]
    [InlineData("--server embedded")]
    [InlineData("--server https://maker.example:8443/")]
    public void Values_at_the_limits_are_taken(string line) =>
        Assert.NotNull(AppOptions.Parse(line.Split(' ')).options);

    /// <summary>The values measured to crash the game, each run through the executable: exit 2 and a message, nothing made on the disk.</summary>
    [Theory]
    [InlineData("data-dir:", "--data-dir: The data folder's name is empty.")]
    [InlineData("data-dir:{root}/{long}", "a name can be at most 255")]
    [InlineData("data-dir:{root}/file", "is a file, not a folder")]
    [InlineData("data-dir:{root}/file/data", "is a file, not a folder")]
    [InlineData("screenshot:", "--screenshot needs the name of a PNG file")]
    [InlineData("screenshot:{root}", "--screenshot needs the name of a PNG file")]
    [InlineData("screenshot:{root}/missing/shot.png", "does not exist")]
    [InlineData("screenshot:{root}/file/shot.png", "is a file, not a folder")]
    [InlineData("screenshot:{root}/{long}.png", "cannot be written")]
    [InlineData("size:2147483647x2147483647", "--size needs")]
    public void The_executable_refuses_a_bad_value_with_exit_2_and_the_message(string option, string message)
    {
        // Cuts at the first colon only, so "data-dir:" gives the name data-dir and an empty value,
        // which reaches the executable as an empty argument.
        var (name, value) = (option[..option.IndexOf(':', StringComparison.Ordinal)], option[(option.IndexOf(':', StringComparison.Ordinal) + 1)..]);
        value = value.Replace("{root}", root, StringComparison.Ordinal).Replace("{long}", Long, StringComparison.Ordinal);
        // A data folder under test goes with --print-settings. The other options get a data folder
        // inside root, so whatever such a run writes there goes when Dispose deletes root.
        string[] args = name == "data-dir" ? ["--print-settings", "--data-dir", value] : [$"--{name}", value, "--data-dir", Path.Combine(root, "data")];

        var run = Window.Tests.AppProcess.Run(args, virtualDisplay: false);

        Assert.True(run.ExitCode == 2, RunOutcome.Describe(run));
        Assert.Contains(message, run.Errors, StringComparison.Ordinal);
        // Lines of a .NET stack trace start this way, so a refusal that came out as an unhandled
        // exception fails here even with the right text in it.
        Assert.DoesNotContain("   at ", run.Errors, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("{root}/screenshot.png", null)]
    [InlineData("{root}", "is a folder")]
    [InlineData("{root}/missing/shot.png", "does not exist")]
    [InlineData("{root}/file/shot.png", "is a file, not a folder")]
    public void A_screenshot_is_checked_without_leaving_a_file(string path, string? problem)
    {
        var full = path.Replace("{root}", root, StringComparison.Ordinal);

        var found = OptionCheck.ScreenshotProblem(full);

        if (problem is null)
            Assert.Null(found);
        else
            Assert.Contains(problem, found, StringComparison.Ordinal);
        // The check may leave nothing behind, neither a trial picture in the row that passes nor
        // the folder "missing" made on the way.
        Assert.Equal(["file"], Directory.EnumerateFileSystemEntries(root).Select(Path.GetFileName));
    }

    [MountFact]
    public void A_screenshot_into_a_read_only_folder_is_refused()
    {
        using var disk = ScratchMount.Create(64);
        disk.MakeReadOnly();

        Assert.Contains("Read-only file system", OptionCheck.ScreenshotProblem(Path.Combine(disk.Path, "shot.png")), StringComparison.Ordinal);
    }

    [MountFact]
    public void A_data_folder_that_cannot_be_made_on_a_read_only_disk_is_refused()
    {
        using var disk = ScratchMount.Create(64);
        disk.MakeReadOnly();

        // The folder "data" is not on the disk yet, so the run has to make it and cannot. A store
        // that already exists on a read-only disk is another case, where the game plays on.
        var run = Window.Tests.AppProcess.Run(["--print-settings", "--data-dir", Path.Combine(disk.Path, "data")], virtualDisplay: false);

        Assert.True(run.ExitCode == 2, RunOutcome.Describe(run));
        Assert.Contains("cannot be made", run.Errors, StringComparison.Ordinal);
    }

    [MountFact]
    public void A_default_data_folder_that_cannot_be_made_is_refused_with_the_way_to_choose_another()
    {
        using var disk = ScratchMount.Create(64);
        disk.MakeReadOnly();
        // HOME is the only one of the three that offers a path, so the default data folder falls
        // on the read-only disk.
        var home = new Dictionary<string, string?> { ["HOME"] = disk.Path, ["XDG_DATA_HOME"] = null, [DataDirectory.EnvironmentVariable] = null };

        // Calls AppProcess directly, because RunOutcome.Run would add --data-dir and the default
        // would not be used.
        var run = Window.Tests.AppProcess.Run(["--headless", "--frames", "5"], virtualDisplay: false, environment: home);

        Assert.True(run.ExitCode == 2, RunOutcome.Describe(run));
        Assert.Contains("cannot be made", run.Errors, StringComparison.Ordinal);
        Assert.Contains("Choose a folder that can be written with --data-dir DIR or RAILWRIGHT_DATA_DIR.", run.Errors, StringComparison.Ordinal);
    }

    public void Dispose() => Directory.Delete(root, recursive: true);
}
