/*
 * Records tween callbacks in public lists, in the order they arrive, so a test can compare calls
 * and values after running frames.
 */
using System.Numerics;

namespace Railwright.Platform.Tests.Tween;

/// <summary>A behaviour that writes down every tween message it receives.</summary>
public sealed class TweenReceiver : Behaviour
{
    public readonly List<string> calls = [];
    public readonly List<float> floats = [];
    public readonly List<Vector3> vectors = [];
    public readonly List<Vector4> quads = [];

    public void OnTweenStart() => calls.Add("start");

    /// <summary>
    /// The overloads share one name and differ by argument, so each leaves its own mark: "done",
    /// "done:a" or "done#2".
    /// </summary>
    public void OnTweenDone() => calls.Add("done");

    public void OnTweenDone(string label) => calls.Add($"done:{label}");

    public void OnTweenDone(int lap) => calls.Add($"done#{lap}");

    public void OnFloat(float value) => floats.Add(value);

    public void OnVector3(Vector3 value) => vectors.Add(value);

    public void OnVector4(Vector4 value) => quads.Add(value);
}
