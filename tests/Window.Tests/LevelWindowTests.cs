namespace Railwright.Window.Tests;

/// <summary>
/// The first level in the window, driven by the autopilot and shot at four moments: the intro at the
/// start platform, the cab on the approach to the first stop, the boarding there, and the drop-off at
/// the last stop. The pictures stay in the test output's "screenshots" folder for a person to look at.
/// </summary>
public sealed class LevelWindowTests : IDisposable
{
    private readonly GameShots shots = new();

    private Screenshot Shoot(string name, float skip) => shots.Level(name, "Level1", skip);

    // Pale blue towards the horizon, deeper overhead.
    internal static bool Sky((int r, int g, int b) p) => p.b > 160 && p.b >= p.r + 8 && p.b >= p.g;

    private static bool Grass((int r, int g, int b) p) => p.g > p.r + 25 && p.g > p.b + 25;

    // The first train's red paint, lit or in shade.
    private static bool Paint((int r, int g, int b) p) => p.r > 80 && p.r > p.g * 2 && p.r > p.b * 2;

    internal static bool IsWhite((int r, int g, int b) p) => p.r > 215 && p.g > 215 && p.b > 215;

    private static bool Platform((int r, int g, int b) p) => p.r > 190 && Math.Abs(p.r - p.g) < 12 && Math.Abs(p.g - p.b) < 16;

    // The HUD's dark speed panel stands in the top-left corner whenever the HUD is shown.
    internal static bool HudShown(Screenshot shot)
    {
        var panel = shot.Average(0.05f, 0.05f, radius: 3);
        return panel.r < 90 && panel.g < 90 && panel.b < 110;
    }

    [WindowFact]
    public void The_intro_shows_the_train_at_the_start_platform_under_a_blue_sky_without_the_hud()
    {
        var shot = Shoot("level1-start.png", 0f);
        Assert.True(shot.Share(Sky) > 0.1f, "sky");
        Assert.True(shot.Share(Paint) > 0.015f, "the train");
        Assert.True(shot.Share(Platform) > 0.05f, "the platform");
        Assert.False(HudShown(shot), "the intro hides the HUD");
    }

    [WindowFact]
    public void The_cab_on_the_approach_shows_the_levers_the_dial_and_the_hud()
    {
        var shot = Shoot("level1-cab.png", 139f);
        Assert.True(HudShown(shot), "the HUD");
        var desk = shot.Average(0.5f, 0.8f, radius: 6);
        Assert.True(Math.Abs(desk.r - desk.b) < 20 && desk.r is > 70 and < 170, $"the grey desk {desk}");
        Assert.True(shot.Share(p => p.g > 70 && p.g > p.r * 1.8f && p.g > p.b * 1.5f) > 0.001f, "the green throttle knob");
        Assert.True(shot.Share(p => p.r > 90 && p.g > 80 && p.b < 50 && Math.Abs(p.r - p.g) < 40) > 0.001f, "the yellow turn knob");
        Assert.True(shot.Share(Sky) > 0.05f, "the sky through the windscreen");
        Assert.True(IsWhite(shot.Average(0.336f, 0.9025f, radius: 2)), "the hub of the HUD dial's needle");
    }

    [WindowTheory]
    [InlineData("level1-pickup.png", 145f)]
    [InlineData("level1-dropoff.png", 314.5f)]
    public void The_boarding_and_drop_off_shots_look_at_the_train_from_its_platform_without_the_hud(string name, float at)
    {
        var shot = Shoot(name, at);
        Assert.False(HudShown(shot), "the shot hides the HUD");
        Assert.True(shot.Share(Paint) > 0.05f, "the train");
        Assert.True(shot.Share(Platform) > 0.08f, "the platform");
        Assert.True(shot.Share(Grass) > 0.1f, "the land beyond");
    }

    public void Dispose() => shots.Dispose();
}
