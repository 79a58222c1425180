/*
 * Presses the mute toggle by calling taggleMute and checks three things that must agree: the
 * static Mute.mute, the listener's volume and the "mute" flag of the toggle's animator. The first
 * two outlive a scene, the animator does not, so a toggle on a new screen has to take its look
 * from the static state.
 */
using Railwright.Game.Shell;

namespace Railwright.Game.Tests.Shell;

public sealed class MuteTests : ShellTest
{
    /// <summary>
    /// Replaced by each OpenScreenWithToggle call, so after a second call it is the new screen's
    /// toggle.
    /// </summary>
    private Mute toggle = null!;

    private void OpenScreenWithToggle(string name) =>
        Open(name, () =>
        {
            var go = new GameObject("MuteButton");
            toggle = go.AddComponent<Mute>();
            toggle.Switch = go.AddComponent<Animator>();
        });

    [Fact]
    public void The_toggle_silences_the_listener_and_flips_its_graphic_and_a_second_press_brings_the_sound_back()
    {
        StartRun();
        OpenScreenWithToggle("Menu");

        toggle.taggleMute();
        Assert.True(Mute.mute);
        Assert.Equal(0f, AudioListener.volume);
        Assert.True(toggle.Switch!.GetBool("mute"));

        toggle.taggleMute();
        Assert.False(Mute.mute);
        Assert.Equal(1f, AudioListener.volume);
        Assert.False(toggle.Switch.GetBool("mute"));
    }

    [Fact]
    public void Muting_on_one_screen_holds_on_the_next_whose_toggle_shows_it_and_unmutes_from_there()
    {
        StartRun();
        OpenScreenWithToggle("Menu");
        toggle.taggleMute();

        OpenScreenWithToggle("LevelSelection");

        Assert.True(Mute.mute);
        Assert.Equal(0f, AudioListener.volume);
        // This animator is new and nobody has pressed its toggle, so the flag was set when the
        // toggle started.
        Assert.True(toggle.Switch!.GetBool("mute"));
        toggle.taggleMute();
        Assert.Equal(1f, AudioListener.volume);
        Assert.False(toggle.Switch.GetBool("mute"));
    }

    [Fact]
    public void A_toggle_without_a_graphic_still_mutes()
    {
        // Switch is left null here, and the press must still reach the listener.
        Open("Menu", () => toggle = new GameObject("MuteButton").AddComponent<Mute>());

        toggle.taggleMute();

        Assert.Equal(0f, AudioListener.volume);
    }
}
