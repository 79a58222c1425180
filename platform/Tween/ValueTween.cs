/*
 * Carries floats, Vector3s and Vector4s in one Vector4, so a single pooled type serves all three.
 * The public Start overloads pad with zeros and note a size of 1, 3 or 4; Apply and Finish only
 * compute value, and Updated turns it back into the type it came in and reports it. Its channel is
 * None, so TweenRunner.Replace leaves these tweens alone and several can run on one object.
 */
using System.Numerics;
using Railwright.Platform.Core;

namespace Railwright.Platform.Tweening;

/// <summary>
/// Tweens a number or a vector that belongs to no transform. Each step hands the current value to the
/// onUpdate receiver (typed, so nothing is boxed) and to the platform callback.
/// </summary>
internal sealed class ValueTween : ActiveTween
{
    private Vector4 from, to, value;
    private int size;
    /// <summary>
    /// Untyped because its argument varies with size; Report matches it against Action&lt;T&gt;, so
    /// the two must agree: size 3 goes with Action&lt;Vector3&gt;.
    /// </summary>
    private Delegate? onValue;

    public static void Start(GameObject go, float from, float to, TweenOptions? options, Action<float>? onValue) =>
        Start(go, new Vector4(from, 0f, 0f, 0f), new Vector4(to, 0f, 0f, 0f), 1, options, onValue);

    public static void Start(GameObject go, Vector3 from, Vector3 to, TweenOptions? options, Action<Vector3>? onValue) =>
        Start(go, new Vector4(from, 0f), new Vector4(to, 0f), 3, options, onValue);

    public static void Start(GameObject go, Vector4 from, Vector4 to, TweenOptions? options, Action<Vector4>? onValue) =>
        Start(go, from, to, 4, options, onValue);

    public override void Release()
    {
        ClearReferences();
        // A pooled instance would otherwise keep the callback and whatever it captured alive.
        onValue = null;
        TweenPool<ValueTween>.Return(this);
    }

    protected override void Apply(float eased) => value = from + (to - from) * eased;

    /// <summary>
    /// Takes the end value itself, since from + (to - from) can round to a neighbouring float.
    /// </summary>
    protected override void Finish() => value = to;

    protected override void Updated()
    {
        switch (size)
        {
            case 1:
                Report(value.X);
                break;
            case 3:
                Report(new Vector3(value.X, value.Y, value.Z));
                break;
            default:
                Report(value);
                break;
        }
    }

    private static void Start(GameObject go, Vector4 from, Vector4 to, int size, TweenOptions? options, Delegate? onValue)
    {
        if (!CanTween(go))
            return;
        var tween = TweenPool<ValueTween>.Rent();
        tween.from = from;
        tween.to = to;
        tween.size = size;
        tween.onValue = onValue;
        tween.Init(go, options ?? new TweenOptions(), TweenChannel.None);
    }

    private void Report<T>(T current)
    {
        if (options.onUpdate is { } message)
            (options.onUpdateTarget ?? target).SendMessage(message, current);
        if (onValue is Action<T> action)
            Call(action, current);
    }
}
