namespace Railwright.Platform.Tweening;

/// <summary>What a tween owns on its object while it runs; a newer tween on the same channel replaces the older one.</summary>
internal enum TweenChannel
{
    None,
    Move,
    Rotate,
    Scale,
    PunchPosition,
    PunchRotation,
    PunchScale,
}
