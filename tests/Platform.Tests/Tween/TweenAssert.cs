using System.Numerics;

namespace Railwright.Platform.Tests.Tween;

/// <summary>Comparisons of vectors and rotations with a tolerance, reporting both values on failure.</summary>
public static class TweenAssert
{
    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual} (tolerance {tolerance})");

    public static void Near(Quaternion expected, Quaternion actual, float degrees = 0.01f) =>
        Assert.True(Rotations.Angle(expected, actual) <= degrees, $"expected {expected}, got {actual}: {Rotations.Angle(expected, actual)}° apart");
}
