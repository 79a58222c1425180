/*
 * Compares numbers and vectors within a tolerance, with the vector forms passing each component on
 * to the scalar one.
 */
using System.Numerics;

namespace Railwright.Game.Tests;

/// <summary>Comparisons with a tolerance relative to the expected figure, for single-precision results checked against double-precision ones.</summary>
public static class Near
{
    public static void Equal(double expected, double actual, double relative = 1e-4, double absolute = 1e-6)
    {
        // The larger tolerance wins: by default an expected 200 allows 0.02, while an expected 0
        // allows 1e-6. A NaN fails, since its comparison is false.
        var allowed = Math.Max(Math.Abs(expected) * relative, absolute);
        Assert.True(Math.Abs(expected - actual) <= allowed, $"expected {expected:R}, got {actual:R} (allowed ±{allowed:G3})");
    }

    /// <summary>
    /// Tolerance is scaled per component, so a component expected to be 0 gets the absolute
    /// allowance however long the vector is.
    /// </summary>
    public static void Equal(Vector3 expected, Vector3 actual, double relative = 1e-4, double absolute = 1e-6)
    {
        Equal(expected.X, actual.X, relative, absolute);
        Equal(expected.Y, actual.Y, relative, absolute);
        Equal(expected.Z, actual.Z, relative, absolute);
    }

    public static void Equal(Vector4 expected, Vector4 actual, double relative = 1e-4, double absolute = 1e-6)
    {
        Equal(new Vector3(expected.X, expected.Y, expected.Z), new Vector3(actual.X, actual.Y, actual.Z), relative, absolute);
        Equal(expected.W, actual.W, relative, absolute);
    }
}
