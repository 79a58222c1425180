namespace Railwright.Game.Localization;

/// <summary>
/// A text or picture that changes with the language. While enabled it is on the handler's list; one
/// enabled outside a scene load takes its value at once, one enabled during a load with the push at
/// its end.
/// </summary>
public abstract class Observer : Behaviour
{
    /// <summary>The table key.</summary>
    public string key = string.Empty;

    public virtual void OnLanguageChanged(string value)
    {
    }

    protected override void OnEnable()
    {
        LanguageHandler.observers.Add(this);
        if (!LanguageHandler.isSceneLoading && LanguageHandler.HasTable)
            OnLanguageChanged(LanguageHandler.GetCurrentLanguageText(key));
    }

    protected override void OnDisable() => LanguageHandler.observers.Remove(this);
}
