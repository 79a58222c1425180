namespace Railwright.Platform.Tweening;

/// <summary>What a tween does at the end of its time: stop there, start over, or turn back.</summary>
public enum LoopType
{
    none,
    loop,
    pingPong,
}
