namespace Railwright.Game.Localization;

/// <summary>The picture observers' choice of sprite for the current language.</summary>
internal static class SpriteFor
{
    /// <summary>The current language's sprite; null when the list is short, and the picture is kept as it is.</summary>
    public static Sprite? Current(Sprite?[] sprites)
    {
        var index = LanguageHandler.currentLanguageIndex;
        return index < sprites.Length ? sprites[index] : null;
    }
}
