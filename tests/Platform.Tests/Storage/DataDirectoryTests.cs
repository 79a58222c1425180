/*
 * Checks the order in which DataDirectory picks its folder: an explicit override, its own
 * environment variable, XDG_DATA_HOME, then the home folder. The tests change environment
 * variables of the whole process, so their values are saved when the test object is made and put
 * back in Dispose. Expected turns the name of the winning source into the path it should give.
 */
using Railwright.Platform.Storage;

namespace Railwright.Platform.Tests.Storage;

public sealed class DataDirectoryTests : StorageTest
{
    private static readonly string[] Variables = [DataDirectory.EnvironmentVariable, "XDG_DATA_HOME", "HOME"];

    /// <summary>
    /// xUnit creates a new instance for each test case, so this runs before the test body changes
    /// anything. An unset variable is saved as null.
    /// </summary>
    private readonly Dictionary<string, string?> saved = Variables.ToDictionary(v => v, Environment.GetEnvironmentVariable);

    /// <summary>
    /// Each source is given as a folder under the test root (or "relative" for a relative XDG value);
    /// the expected answer names the source that should win.
    /// </summary>
    [Theory]
    [InlineData(true, true, "absolute", "override")]
    [InlineData(false, true, "absolute", "environment")]
    [InlineData(false, false, "absolute", "xdg")]
    [InlineData(false, false, "relative", "home")]
    [InlineData(false, false, null, "home")]
    public void Path_comes_from_the_first_source_that_is_set(bool overridden, bool environment, string? xdg, string winner)
    {
        if (overridden)
            DataDirectory.Override(Path.Combine(Root, "override"));
        // Passing null removes the variable, so a value set on the machine running the tests
        // cannot win by accident.
        Environment.SetEnvironmentVariable(DataDirectory.EnvironmentVariable, environment ? Path.Combine(Root, "environment") : null);
        // A relative value must be passed over, which makes the home folder win in that row.
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdg switch
        {
            "absolute" => Path.Combine(Root, "xdg"),
            "relative" => "xdg",
            _ => null,
        });
        Environment.SetEnvironmentVariable("HOME", Path.Combine(Root, "home"));

        var path = DataDirectory.Path;

        Assert.Equal(Expected(winner), path);
        // Reading Path is all the test has done, so the read itself must create the folder.
        Assert.True(Directory.Exists(path), $"'{path}' was not created");
    }

    [Fact]
    public void Reset_forgets_the_override()
    {
        Environment.SetEnvironmentVariable(DataDirectory.EnvironmentVariable, Path.Combine(Root, "environment"));
        DataDirectory.Override(Path.Combine(Root, "override"));

        DataDirectory.ResetForTests();

        Assert.Equal(Expected("environment"), DataDirectory.Path);
    }

    /// <summary>
    /// The override and the environment variable name the folder itself, while the XDG and home
    /// sources get a subfolder for the program. On Windows the last resort is the local application
    /// data folder, which lies outside the test root.
    /// </summary>
    private string Expected(string winner) => winner switch
    {
        "override" => Path.Combine(Root, "override"),
        "environment" => Path.Combine(Root, "environment"),
        "xdg" => Path.Combine(Root, "xdg", "railwright"),
        _ when OperatingSystem.IsWindows() => Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Railwright"),
        _ => Path.Combine(Root, "home", ".local", "share", "railwright"),
    };

    public override void Dispose()
    {
        // Setting a saved null removes the variable again, so one that was unset does not stay
        // behind as a set one.
        foreach (var (name, value) in saved)
            Environment.SetEnvironmentVariable(name, value);
        base.Dispose();
    }
}
