using Railwright.Platform.UI;

namespace Railwright.Game.Localization;

/// <summary>
/// Loads the translation table "MultiLanguageData" once, when it wakes, and keeps it for the run.
/// Without the file the game goes on in the texts it was built with: no language is loaded, which is
/// warned about once.
/// </summary>
public sealed class TextReader : Behaviour
{
    public const string FileExtension = ".txt";

    public static TextReader? Instance;

    /// <summary>The folder the table ships in; tests point it elsewhere.</summary>
    public static string ResourceFolder = DefaultResourceFolder;

    public static string DefaultResourceFolder => Path.Combine(AppContext.BaseDirectory, "content", "data");

    public static int numberOfLanguages;

    public string resourceFileName = "MultiLanguageData";

    /// <summary>The file the table was read from; null while none was.</summary>
    public string? multiLanguageTextAsset;

    public string allLangCombinedText = string.Empty;

    public string[] splitTextsIntoLines = [];

    public List<Language> allLanguages = [];

    public static string ResourcePath(string name) => Path.Combine(ResourceFolder, name + FileExtension);

    protected override void Awake()
    {
        Instance = this;
        DontDestroyOnLoad(gameObject);
        Read();
    }

    private void Read()
    {
        var path = ResourcePath(resourceFileName);
        try
        {
            allLangCombinedText = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"The translation table '{resourceFileName}' could not be read ({e.Message}); texts stay in English.");
            return;
        }
        multiLanguageTextAsset = path;
        splitTextsIntoLines = LanguageTable.Lines(allLangCombinedText);
        allLanguages = LanguageTable.Parse(splitTextsIntoLines, Debug.LogWarning);
        numberOfLanguages = allLanguages.Count;
        // The font faces are made after this, with every character the table uses.
        FontCharacters.Require(allLangCombinedText);
    }
}
