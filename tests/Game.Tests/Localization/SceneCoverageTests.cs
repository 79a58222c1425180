using System.Text.RegularExpressions;
using Railwright.Game.Content;
using Railwright.Game.Localization;
using Railwright.Game.Shell;
using Railwright.Game.Tests.Content;
using TextReader = Railwright.Game.Localization.TextReader;

namespace Railwright.Game.Tests.Localization;

/// <summary>
/// Every scene played as the app starts it, in German: every text it shows, on the screen or on a sign,
/// is the German of a table entry, unless it carries no words (numbers, times, signs) or is a name.
/// </summary>
public sealed partial class SceneCoverageTests : LocalizationTest
{
    private const float PlayS = 3f;
    private const int German = 3;

    // Names stay as they are in every language: the game's, the trains' and the networks'.
    private static readonly HashSet<string> Names = ["RAILWRIGHT", "Facebook", "Twitter", "Comet", "Falcon", "Heron", "Robin", "Sparrow", "Swift", "II"];

    // The language list names the languages as the table's header does.
    private static readonly HashSet<string> LanguageNames = ["English", "Spanish", "French", "German", "Italian", "Portuguese", "Polish", "Turkish", "Russian"];

    public static TheoryData<string> Scenes => new(ComponentHomes.Scenes);

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_text_a_scene_shows_comes_from_the_table(string scene)
    {
        StartGame("de_DE.UTF-8");
        GameScenes.RegisterAll();
        if (GameScenes.IsLevel(scene))
            FirstRunKeys.EnsureFirstTrain();
        Loading.LevelToGO = ComponentHomes.Level1;
        Host.LoadScene(scene);
        var german = TextReader.Instance!.allLanguages[German].keyValuePair.Values.ToHashSet();
        var filled = Filled(german);
        var untranslated = new SortedSet<string>(StringComparer.Ordinal);
        // The handler takes the device's language on its first frame, before that frame is drawn.
        for (var frame = 0; frame < PlayS / Host.FrameTime && SceneManager.GetActiveScene().name == scene; frame++)
        {
            Host.Step();
            foreach (var text in EngineObject.FindObjectsOfType<Text>(includeInactive: true))
            {
                if (text.isActiveAndEnabled || !Observed(text))
                    Check(text.text, $"{text.gameObject.name}: ", german, filled, untranslated);
            }
            foreach (var mesh in EngineObject.FindObjectsOfType<TextMesh>(includeInactive: true))
                Check(mesh.text, $"{mesh.gameObject.name} (3D): ", german, filled, untranslated);
        }

        Assert.Empty(untranslated);
    }

    // A hidden text with an observer takes its text as it is shown.
    private static bool Observed(Text text) =>
        text.GetComponent<UITextObserver>() is { enabled: true } || text.GetComponent<ComposedTextObserver>() is { enabled: true }
        || text.GetComponent<FittedTextObserver>() is { enabled: true };

    private static void Check(string shown, string where, HashSet<string> german, Regex[] filled, SortedSet<string> untranslated)
    {
        if (!HasWords().IsMatch(shown) || Names.Contains(shown) || german.Contains(shown) || FrameRate().IsMatch(shown) || LanguageNames.Contains(shown))
            return;
        if (filled.Any(f => f.IsMatch(shown)))
            return;
        untranslated.Add(where + shown);
    }

    /// <summary>The texts with placeholders ("Level {0}"), as patterns that their filled-in forms match.</summary>
    private static Regex[] Filled(HashSet<string> texts) =>
        [.. texts.Where(t => t.Contains("{0}", StringComparison.Ordinal)).Select(t => new Regex("^" + Slot().Replace(Regex.Escape(t), ".+") + "$", RegexOptions.Singleline))];

    [GeneratedRegex(@"\\\{\d}")]
    private static partial Regex Slot();

    // Two letters in a row make a word; "1/3", "10:00", "< >" and ": 250" carry none.
    [GeneratedRegex(@"\p{L}\p{L}")]
    private static partial Regex HasWords();

    // The frame-rate readout's unit.
    [GeneratedRegex(@"^[\d.]+ FPS$")]
    private static partial Regex FrameRate();
}
