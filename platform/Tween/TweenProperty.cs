namespace Railwright.Platform.Tweening;

/// <summary>The transform property a tween moves.</summary>
internal enum TweenProperty
{
    Position,
    Rotation,
    Scale,
}
