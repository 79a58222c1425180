using Railwright.Game.Shell;
using Railwright.Platform.Storage;

namespace Railwright.Game.Localization;

/// <summary>
/// Keeps the current language (the stored "LanguageIndex") and pushes its texts to every enabled
/// observer: when the language changes, after every scene load, and to an observer enabled outside a
/// load. Observers of a scene being built wait for the one push at the end of the load.
/// </summary>
public sealed class LanguageHandler : Behaviour
{
    public static readonly List<Observer> observers = [];

    public static bool isSceneLoading = true;

    private static LanguageHandler? handler;

    /// <summary>The handler, found in the loaded objects when it is not set yet.</summary>
    public static LanguageHandler? instance
    {
        get => handler is { isDestroyed: false } ? handler : handler = FindObjectOfType<LanguageHandler>();
        set => handler = value;
    }

    /// <summary>The stored language; 0 while none is stored or the stored one is not in the table.</summary>
    public static int currentLanguageIndex
    {
        get
        {
            var index = StoredSettings.GetInt(StoredKeys.LanguageIndex, 0);
            return (uint)index < (uint)Languages.Count ? index : 0;
        }
        set => StoredSettings.SetInt(StoredKeys.LanguageIndex, value);
    }

    private static List<Language> Languages => TextReader.Instance?.allLanguages ?? NoLanguages;

    private static readonly List<Language> NoLanguages = [];

    /// <summary>Whether a table is loaded; without one the texts stay as they were built.</summary>
    public static bool HasTable => Languages.Count > 0;

    /// <summary>The text of <paramref name="key"/> in the current language; "" for a key the table lacks or with no table.</summary>
    public static string GetCurrentLanguageText(string key)
    {
        var languages = Languages;
        return languages.Count == 0 ? string.Empty : languages[currentLanguageIndex].ValueOfKey(key);
    }

    /// <summary>Takes the device's language the first time, when none is stored yet.</summary>
    public static void SetLanguageIndex()
    {
        if (StoredSettings.HasKey(StoredKeys.LanguageIndex) || DeviceLanguage.Name() is not { } device)
            UpdateLanguageText();
        else
            SetLanguageIndex(device);
    }

    /// <summary>Chooses the first language of that name, when the table has one, and pushes the texts.</summary>
    public static void SetLanguageIndex(string language)
    {
        var name = language.ToUpperInvariant();
        var index = Languages.FindIndex(l => l.name == name);
        if (index >= 0)
            currentLanguageIndex = index;
        UpdateLanguageText();
    }

    public static void SetLanguageIndex(int indx)
    {
        currentLanguageIndex = indx;
        UpdateLanguageText();
    }

    /// <summary>Gives every enabled observer, in the order they were enabled, its text in the current language.</summary>
    public static void UpdateLanguageText()
    {
        if (!HasTable)
            return;
        // An observer may switch another off while it takes its text: go by index.
        for (var i = 0; i < observers.Count; i++)
        {
            var observer = observers[i];
            observer.OnLanguageChanged(GetCurrentLanguageText(observer.key));
        }
    }

    public static void OnLanguageChanged() => UpdateLanguageText();

    // The device's language is taken as the handler wakes, before the first scene is built, so texts
    // that scene puts together as it is built are in it too; the first frame takes it again and pushes.
    protected override void Awake()
    {
        instance ??= this;
        SetLanguageIndex();
    }

    protected override void OnEnable()
    {
        SceneManager.sceneLoaded -= SceneLoaded;
        SceneManager.sceneLoaded += SceneLoaded;
        SceneManager.sceneUnloaded -= SceneUnloaded;
        SceneManager.sceneUnloaded += SceneUnloaded;
    }

    protected override void OnDisable() => SceneManager.sceneLoaded -= SceneLoaded;

    protected override void Start() => SetLanguageIndex();

    private static void SceneLoaded(Scene scene, LoadSceneMode mode)
    {
        SceneTexts.Observe();
        UpdateLanguageText();
        isSceneLoading = false;
    }

    private static void SceneUnloaded(Scene scene) => isSceneLoading = true;

    internal static void ResetForTests()
    {
        observers.Clear();
        isSceneLoading = true;
        handler = null;
    }
}
