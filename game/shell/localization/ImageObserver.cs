namespace Railwright.Game.Localization;

/// <summary>A UI picture with one sprite per language, in the table's header order; the text is not used.</summary>
public sealed class ImageObserver : Observer
{
    public Image? targetImg;

    public Sprite?[] sourceSprites = [];

    public override void OnLanguageChanged(string value)
    {
        if (targetImg is not null && SpriteFor.Current(sourceSprites) is { } sprite)
            targetImg.sprite = sprite;
    }
}
