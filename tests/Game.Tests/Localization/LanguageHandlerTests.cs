/*
 * Covers how the current language is chosen, stored and passed on to texts and observers. A test
 * may put an index in the stored settings, then StartRun writes a four-language table and builds
 * the persistent reader and handler, and Open loads a scene whose texts are translated. The
 * indices follow the table's columns: English 0, Spanish 1, French 2, German 3. Settings must be
 * stored before StartRun, because the handler picks its language at start.
 */
using Railwright.Game.Localization;
using TextReader = Railwright.Game.Localization.TextReader;
using Railwright.Game.Shell;
using Railwright.Platform.Storage;

namespace Railwright.Game.Tests.Localization;

public class LanguageHandlerTests : LocalizationTest
{
    /// <summary>
    /// The match is on the language and not the country, so de_AT finds German at index 3.
    /// </summary>
    [Theory]
    [InlineData("fr_FR.UTF-8", 2, "Jouer")]
    [InlineData("es_ES.UTF-8", 1, "Jugar")]
    [InlineData("de_AT", 3, "Spielen")]
    public void The_device_language_chooses_and_stores_the_first_language_of_its_name(string lang, int index, string shown)
    {
        StartRun(lang: lang);
        Open("Screen", () => Label("Button", "Play"));

        // The fallback of -1 is no valid index, so a key that was not stored fails the check.
        Assert.Equal(index, StoredSettings.GetInt(StoredKeys.LanguageIndex, -1));
        Assert.Equal(shown, GameObject.Find("Button")!.GetComponent<Text>()!.text);
    }

    [Theory]
    [InlineData("ja_JP.UTF-8")]
    [InlineData(null)]
    public void A_device_language_not_in_the_table_leaves_the_index_absent_and_shows_the_first(string? lang)
    {
        StartRun(lang: lang);
        Open("Screen", () => Label("Button", "Play"));

        // Falling back to the first language must not be stored as if it were a choice; a null
        // locale behaves like one the table lacks.
        Assert.False(StoredSettings.HasKey(StoredKeys.LanguageIndex));
        Assert.Equal(0, LanguageHandler.currentLanguageIndex);
        Assert.Equal("Play", GameObject.Find("Button")!.GetComponent<Text>()!.text);
    }

    [Fact]
    public void A_stored_language_wins_over_the_device_language()
    {
        StoredSettings.SetInt(StoredKeys.LanguageIndex, 3);
        StartRun(lang: "fr_FR.UTF-8");
        Open("Screen", () => Label("Button", "Settings"));

        Assert.Equal(3, LanguageHandler.currentLanguageIndex);
        Assert.Equal("Einstellungen", GameObject.Find("Button")!.GetComponent<Text>()!.text);
    }

    [Fact]
    public void A_stored_index_beyond_the_table_reads_as_the_first_language()
    {
        // The table has indices 0 to 3, so 9 is out of range and must read as 0 instead of failing
        // the lookup.
        StoredSettings.SetInt(StoredKeys.LanguageIndex, 9);
        StartRun();

        Assert.Equal(0, LanguageHandler.currentLanguageIndex);
        Assert.Equal("Play", LanguageHandler.GetCurrentLanguageText("Play"));
    }

    [Fact]
    public void Choosing_by_name_ignores_case_and_an_unknown_name_keeps_the_language()
    {
        StartRun();
        Open("Screen", () => Label("Button", "Play"));
        var button = GameObject.Find("Button")!.GetComponent<Text>()!;

        LanguageHandler.SetLanguageIndex("German");
        Assert.Equal(("Spielen", 3), (button.text, LanguageHandler.currentLanguageIndex));
        // An unknown name changes neither the index nor the text already on screen.
        LanguageHandler.SetLanguageIndex("Klingon");
        Assert.Equal(("Spielen", 3), (button.text, LanguageHandler.currentLanguageIndex));
        LanguageHandler.SetLanguageIndex(1);
        Assert.Equal("Jugar", button.text);
    }

    [Fact]
    public void An_observer_enabled_outside_a_load_takes_its_text_at_once()
    {
        StartRun(lang: "de_DE");
        Open("Screen", () => { });
        // Created inactive outside a load, so that enabling it on the next step is what triggers
        // the push.
        var observer = Hidden("Late", "Settings");

        observer.gameObject.SetActive(true);

        Assert.Equal(["Einstellungen"], observer.Values);
    }

    [Fact]
    public void Observers_enabled_during_a_load_get_one_push_at_its_end_and_drop_out_when_disabled()
    {
        StartRun(lang: "fr_FR");
        Open("First", () => { });
        CountingObserver? seen = null;
        CountingObserver? during = null;
        LoadScene("Second", () =>
        {
            seen = new GameObject("Seen").AddComponent<CountingObserver>();
            // The key is set after the component is added, yet the text is right, because during a
            // load the push waits until the scene is complete.
            seen.key = "Play";
            during = seen;
            Assert.True(LanguageHandler.isSceneLoading);
        });
        Assert.False(LanguageHandler.isSceneLoading);
        // No frame has been run since the load, so the single value came from the end of the load
        // itself.
        Assert.Equal(["Jouer"], during!.Values);

        // Disabling takes the observer off the handler's list, so the language change that follows
        // adds nothing to its values.
        seen!.gameObject.SetActive(false);
        LanguageHandler.SetLanguageIndex(1);
        Assert.Equal(["Jouer"], seen.Values);
        Assert.DoesNotContain(seen, LanguageHandler.observers);
    }

    [Fact]
    public void A_key_the_table_lacks_gives_an_observer_an_empty_text()
    {
        StartRun();
        Open("Screen", () => { });
        var observer = Hidden("Odd", "No such key");
        // The observer is still called for a missing key, so it receives one value instead of
        // being skipped.
        observer.gameObject.SetActive(true);

        Assert.Equal([""], observer.Values);
    }

    [Fact]
    public void Without_the_table_the_game_warns_once_and_texts_stay_as_built()
    {
        // A null table means no file is written, and German is asked for to show that a known
        // locale changes nothing without a table.
        StartRun(table: null, lang: "de_DE");
        Open("Screen", () => Label("Button", "Play"));
        // Further frames give a warning repeated on each frame the chance to appear before the
        // count is checked.
        Host.RunFrames(3);

        Assert.Equal("Play", GameObject.Find("Button")!.GetComponent<Text>()!.text);
        Assert.Single(Log.Warnings, w => w.Contains("MultiLanguageData", StringComparison.Ordinal));
        Assert.Equal(0, TextReader.numberOfLanguages);
    }

    [Fact]
    public void The_reader_survives_scene_changes_with_its_table()
    {
        StartRun();
        Open("First", () => { });
        Open("Second", () => { });

        // Both the reference and the object behind it are checked, since a static field can still
        // point at an object that was destroyed with its scene.
        Assert.NotNull(TextReader.Instance);
        Assert.False(TextReader.Instance!.isDestroyed);
        Assert.Equal(4, TextReader.numberOfLanguages);
        Assert.Equal(["ENGLISH", "SPANISH", "FRENCH", "GERMAN"], TextReader.Instance.allLanguages.Select(l => l.name));
    }

    private static CountingObserver Hidden(string name, string key)
    {
        // The object is switched off before the component is added, so the key is in place when
        // the observer is first enabled.
        var go = new GameObject(name);
        go.SetActive(false);
        var observer = go.AddComponent<CountingObserver>();
        observer.key = key;
        return observer;
    }
}
