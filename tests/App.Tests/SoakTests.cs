using Railwright.Game.Level;

namespace Railwright.App.Tests;

/// <summary>A short soak in this process: one level more than the game ships, so that it passes the last level and starts again at the first.</summary>
public sealed class SoakTests : AppTest
{
    // The level files beside the game, as the scenes are registered from them.
    private static readonly int Shipped = Enumerable.Range(1, 15).Count(level => File.Exists(Path.Combine(Game.Content.LevelLoader.DataFolder, Game.Content.LevelLoader.FileName(level))));
    private static readonly int Levels = Shipped + 1;

    private readonly TextWriter console = Console.Out;
    private readonly StringWriter printed = new();
    private readonly List<byte[]> kept = [];

    public SoakTests() => Console.SetOut(printed);

    [Fact]
    public void A_soak_plays_its_levels_on_through_the_last_and_back_to_the_first_with_no_errors_and_flat_memory()
    {
        var levels = new List<string>();
        SceneManager.sceneLoaded += (scene, _) => levels.Add(scene.name);

        var code = Soak.Run(Levels, DrivingMistake.None);

        Assert.True(code == ExitCodes.Ok, Report());
        Assert.Matches($@"^soak: levels={Levels} completed={Levels} failed=0 errors=0 .* growth_kb=-?\d+ ", Report());
        Assert.Equal([.. Enumerable.Range(1, Shipped).Select(level => $"Level{level}"), "Level1"], levels.Where(name => name.StartsWith("Level", StringComparison.Ordinal) && name.Length == 6));
    }

    [Fact]
    public void An_error_logged_in_any_level_fails_the_soak()
    {
        SceneManager.sceneLoaded += (scene, _) =>
        {
            if (scene.name == "Level2")
                Platform.Core.Debug.LogError("a fault in level 2");
        };

        Assert.Equal(ExitCodes.SoakFailed, Soak.Run(Levels, DrivingMistake.None));
        Assert.Contains("errors=1 ", Report(), StringComparison.Ordinal);
    }

    [Fact]
    public void Memory_that_grows_level_by_level_fails_the_soak()
    {
        // A leak of a few megabytes a level, as a scene's objects kept alive by a static would be.
        SceneManager.sceneLoaded += (_, _) => kept.Add(new byte[3 * 1024 * 1024]);

        Assert.Equal(ExitCodes.SoakFailed, Soak.Run(Levels, DrivingMistake.None));
        Assert.Matches(@"growth_kb=(\d{4,}) ", Report());
    }

    private string Report() => printed.ToString().Split('\n').LastOrDefault(line => line.StartsWith("soak:", StringComparison.Ordinal)) ?? printed.ToString();

    public override void Dispose()
    {
        Console.SetOut(console);
        base.Dispose();
    }
}
