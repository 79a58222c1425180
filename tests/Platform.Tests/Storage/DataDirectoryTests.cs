/*
 * Tests how DataDirectory picks, checks and creates the folder for the game's data. The sources
 * are an override set in code, the game's own environment variable, XDG_DATA_HOME and finally a
 * default for the platform. Environment variables belong to the whole process, so the fixture
 * records them when it is constructed and puts them back in Dispose. The remaining tests hand over
 * unusable folders and check that the reason given names the actual trouble.
 */
using Railwright.Platform.Storage;

namespace Railwright.Platform.Tests.Storage;

public sealed class DataDirectoryTests : StorageTest
{
    private static readonly string[] Variables = [DataDirectory.EnvironmentVariable, "XDG_DATA_HOME", "HOME"];

    /// <summary>
    /// Filled by a field initialiser, so it holds the values from before the test body changes
    /// them; null stands for a variable that was not set.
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
        // Passing null removes the variable, so a value from the developer's own shell cannot
        // decide the result.
        Environment.SetEnvironmentVariable(DataDirectory.EnvironmentVariable, environment ? Path.Combine(Root, "environment") : null);
        // A relative XDG value must be ignored, not resolved against the working directory, so
        // that row falls through to the home folder.
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdg switch
        {
            "absolute" => Path.Combine(Root, "xdg"),
            "relative" => "xdg",
            _ => null,
        });
        Environment.SetEnvironmentVariable("HOME", Path.Combine(Root, "home"));

        var path = DataDirectory.Path;

        Assert.Equal(Expected(winner), path);
        Assert.True(Directory.Exists(path), $"'{path}' was not created");
    }

    [Fact]
    public void Reset_forgets_the_override()
    {
        Environment.SetEnvironmentVariable(DataDirectory.EnvironmentVariable, Path.Combine(Root, "environment"));
        DataDirectory.Override(Path.Combine(Root, "override"));

        // With the override gone, the environment variable set above decides again.
        DataDirectory.ResetForTests();

        Assert.Equal(Expected("environment"), DataDirectory.Path);
    }

    /// <summary>Each bad folder is given relative to the test root ("file" is a file there); the message names the trouble.</summary>
    [Theory]
    [InlineData("", "empty")]
    [InlineData("   ", "empty")]
    [InlineData("a\0b", "NUL")]
    [InlineData("long-name", "a name can be at most 255")]
    [InlineData("long-path", "at most 4095")]
    [InlineData("file", "is a file, not a folder")]
    [InlineData("file/below", "'file' is a file")]
    [InlineData("file/below/deeper", "'file' is a file")]
    public void A_folder_that_cannot_be_the_data_folder_is_refused_with_the_reason(string name, string reason)
    {
        File.WriteAllText(Path.Combine(Root, "file"), "in the way");
        // The long name has 256 characters, one more than allowed. The long path has 21 parts of
        // 200, at least 21 × 201 = 4221 characters with separators, so it breaks the total limit
        // while each part stays within 255.
        var path = name switch
        {
            "" or "   " => name,
            "long-name" => Path.Combine(Root, new string('n', 256)),
            "long-path" => Path.Combine([Root, .. Enumerable.Repeat(new string('p', 200), 21)]),
            _ => Path.Combine(Root, name),
        };

        var problem = DataDirectory.Problem(path);

        Assert.NotNull(problem);
        // The rows cannot know the test root, so a quoted 'file' in the expected reason is
        // replaced by its full path first.
        Assert.Contains(reason.Replace("'file'", $"'{Path.Combine(Root, "file")}'", StringComparison.Ordinal), problem, StringComparison.Ordinal);
        // Refusing a folder must not leave half of its path behind.
        Assert.Equal(["file"], RootEntries());
    }

    [Theory]
    [InlineData("")]
    [InlineData("a\0b")]
    public void Overriding_with_a_name_no_folder_can_have_says_why(string name)
    {
        // A name that no folder can have is refused at once by Override, before anything asks for
        // the path.
        var refused = Assert.Throws<ArgumentException>(() => DataDirectory.Override(name));
        Assert.StartsWith("The data folder's name", refused.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_is_reported_by_prepare_and_by_the_path()
    {
        File.WriteAllText(Path.Combine(Root, "file"), "in the way");
        // The name itself is valid, so Override accepts it. The trouble appears only on creation:
        // Prepare returns it as text, while Path throws it.
        DataDirectory.Override(Path.Combine(Root, "file", "data"));

        Assert.Contains("is a file", DataDirectory.Prepare(), StringComparison.Ordinal);
        Assert.Contains("is a file", Assert.Throws<IOException>(() => DataDirectory.Path).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_usable_folder_is_made_and_has_no_problem()
    {
        var path = Path.Combine(Root, "new", "data ü");
        // Problem creates the folder as part of its check, here with two missing levels, a space
        // and a non-ASCII letter.
        Assert.Null(DataDirectory.Problem(path));
        Assert.True(Directory.Exists(path));
    }

    /// <summary>
    /// The override and the game's variable are used as they are; the shared XDG and home locations
    /// get a folder for the game appended. On Windows the last fallback ignores HOME.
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
        // Restoring a null value unsets the variable again.
        foreach (var (name, value) in saved)
            Environment.SetEnvironmentVariable(name, value);
        base.Dispose();
    }
}
