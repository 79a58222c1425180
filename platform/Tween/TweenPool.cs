namespace Railwright.Platform.Tweening;

/// <summary>Spare tween instances of one kind, so starting a tween in steady play allocates nothing.</summary>
internal static class TweenPool<T> where T : ActiveTween, new()
{
    private static readonly Stack<T> Spare = new();

    public static T Rent() => Spare.TryPop(out var tween) ? tween : new T();

    public static void Return(T tween) => Spare.Push(tween);
}
