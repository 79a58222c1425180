namespace Railwright.Game.Localization;

/// <summary>The 3D-text observers' shared part: the text mesh shows the value.</summary>
public abstract class TextMeshObserver : Observer
{
    public TextMesh? textHolder;

    public override void OnLanguageChanged(string value)
    {
        if (textHolder is not null)
            textHolder.text = value;
    }
}
