namespace Railwright.Game.Localization;

/// <summary>
/// Gives every UI and 3D text whose built text is a table key an observer of that key, once a scene is
/// built and before the handler's push, so content code writes its English and the scene shows the
/// player's language. A drop-down's own captions are left alone: they show the options as they are.
/// </summary>
public static class SceneTexts
{
    public static void Observe()
    {
        if (!LanguageHandler.HasTable)
            return;
        foreach (var text in EngineObject.FindObjectsOfType<Text>(includeInactive: true))
        {
            if (IsKey(text.text) && text.GetComponent<Observer>() is null && text.GetComponentInParent<Dropdown>(includeInactive: true) is null)
                Add<UITextObserver>(text.gameObject, text.text).textHolder = text;
        }
        foreach (var mesh in EngineObject.FindObjectsOfType<TextMesh>(includeInactive: true))
        {
            if (IsKey(mesh.text) && mesh.GetComponent<TextObserver>() is null)
                Add<TextObserver>(mesh.gameObject, mesh.text).textHolder = mesh;
        }
    }

    /// <summary>Whether the table has <paramref name="text"/> as a key.</summary>
    public static bool IsKey(string text) =>
        text.Length > 0 && TextReader.Instance is { allLanguages: [var first, ..] } && first.HasKey(text);

    // Added while the scene counts as loading, so the observer takes its text in the push that follows.
    private static T Add<T>(GameObject go, string key) where T : Observer, new()
    {
        var observer = go.AddComponent<T>();
        observer.key = key;
        return observer;
    }
}
