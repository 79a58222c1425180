using System.Numerics;
using Railwright.Platform.Core;

namespace Railwright.Platform.Tweening;

/// <summary>
/// Starts and stops tweens of game objects. Tweens run in game time right after Update. A tween takes
/// over its property when it starts (at once without a delay or for a From tween, else when the delay
/// ends) and stops the tween of the same kind that held it: moves (including path moves), rotations,
/// scales, and punches of the same property. Value tweens never replace anything. A tween on an
/// inactive object waits; one on a destroyed object is dropped.
/// </summary>
public static class Tween
{
    public static void MoveTo(GameObject go, TweenVector position, TweenOptions? options = null) =>
        TransformTween.Start(go, TweenProperty.Position, TweenMode.To, position, options);

    /// <summary>Puts the object at <paramref name="position"/> at once and moves it back to where it was.</summary>
    public static void MoveFrom(GameObject go, TweenVector position, TweenOptions? options = null) =>
        TransformTween.Start(go, TweenProperty.Position, TweenMode.From, position, options);

    /// <summary>Moves by <paramref name="amount"/>, in the object's own axes unless the options say World.</summary>
    public static void MoveBy(GameObject go, Vector3 amount, TweenOptions? options = null) =>
        TransformTween.Start(go, TweenProperty.Position, TweenMode.By, amount, options);

    /// <summary>Moves along a curve through <paramref name="path"/> (world points, or local ones when the options say so).</summary>
    public static void MoveAlong(GameObject go, Vector3[] path, TweenOptions? options = null)
    {
        RequirePoints(path);
        PathTween.Start(go, path, null, options);
    }

    /// <summary>Moves along a curve through the positions the way points have when the tween starts.</summary>
    public static void MoveAlong(GameObject go, Transform[] path, TweenOptions? options = null)
    {
        RequirePoints(path);
        if (Array.IndexOf(path, null) >= 0)
            throw new ArgumentException("A path way point is missing.", nameof(path));
        PathTween.Start(go, null, path, options);
    }

    /// <summary>Turns to Euler angles in degrees, each axis the short way round.</summary>
    public static void RotateTo(GameObject go, TweenVector eulerDegrees, TweenOptions? options = null) =>
        TransformTween.Start(go, TweenProperty.Rotation, TweenMode.To, eulerDegrees, options);

    public static void RotateFrom(GameObject go, TweenVector eulerDegrees, TweenOptions? options = null) =>
        TransformTween.Start(go, TweenProperty.Rotation, TweenMode.From, eulerDegrees, options);

    /// <summary>Turns by <paramref name="turns"/> full turns per axis (0.1 is 36°), about the object's own axes unless the options say World.</summary>
    public static void RotateBy(GameObject go, Vector3 turns, TweenOptions? options = null) =>
        TransformTween.Start(go, TweenProperty.Rotation, TweenMode.By, turns, options);

    public static void ScaleTo(GameObject go, TweenVector scale, TweenOptions? options = null) =>
        TransformTween.Start(go, TweenProperty.Scale, TweenMode.To, scale, options);

    public static void ScaleFrom(GameObject go, TweenVector scale, TweenOptions? options = null) =>
        TransformTween.Start(go, TweenProperty.Scale, TweenMode.From, scale, options);

    /// <summary>Multiplies the local scale by <paramref name="factor"/> per axis.</summary>
    public static void ScaleBy(GameObject go, Vector3 factor, TweenOptions? options = null) =>
        TransformTween.Start(go, TweenProperty.Scale, TweenMode.By, factor, options);

    /// <summary>Shakes the local position by up to <paramref name="amount"/> and returns it exactly; the easing option does not apply.</summary>
    public static void PunchPosition(GameObject go, Vector3 amount, TweenOptions? options = null) =>
        PunchTween.Start(go, TweenProperty.Position, amount, options);

    public static void PunchRotation(GameObject go, Vector3 degrees, TweenOptions? options = null) =>
        PunchTween.Start(go, TweenProperty.Rotation, degrees, options);

    public static void PunchScale(GameObject go, Vector3 amount, TweenOptions? options = null) =>
        PunchTween.Start(go, TweenProperty.Scale, amount, options);

    /// <summary>Tweens a number; each step sends onUpdate with the value and calls <paramref name="onValue"/>.</summary>
    public static void ValueTo(GameObject go, float from, float to, TweenOptions? options = null, Action<float>? onValue = null) =>
        ValueTween.Start(go, from, to, options, onValue);

    public static void ValueTo(GameObject go, Vector3 from, Vector3 to, TweenOptions? options = null, Action<Vector3>? onValue = null) =>
        ValueTween.Start(go, from, to, options, onValue);

    public static void ValueTo(GameObject go, Vector4 from, Vector4 to, TweenOptions? options = null, Action<Vector4>? onValue = null) =>
        ValueTween.Start(go, from, to, options, onValue);

    /// <summary>Stops the object's tweens where they stand, without completing them.</summary>
    public static void Stop(GameObject go, bool includeChildren = false)
    {
        ArgumentNullException.ThrowIfNull(go);
        TweenRunner.Stop(go, includeChildren);
    }

    /// <summary>How many tweens the object has, running or waiting out a delay.</summary>
    public static int Count(GameObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        return TweenRunner.Count(go);
    }

    public static void StopAll() => TweenRunner.StopAll();

    private static void RequirePoints(Array path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (path.Length == 0)
            throw new ArgumentException("A path needs at least one point.", nameof(path));
    }
}
