/*
 * Compares floats, points and rectangles within an inclusive tolerance and reports both values on
 * failure; NaN fails too, since no comparison with it holds.
 */
using System.Numerics;

namespace Railwright.Platform.Tests.UI;

internal static class Near
{
    public const float Pixels = 0.01f;

    public static void Equal(Vector2 expected, Vector2 actual, float tolerance = Pixels) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Each corner goes through the Vector2 overload, so the tolerance limits the distance at
    /// either corner.
    /// </summary>
    public static void Equal(Rect expected, Rect actual, float tolerance = Pixels)
    {
        Equal(new Vector2(expected.xMin, expected.yMin), new Vector2(actual.xMin, actual.yMin), tolerance);
        Equal(new Vector2(expected.xMax, expected.yMax), new Vector2(actual.xMax, actual.yMax), tolerance);
    }

    public static void Equal(float expected, float actual, float tolerance = Pixels) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");
}
