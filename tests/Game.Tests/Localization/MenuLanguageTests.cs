/*
 * Drives the real settings panel with the shipped language table, by mouse and by keys, and reads
 * the texts off the screen. OpenSettings starts the run, registers and loads the menu scene and
 * opens the panel; anything a test wants stored must be set before that call. The tests then check
 * the language list, the stored index and the translated captions together.
 */
using Railwright.Game.Content;
using Railwright.Game.Localization;
using Railwright.Game.Shell;
using Railwright.Platform.Storage;

namespace Railwright.Game.Tests.Localization;

public sealed class MenuLanguageTests : LocalizationTest
{
    private static Menu Screen => EngineObject.FindObjectOfType<Menu>()!;

    /// <summary>
    /// Looked up anew at each use, so it needs the settings to be open.
    /// </summary>
    private static Dropdown Choice => GameObject.Find("Language List")!.GetComponent<Dropdown>()!;

    /// <summary>
    /// Button texts share names such as Text, so the search is limited to the children of one named
    /// object; inactive ones count too, and the first match is taken.
    /// </summary>
    private static string TextOf(string name, string under) =>
        GameObject.Find(under)!.GetComponentsInChildren<Text>(includeInactive: true).First(t => t.gameObject.name == name).text;

    private void OpenSettings(string? lang = null)
    {
        StartGame(lang);
        Daily.DailyRewardsTaken.Today();
        // The scenes must be registered before one can be loaded by its name.
        ShellScenes.RegisterAll();
        Host.LoadScene(Menu.SceneName);
        Host.RunSeconds(1f);
        Screen.ShowSettings(true);
        Host.Step();
    }

    [Fact]
    public void The_settings_offer_every_language_of_the_table_with_the_current_one_chosen()
    {
        OpenSettings("it_IT.UTF-8");

        Assert.Equal(["English", "Spanish", "French", "German", "Italian", "Portuguese", "Polish", "Turkish", "Russian"], Choice.options.Take(9));
        // Italian is the fifth language in the list, hence index 4.
        Assert.Equal(4, Choice.value);
        Assert.Equal("Italian", Choice.captionText!.text);
        Assert.Equal("Opzioni", TextOf("Title", "SettingsPanel"));
    }

    [Fact]
    public void Picking_a_language_in_the_list_changes_every_text_on_screen_at_once_and_is_stored()
    {
        OpenSettings();
        Assert.Equal("Settings", TextOf("Title", "SettingsPanel"));

        Host.Click(ScreenPoint.Centre(Choice.rectTransform));
        // The list's items can be found once the click above has opened it; an item's name
        // combines its index and its label.
        var german = GameObject.Find("Item 3: German")!;
        Host.Click(ScreenPoint.Centre(RectTransform.Of(german)));

        Assert.Equal(3, StoredSettings.GetInt(StoredKeys.LanguageIndex, -1));
        Assert.Equal("Optionen", TextOf("Title", "SettingsPanel"));
        Assert.Equal("Ton an / aus", TextOf("Sound Caption", "SettingsPanel"));
        Assert.Equal("Sprache", TextOf("Language Caption", "SettingsPanel"));
        Assert.Equal("Schließen", TextOf("Text", "Close"));
        Assert.Contains("W / Up:  Fahrhebel auf", TextOf("Key Map", "SettingsPanel"), StringComparison.Ordinal);
        Assert.Equal("German", Choice.captionText!.text);
        // Escape leaves the settings, which shows that texts of the main menu behind the panel
        // were translated as well.
        Host.TapKey(KeyCode.Escape);
        Assert.Equal("SPIELEN", TextOf("Text", "Play"));
        Assert.Equal("Optionen", TextOf("Caption", "Settings"));
    }

    [Fact]
    public void The_arrows_step_through_the_languages_round_the_list_from_the_keys()
    {
        // With no device language the list starts at English, index 0.
        OpenSettings();

        // Tab rings Close first, then goes round: sound, the arrow before, the one after.
        Host.TapKey(KeyCode.Tab);
        Host.TapKey(KeyCode.Tab);
        Host.TapKey(KeyCode.Tab);
        // The arrow before steps back from 0 and wraps round to the last language, Russian at
        // index 8.
        Host.TapKey(KeyCode.Return);
        Assert.Equal(("Russian", "Настройки"), (Choice.captionText!.text, TextOf("Title", "SettingsPanel")));
        Host.TapKey(KeyCode.Tab);
        // The focus is now on the arrow after, and two presses go from 8 round to 0 and on to 1,
        // which is Spanish.
        Host.TapKey(KeyCode.Return);
        Host.TapKey(KeyCode.Return);

        Assert.Equal(("Spanish", "Ajustes"), (Choice.captionText.text, TextOf("Title", "SettingsPanel")));
        Assert.Equal(1, LanguageHandler.currentLanguageIndex);
    }

    [Fact]
    public void A_choice_survives_the_next_start_and_wins_over_the_device_language()
    {
        // Stored before the start, so index 6, Polish, must win over the German locale passed in
        // below.
        StoredSettings.SetInt(StoredKeys.LanguageIndex, 6);
        OpenSettings("de_DE.UTF-8");

        Assert.Equal("Polish", Choice.captionText!.text);
        Assert.Equal("Ustawienia", TextOf("Title", "SettingsPanel"));
    }
}
