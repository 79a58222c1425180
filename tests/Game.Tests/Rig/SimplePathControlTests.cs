/*
 * Checks mouse control of a previewed camera path: the primary button toggles pause and play, the
 * secondary button restarts it. Each test loads a 4-second path that plays by itself, lets time
 * run, clicks at the screen centre and reads the animator's state.
 */
using System.Numerics;
using Railwright.Game.Tests.Cameras;
using Railwright.Game.World;
using Railwright.Platform.Tweening;

namespace Railwright.Game.Tests.Rig;

public sealed class SimplePathControlTests : GameTest
{
    private CameraPathAnimator path = null!;

    private void LoadPath()
    {
        LoadScene("PathPreview", () =>
        {
            var go = new GameObject("Preview");
            path = go.AddComponent<CameraPathAnimator>();
            path.duration = 4f;
            path.playOnStart = true;
            path.points = [new CameraPathPoint(Vector3.Zero, Quaternion.Identity), new CameraPathPoint(new Vector3(0f, 0f, 40f), Quaternion.Identity)];
            go.AddComponent<SimplePathControl>();
        });
        Host.Step();
    }

    private void Release(int button) => Host.Click(Pointer.ScreenCentre, button);

    [Fact]
    public void A_primary_click_pauses_a_playing_path_and_plays_a_paused_one()
    {
        LoadPath();
        Host.RunSeconds(1f);
        Release(0);
        Assert.False(path.isPlaying);
        // The time noted while paused serves twice: it must not move during a further second, then
        // must grow once playing resumes.
        var held = path.currentTime;
        Host.RunSeconds(1f);
        Assert.Equal(held, path.currentTime);

        Release(0);
        Assert.True(path.isPlaying);
        Host.RunSeconds(1f);
        Assert.True(path.currentTime > held);
    }

    /// <summary>
    /// At 1 second the path is still under way; 6 seconds is past its 4-second duration, so the
    /// restart must work from both.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(6f)]
    public void A_secondary_click_runs_the_path_again_from_its_start(float after)
    {
        LoadPath();
        Host.RunSeconds(after);

        Release(1);

        Assert.True(path.isPlaying);
        Assert.True(path.currentTime < 0.1f);
    }
}
