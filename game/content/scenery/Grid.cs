namespace Railwright.Game.Content;

/// <summary>The triangles of a grid of rows along the route and columns from its left to its right, facing up.</summary>
internal static class Grid
{
    public static int[] Triangles(int rows, int columns)
    {
        var triangles = new int[rows * (columns - 1) * 6];
        var i = 0;
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns - 1; c++)
            {
                var a = r * columns + c;
                var b = a + columns;
                triangles[i++] = a;
                triangles[i++] = b;
                triangles[i++] = a + 1;
                triangles[i++] = b;
                triangles[i++] = b + 1;
                triangles[i++] = a + 1;
            }
        }
        return triangles;
    }
}
