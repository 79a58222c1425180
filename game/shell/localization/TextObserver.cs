namespace Railwright.Game.Localization;

/// <summary>A 3D text (a sign, a board) in the current language.</summary>
public sealed class TextObserver : TextMeshObserver;
