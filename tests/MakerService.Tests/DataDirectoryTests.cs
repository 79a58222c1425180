/*
 * Checks the order in which DefaultDataDirectory looks for its folder, by setting two environment
 * variables around the call. The variables belong to the whole process, so the test puts the old
 * values back when it is done.
 */
namespace Railwright.MakerService.Tests;

public sealed class DataDirectoryTests
{
    private static readonly string Home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
    private static readonly string Chosen = Path.Combine(Path.GetTempPath(), "maker-chosen");
    private static readonly string Xdg = Path.Combine(Path.GetTempPath(), "xdg-data");

    /// <summary>
    /// A relative XDG path is passed over, so "relative/data" ends in the home folder just as no
    /// value does.
    /// </summary>
    public static TheoryData<string?, string?, string> Choices => new()
    {
        { Chosen, Xdg, Chosen },
        { null, Xdg, Path.Combine(Xdg, "railwright", "maker-service") },
        { "", Xdg, Path.Combine(Xdg, "railwright", "maker-service") },
        { null, "relative/data", Path.Combine(Home, ".local", "share", "railwright", "maker-service") },
        { null, null, Path.Combine(Home, ".local", "share", "railwright", "maker-service") },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void The_variable_wins_then_an_absolute_xdg_data_home_then_the_home_folder(string? variable, string? xdg, string expected)
    {
        var (oldVariable, oldXdg) = (Environment.GetEnvironmentVariable(MakerServiceOptions.DataDirectoryVariable), Environment.GetEnvironmentVariable("XDG_DATA_HOME"));
        try
        {
            // Setting null removes the variable, which is how the cases without a value are made.
            Environment.SetEnvironmentVariable(MakerServiceOptions.DataDirectoryVariable, variable);
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdg);

            Assert.Equal(expected, MakerServiceOptions.DefaultDataDirectory());
        }
        finally
        {
            // In the finally block, so a failed assertion can't leave test values to later tests.
            Environment.SetEnvironmentVariable(MakerServiceOptions.DataDirectoryVariable, oldVariable);
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", oldXdg);
        }
    }
}
