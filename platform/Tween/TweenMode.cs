namespace Railwright.Platform.Tweening;

/// <summary>How a transform tween finds its ends: towards a target, back from one, or by an amount.</summary>
internal enum TweenMode
{
    To,
    From,
    By,
}
