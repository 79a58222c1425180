namespace Railwright.Window.Tests;

/// <summary>
/// Level1's opening view 1.7 s in, reached from the menu by the autopilot (the run has measured its frame
/// rate on the way, so the level has fog) and opened first with --scene (nothing measured yet, so no fog).
/// Fog starts 220 m out: the field beside the track looks the same in both, and the land towards the
/// horizon turns towards the fog's colour. The pictures stay in the test output's "screenshots" folder.
/// </summary>
public sealed class LevelFogWindowTests : IDisposable
{
    // The fog takes the sunlight's colour, at Level1's 8 in the morning nearly white.
    private static readonly (int r, int g, int b) FogColour = (249, 246, 241);

    private readonly GameShots shots = new();

    private static double Distance((int r, int g, int b) a, (int r, int g, int b) b) =>
        Math.Sqrt(((a.r - b.r) * (a.r - b.r)) + ((a.g - b.g) * (a.g - b.g)) + ((a.b - b.b) * (a.b - b.b)));

    /// <summary>The mean colour of the part of the frame from (left, top) to (right, bottom), as fractions.</summary>
    private static (int r, int g, int b) Mean(Screenshot shot, float left, float top, float right, float bottom)
    {
        long r = 0, g = 0, b = 0, n = 0;
        for (var y = (int)(top * shot.Height); y < (int)(bottom * shot.Height); y += 2)
        {
            for (var x = (int)(left * shot.Width); x < (int)(right * shot.Width); x += 2)
            {
                var p = shot.Pixel(x, y);
                (r, g, b, n) = (r + p.r, g + p.g, b + p.b, n + 1);
            }
        }
        return ((int)(r / n), (int)(g / n), (int)(b / n));
    }

    // The land just under the horizon at the far left, beyond the near hill: a kilometre and more away.
    private static (int r, int g, int b) FarLand(Screenshot shot) => Mean(shot, 0f, 0.18f, 0.12f, 0.2f);

    // The field right of the track, inside the fog's start.
    private static (int r, int g, int b) NearField(Screenshot shot) => Mean(shot, 0.75f, 0.25f, 0.95f, 0.4f);

    [WindowFact]
    public void From_the_menu_the_far_land_fades_towards_the_fog_colour_and_opened_first_it_does_not()
    {
        // The pilot claims a fresh install's daily bonus and seven-day reward on the way.
        var fogged = shots.Autoplay("level1-fog.png", 13.7f);
        var clear = shots.Level("level1-no-fog.png", "Level1", 1.7f, "--frames", "5");

        var figures = $"far land {FarLand(fogged)} / {FarLand(clear)}, near field {NearField(fogged)} / {NearField(clear)} (fogged / clear)";
        Assert.True(Distance(NearField(fogged), NearField(clear)) < 8, $"the same view, the near field unfogged: {figures}");
        Assert.True(Distance(FarLand(clear), FogColour) - Distance(FarLand(fogged), FogColour) > 20, $"the far land nearer the fog colour with fog: {figures}");
    }

    public void Dispose() => shots.Dispose();
}
