namespace Railwright.Game.Localization;

/// <summary>A 3D text that stands in a screen's scene (a title over the showroom), in the current language.</summary>
public sealed class UITextObserver3D : TextMeshObserver;
