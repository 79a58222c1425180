/*
 * Builds the menu's settings panel and exit page and stores both on the Menu component, whose
 * methods their buttons call. The settings window joins a mute toggle, the language row and a key
 * map that can be composed again. MakeMuteToggle also serves the menu's own round sound button.
 */
using System.Numerics;
using Railwright.Game.Localization;
using Railwright.Game.Shell;

namespace Railwright.Game.Content;

/// <summary>The menu's settings panel (sound, language and the key map) and its exit page, both hidden at first.</summary>
internal static class MenuPanels
{
    public static void Build(Canvas canvas, Menu menu)
    {
        menu.SettingsPanel = Settings(canvas, menu);
        menu.ExitPage = ExitPage(canvas, menu);
    }

    /// <summary>Makes <paramref name="button"/> a mute toggle whose face shows whether the sound is on.</summary>
    public static void MakeMuteToggle(Button button)
    {
        var toggle = button.gameObject.AddComponent<Mute>();
        toggle.Switch = button.gameObject.AddComponent<Animator>();
        var face = button.gameObject.AddComponent<MuteFace>();
        // Both faces are laid on the button and only the sound-on one is left active; MuteFace
        // holds the two.
        face.SoundOn = ShellStyle.Icon(button, "Sound On", MenuIcons.SoundOn);
        face.SoundOff = ShellStyle.Icon(button, "Sound Off", MenuIcons.SoundOff);
        face.SoundOff.SetActive(false);
        button.onClick.AddListener(toggle.taggleMute);
    }

    private static GameObject Settings(Canvas canvas, Menu menu)
    {
        var (cover, window) = ShellStyle.Window(canvas, "SettingsPanel", "Settings", new Vector2(1200f, 790f));
        // No icon is passed, because MakeMuteToggle adds the two faces itself.
        var sound = ShellStyle.Round(window, "Sound", null, new Vector2(0f, 1f), new Vector2(110f, -150f), ShellStyle.Calm);
        MakeMuteToggle(sound);
        UiFactory.Label(window, "Sound Caption", "Sound on / off", new Vector2(0f, 1f), new Vector2(330f, -173f), new Vector2(300f, 50f), 28, Color.white, TextAnchor.MiddleLeft);
        var (before, after) = LanguageChoice.Build(window, -168f);
        var keys = UiFactory.Label(window, "Key Map", KeyMap(), ShellStyle.Top, new Vector2(0f, -256f), new Vector2(1140f, 444f), HudBuilder.MinFontSize, Color.white, TextAnchor.UpperLeft);
        // The label is filled once above; the observer gets KeyMap as a method, not its text, so
        // it can compose the map anew, for instance in another language.
        var composed = keys.gameObject.AddComponent<ComposedTextObserver>();
        (composed.textHolder, composed.compose) = (keys, KeyMap);
        var close = ShellStyle.Button(window, "Close", "Close", ShellStyle.Bottom, new Vector2(0f, 24f), new Vector2(240f, 70f), ShellStyle.Go);
        close.onClick.AddListener(() => menu.ShowSettings(false));
        // The order follows the layout: sound, the two language arrows, then Close. Close is both
        // the default button and the one for going back.
        ShellStyle.Keys(cover, [sound, before, after, close], close, close);
        cover.SetActive(false);
        return cover;
    }

    /// <summary>
    /// Composed afresh at each call, so it holds no stale key names or translations.
    /// </summary>
    private static string KeyMap() => $"{HudBuilder.KeyList()}\n\n{ScreenDirections()}";

    /// <summary>The driving directions' second meaning, on the screens.</summary>
    internal static string ScreenDirections() =>
        $"{HudBuilder.KeysOf(InputAction.ThrottleUp)}, {HudBuilder.KeysOf(InputAction.ThrottleDown)}:  {Localized.Of("on a screen, the button before / after")}\n" +
        $"{HudBuilder.KeysOf(InputAction.TurnLeft)}, {HudBuilder.KeysOf(InputAction.TurnRight)}:  {Localized.Of("the same on the menu; the train or level before / after on those screens")}";

    private static GameObject ExitPage(Canvas canvas, Menu menu)
    {
        var page = ShellStyle.Choice(canvas, "ExitPage", "Leave the game?", "Your cash, trains and levels are kept.", ("Stay", menu.closeExit), ("Quit", menu.ConfirmExit, ShellStyle.Warn));
        // Hidden by a zero scale where the settings panel is deactivated, so showing this page
        // takes a change of scale and SetActive alone would not do.
        page.transform.localScale = Vector3.Zero;
        return page;
    }
}
