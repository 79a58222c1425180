namespace Railwright.Window.Tests;

public sealed class ShowcaseWindowTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("railwright-window-").FullName;

    private Screenshot Shoot(string file)
    {
        var path = Path.Combine(folder, file);
        var result = AppProcess.Run(["--scene", "PlatformShowcase", "--data-dir", folder, "--screenshot", path, "--frames", "20"], virtualDisplay: true);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
        Assert.True(File.Exists(path), $"no screenshot; the game said: {result.Output}{result.Errors}");
        return Screenshot.Load(path);
    }

    [WindowFact]
    public void The_showcase_draws_sky_ground_props_and_houses_in_their_colours()
    {
        var shot = Shoot("showcase.png");
        Assert.Equal((1280, 800), (shot.Width, shot.Height));

        var sky = shot.Average(0.25f, 0.08f);
        Assert.True(sky.b > 170 && sky.b > sky.r + 40, $"sky {sky}");

        var ground = shot.Average(0.1f, 0.9f);
        Assert.True(ground.g > ground.r + 30 && ground.g > ground.b + 30, $"ground {ground}");

        var sleepers = shot.Average(0.55f, 0.62f, radius: 2);
        Assert.True(sleepers.r > sleepers.g && sleepers.g > sleepers.b && sleepers.r < 200, $"sleepers {sleepers}");

        var roof = shot.Average(0.7f, 0.37f, radius: 2);
        Assert.True(roof.r > 180 && roof.g < 120, $"roof {roof}");
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
