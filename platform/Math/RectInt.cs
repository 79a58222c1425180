/*
 * Holds a rectangle in whole numbers, compared by value, with no check on the sign of its size.
 */
namespace Railwright.Platform.Maths;

public readonly record struct RectInt(int x, int y, int width, int height);
