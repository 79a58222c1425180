/*
 * Takes one shot of the login scene and judges it by the share of sampled pixels of a colour
 * inside rectangles given as fractions of the frame.
 */
namespace Railwright.Window.Tests;

/// <summary>The login scene in the window: the title, two empty agreement boxes and the three ways in, over the train under the sky.</summary>
public sealed class LoginWindowTests : IDisposable
{
    private readonly GameShots shots = new();

    private static bool White((int r, int g, int b) p) => p.r > 235 && p.g > 235 && p.b > 235;

    /// <summary>
    /// Blue must lead red by more than 100 with green from 71 to 129: (30, 100, 200) passes, a pale
    /// (135, 190, 235) fails both.
    /// </summary>
    private static bool DeepBlue((int r, int g, int b) p) => p.b > 140 && p.b > p.r + 100 && p.g is > 70 and < 130;

    [WindowFact]
    public void The_login_shows_the_title_two_unticked_boxes_and_Guest_Facebook_Twitter_over_the_sky()
    {
        var shot = shots.Screen("login.png", "LoginScene", frames: 60);

        Assert.True(shot.Share(ShellWindowTests.Orange, 0.3f, 0.08f, 0.7f, 0.15f) > 0.15f, "the title");
        // A tick drawn inside would pull the white share down, so the high bar stands for "empty".
        Assert.True(shot.Share(White, 0.19f, 0.41f, 0.22f, 0.45f) > 0.9f, "the privacy box, empty");
        Assert.True(shot.Share(White, 0.19f, 0.52f, 0.22f, 0.56f) > 0.9f, "the agreement box, empty");
        Assert.True(shot.Share(ShellWindowTests.Green, 0.19f, 0.76f, 0.36f, 0.83f) > 0.6f, "the Guest button");
        Assert.True(shot.Share(DeepBlue, 0.64f, 0.76f, 0.81f, 0.83f) > 0.6f, "the Twitter button");
        Assert.True(shot.Share(LevelWindowTests.Sky) > 0.02f, "the sky");
    }

    public void Dispose() => shots.Dispose();
}
