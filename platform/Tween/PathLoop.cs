namespace Railwright.Platform.Tweening;

/// <summary>What a camera path does at its end: stop, start over, or run back.</summary>
public enum PathLoop
{
    once,
    loop,
    pingPong,
}
