/*
 * Builds the run-long shell objects through StartRun, starts fades on the shared fader instance,
 * and reads its colour back after a counted number of frames. StartRun has to come first in each
 * test, because the base class sets the instance to null before and after every test. Time moves
 * only when the host is stepped, so a fade's end can be pinned to an exact frame.
 */
using System.Numerics;
using Railwright.Game.Shell;

namespace Railwright.Game.Tests.Shell;

public sealed class SceneFaderTests : ShellTest
{
    // 0.8 s at 60 frames a second.
    private const int FadeFrames = 48;

    private static Color Shade => SceneFader.instance!.Fader!.color;

    [Theory]
    [InlineData(true, 1f, 0f)]
    [InlineData(false, 0f, 1f)]
    public void A_fade_starts_at_once_and_lands_on_its_end_on_the_frame_that_completes_point_eight_seconds(bool reveal, float from, float to)
    {
        StartRun();

        SceneFader.instance!.FadeIn(reveal);
        Assert.Equal(Color.black.WithAlpha(from), Shade);

        // After 47 frames the fade is one short of its end, so the alpha must still differ from
        // the target; the next Step is the 48th and must land on it exactly.
        Host.RunFrames(FadeFrames - 1);
        Assert.NotEqual(to, Shade.a);
        Assert.InRange(Shade.a, 0f, 1f);

        Host.Step();
        Assert.Equal(Color.black.WithAlpha(to), Shade);
        Host.RunFrames(30);
        Assert.Equal(to, Shade.a);
    }

    [Fact]
    public void A_cover_asked_for_during_a_reveal_wins_and_the_screen_ends_black()
    {
        StartRun();
        var fader = SceneFader.instance!;

        fader.FadeIn(true);
        Host.RunFrames(10);
        fader.FadeIn(false);
        // 96 frames outlast the cover as well as the 38 frames the reveal had left, so a reveal
        // that was still running would spoil the black end.
        Host.RunFrames(FadeFrames * 2);

        Assert.Equal(Color.black, Shade);
    }

    [Fact]
    public void The_fader_is_drawn_over_every_other_canvas()
    {
        StartRun();

        Assert.True(SceneFader.instance!.Fader!.canvas!.sortingOrder > Dropdown.ListSortingOrder);
    }

    [Fact]
    public void Presses_go_through_the_fader_to_the_screen_below_even_while_it_covers_it()
    {
        StartRun();
        var presses = 0;
        Open("Menu", () =>
        {
            var canvas = UiFactory.Canvas("Canvas", sortingOrder: 10);
            var play = UiFactory.Button(canvas, "Play", "Play", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300f, 100f), Color.grey);
            play.onClick.AddListener(() => presses++);
        });
        SceneFader.instance!.FadeIn(false);
        Host.RunFrames(FadeFrames);

        // The button is anchored at the middle of the screen with no offset, so half the width and
        // half the height hit it.
        Host.Click(new Vector2(Screen.DefaultWidth / 2f, Screen.DefaultHeight / 2f));

        Assert.Equal(1, presses);
    }
}
