/*
 * Exercises the main menu as a player would, by keys, pad buttons and direct calls to its methods,
 * and reads the outcome from its panels, the active scene and stored settings. OpenMenu starts the
 * shell, sets up the sound and loads the scene; tests then step frames or seconds, since tweens
 * and scene changes advance only with the host. ScreenKeys holds the focus ring that Tab, arrows
 * and pad move, and Tap turns a short text into one such press.
 */
using System.Numerics;
using Railwright.Game.Shell;
using Railwright.Platform.Storage;

namespace Railwright.Game.Tests.Shell;

public sealed class MenuTests : ShellTest
{
    /// <summary>
    /// Searched for on each use, so after a scene change it finds the menu now open and not one
    /// that was destroyed.
    /// </summary>
    private static Menu Screen => EngineObject.FindObjectOfType<Menu>()!;

    private static string Active => SceneManager.GetActiveScene().name;

    private void OpenMenu()
    {
        StartShell();
        Daily.DailyRewardsTaken.Today();
        // The sound is put in the opposite state to the one the menu should leave, an effect
        // playing and the music stopped, so that both changes can be seen.
        Effects.clip = Player.SoundClips[0];
        Effects.Play();
        Music.Stop();
        Open(Menu.SceneName);
    }

    [Fact]
    public void The_first_frame_starts_the_music_stops_the_effects_reveals_the_screen_and_marks_the_first_run()
    {
        OpenMenu();

        Assert.True(Music.isPlaying);
        Assert.False(Effects.isPlaying);
        // The cover is still opaque on the first frame and must be gone a second later, so the
        // reveal is a fade and not a jump.
        Assert.Equal(1f, SceneFader.instance!.Fader!.color.a);
        Assert.Equal(1, StoredSettings.GetInt(StoredKeys.CheckGplusForFirst));
        Host.RunSeconds(1f);
        Assert.Equal(0f, SceneFader.instance.Fader.color.a, 0.001f);
        Assert.True(Screen.tweenDone);
    }

    [Fact]
    public void The_six_mini_buttons_grow_from_nothing_one_after_another_and_the_play_button_rises_six_units()
    {
        OpenMenu();
        var minis = Screen.miniButtons;
        // Read before any time has run, so the rise can be measured from the starting height.
        var playY = Screen.MenuButtons[0].transform.localPosition.Y;

        Assert.Equal(6, minis.Length);
        Assert.All(minis, b => Assert.Equal(Vector3.Zero, b.transform.localScale));
        // One second after the first button's own delay it is full size while the sixth has hardly
        // begun, which proves the stagger; another second finishes them all.
        Host.RunSeconds(Menu.MiniButtonDelayS(0) + 1f);
        Assert.Equal(Vector3.One, minis[0].transform.localScale);
        Assert.InRange(minis[5].transform.localScale.X, 0f, 0.01f);
        Host.RunSeconds(1f);
        Assert.All(minis, b => Assert.Equal(Vector3.One, b.transform.localScale));
        Assert.Equal(playY + Menu.ButtonsFurtherRise, Screen.MenuButtons[0].transform.localPosition.Y, 0.01f);
    }

    [Fact]
    public void A_first_run_key_already_there_is_left_as_it_is()
    {
        // Stored before the menu opens, and different from the 1 a first run writes, so an
        // overwrite would show.
        StoredSettings.SetInt(StoredKeys.CheckGplusForFirst, 5);

        OpenMenu();

        Assert.Equal(5, StoredSettings.GetInt(StoredKeys.CheckGplusForFirst));
    }

    [Fact]
    public void Play_covers_the_screen_and_opens_train_selection_a_second_later()
    {
        OpenMenu();
        Host.RunSeconds(2.5f);

        Screen.Play();
        // The two waits bracket the change of scene: at 0.9 s the screen is covered but still the
        // menu, and at 1.1 s the next scene is open.
        Host.RunSeconds(0.9f);
        Assert.Equal(Menu.SceneName, Active);
        Assert.Equal(1f, SceneFader.instance!.Fader!.color.a, 0.01f);
        Host.RunSeconds(0.2f);

        Assert.Equal(Menu.NextScene, Active);
    }

    [Fact]
    public void Return_presses_Play_and_the_screen_does_not_leave_twice_for_a_second_press()
    {
        OpenMenu();
        var loads = 0;
        // Counts loads of the next scene alone, because the active scene's name would look the
        // same after one load or two.
        void Count(Scene scene, LoadSceneMode mode) => loads += scene.name == Menu.NextScene ? 1 : 0;
        SceneManager.sceneLoaded += Count;

        Host.TapKey(KeyCode.Return);
        Screen.Play();
        Host.RunSeconds(2f);
        // The event is static, so the counter is taken off before the assertions, which could
        // throw and leave it attached for later tests.
        SceneManager.sceneLoaded -= Count;

        Assert.Equal(Menu.NextScene, Active);
        Assert.Equal(1, loads);
    }

    [Fact]
    public void Settings_hide_the_title_and_the_buttons_and_Escape_closes_them_and_brings_both_back()
    {
        OpenMenu();

        Screen.ShowSettings(true);
        Host.Step();
        Assert.True(Screen.SettingsPanel!.activeSelf);
        Assert.False(Screen.TitleCam!.activeSelf || Screen.AllButns!.activeSelf);

        Host.TapKey(KeyCode.Escape);

        Assert.False(Screen.SettingsPanel.activeSelf);
        Assert.True(Screen.TitleCam.activeSelf && Screen.AllButns.activeSelf);
        // One Escape does one thing: the press that closes the settings must not also bring up the
        // exit page.
        Assert.False(Screen.ExitPage!.activeSelf);
    }

    [Fact]
    public void Escape_on_the_menu_asks_before_leaving_and_a_second_Escape_stays()
    {
        OpenMenu();

        Host.TapKey(KeyCode.Escape);
        Assert.True(Screen.ExitPage!.activeSelf);
        Assert.False(Screen.AllButns!.activeSelf);

        Host.TapKey(KeyCode.Escape);
        Assert.False(Screen.ExitPage.activeSelf);
        Assert.Equal(Vector3.Zero, Screen.ExitPage.transform.localScale);
        Assert.True(Screen.AllButns.activeSelf && Screen.TitleCam!.activeSelf);
        Assert.False(Application.isQuitting);
    }

    [Fact]
    public void The_first_Tab_rings_the_default_button_the_next_moves_on_and_Return_presses_the_ringed_one()
    {
        OpenMenu();
        var keys = Screen.GetComponent<ScreenKeys>()!;

        // The first press only shows the ring on the default button; moving starts with the
        // second.
        Host.TapKey(KeyCode.Tab);
        Assert.Same(Screen.MenuButtons[0], keys.focused!.gameObject);
        Host.TapKey(KeyCode.Tab);
        Assert.Same(Screen.miniButtons[0], keys.focused!.gameObject);
        // The ring is a child of the focused button, so it is moved by changing its parent.
        Assert.Same(keys.focused.transform, keys.Ring!.transform.parent);
        Host.TapKey(KeyCode.Return);

        // Return opened the settings and did not start play, so the ringed button takes precedence
        // over the default one.
        Assert.True(Screen.SettingsPanel!.activeSelf);
        Assert.Equal(Menu.SceneName, Active);
    }

    // Ring index 0 is Play, the default; 1 to 6 the round buttons, Settings first and Exit last.
    [Theory]
    [InlineData("Tab Tab", 1)]
    [InlineData("DownArrow RightArrow", 1)]
    [InlineData("Tab Shift+Tab", 6)]
    [InlineData("Shift+Tab LeftArrow", 6)]
    [InlineData("UpArrow DownArrow S", 2)]
    [InlineData("pad:RightShoulder pad:DPadDown", 1)]
    [InlineData("pad:DPadUp pad:LeftShoulder", 6)]
    public void Keys_and_the_pad_move_the_ring_alike_from_the_default_button(string presses, int ringed)
    {
        OpenMenu();
        var keys = Screen.GetComponent<ScreenKeys>()!;

        // The first press, whatever its direction, rings index 0. Later ones move by one and wrap:
        // "UpArrow DownArrow S" goes 0, 1, 2, and "Tab Shift+Tab" goes 0, then back round to 6.
        foreach (var press in presses.Split(' '))
            Tap(press);

        Assert.Same(keys.Buttons[ringed], keys.focused);
    }

    [Fact]
    public void The_pad_alone_opens_the_settings_and_its_back_button_closes_them()
    {
        OpenMenu();
        // The first shoulder press rings Play and the second moves to the Settings button, which
        // South then presses.
        Tap("pad:RightShoulder");
        Tap("pad:RightShoulder");
        Tap("pad:South");
        Assert.True(Screen.SettingsPanel!.activeSelf);

        Tap("pad:East");
        Assert.False(Screen.SettingsPanel.activeSelf);
        Assert.False(Screen.ExitPage!.activeSelf);
    }

    /// <summary>The menu and the result screens stand on the title scene, whose sky has a tuning panel of sliders over the screen.</summary>
    [Theory]
    [InlineData(Menu.SceneName)]
    [InlineData(LevelComplete.SceneName)]
    [InlineData(LevelFail.SceneName)]
    public void Tab_moves_the_ring_and_leaves_the_sky_s_tuning_panel_shut(string scene)
    {
        StartShell();
        Daily.DailyRewardsTaken.Today();
        Open(scene);
        var keys = EngineObject.FindObjectOfType<ScreenKeys>()!;

        // The same press has to reach the ring and leave the sky's debug flag false.
        Host.TapKey(KeyCode.Tab);

        Assert.NotNull(keys.focused);
        Assert.False(EngineObject.FindObjectOfType<Railwright.Game.World.skydomeScript2>()!.debug);
    }

    [Fact]
    public void The_key_map_names_every_action_and_the_screen_meaning_of_the_directions()
    {
        OpenMenu();
        // The settings are never opened here, so the label is inactive and has to be asked for
        // explicitly.
        var map = Screen.SettingsPanel!.GetComponentsInChildren<Text>(includeInactive: true).Single(t => t.name == "Key Map").text;

        // Works in both directions: a player's binding must be described in the map, and a
        // developer's binding must not be.
        Assert.All(InputActions.Table, binding => Assert.Equal(!binding.developer, map.Contains(binding.description, StringComparison.Ordinal)));
        Assert.Contains("Shift+Tab:  choose the button before", map, StringComparison.Ordinal);
        Assert.Contains("A / Left, D / Right:  the same on the menu", map, StringComparison.Ordinal);
    }

    /// <summary>
    /// Accepts "pad:" with a GamepadButton name, "Shift+" with a KeyCode name, or a KeyCode name
    /// alone. The slices drop the prefix, four or six characters, and Enum.Parse throws on a
    /// misspelt name, so a wrong case fails loudly.
    /// </summary>
    private void Tap(string press)
    {
        if (press.StartsWith("pad:", StringComparison.Ordinal))
        {
            var button = Enum.Parse<GamepadButton>(press[4..]);
            Host.Input.SetGamepadButton(button, true);
            // The button is down for one frame and up for the next, so a following Tap of the same
            // button is a new press.
            Host.Step();
            Host.Input.SetGamepadButton(button, false);
            Host.Step();
            return;
        }
        var shifted = press.StartsWith("Shift+", StringComparison.Ordinal);
        if (shifted)
            Host.PressKey(KeyCode.LeftShift);
        Host.TapKey(Enum.Parse<KeyCode>(shifted ? press[6..] : press));
        if (shifted)
            Host.ReleaseKey(KeyCode.LeftShift);
    }

    [Fact]
    public void Muting_in_the_settings_holds_on_the_next_screen_and_every_sound_button_shows_it()
    {
        OpenMenu();
        Screen.ShowSettings(true);
        Host.Step();

        // The first Tab rings Close, the default; the second wraps round to the sound button.
        Host.TapKey(KeyCode.Tab);
        Host.TapKey(KeyCode.Tab);
        Host.TapKey(KeyCode.Return);
        Assert.True(Mute.mute);
        // Leaving and returning builds new sound buttons, which can know of the muting only from
        // state that outlives the scene.
        Open(Loading.SceneName);
        Open(Menu.SceneName);

        Assert.Equal(0f, AudioListener.volume);
        Assert.All(EngineObject.FindObjectsOfType<MuteFace>(), face => Assert.True(face.SoundOff!.activeSelf && !face.SoundOn!.activeSelf));
    }
}
