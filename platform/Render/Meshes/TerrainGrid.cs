/*
 * Turns a height function into a terrain mesh. Build checks the arguments, lets the Lattice sample
 * every height once, then writes one vertex per lattice point and one quad per cell. Heights are
 * sampled before any vertex is written because each normal reads neighbouring samples. Vertices,
 * heights and quads all share the row-by-row numbering of Lattice.Index, so the three must change
 * together.
 */
using System.Numerics;
using Railwright.Platform.Maths;

namespace Railwright.Platform.Render;

/// <summary>A grid of square-cornered cells facing +Y, centred on the origin, its heights sampled from a function of x and z.</summary>
internal static class TerrainGrid
{
    public static MeshData Build(float sizeX, float sizeZ, int cellsX, int cellsZ, Func<float, float, float>? height, Color? color)
    {
        if (cellsX < 1 || cellsZ < 1)
            throw new ArgumentOutOfRangeException(nameof(cellsX), $"A grid needs at least one cell each way; got {cellsX} x {cellsZ}.");
        // Written as a negated test so that NaN, which fails every comparison, is rejected too.
        if (!(sizeX > 0f && sizeZ > 0f))
            throw new ArgumentOutOfRangeException(nameof(sizeX), $"A grid needs a positive size each way; got {sizeX} x {sizeZ}.");
        // Cells need a sample on both sides, so 4 cells take 5 columns.
        var grid = new Lattice(sizeX, sizeZ, cellsX + 1, cellsZ + 1);
        var heights = grid.Sample(height);
        var buffer = new GeometryBuffer(grid.columns * grid.rows, 2 * cellsX * cellsZ);
        for (var j = 0; j < grid.rows; j++)
        {
            for (var i = 0; i < grid.columns; i++)
            {
                var (x, z) = (grid.X(i), grid.Z(j));
                // Texture coordinates count units from the minimum corner: a sizeX of 10 gives 0
                // to 10, not 0 to 1.
                buffer.AddVertex(new Vector3(x, heights[grid.Index(i, j)], z), grid.Normal(heights, i, j), new Vector2(x + sizeX * 0.5f, z + sizeZ * 0.5f));
            }
        }
        for (var j = 0; j < cellsZ; j++)
        {
            for (var i = 0; i < cellsX; i++)
            {
                var bottomLeft = grid.Index(i, j);
                // Seen from above with +Z at the top: bottom-left, top-left, top-right, bottom-right.
                buffer.AddQuad(bottomLeft, bottomLeft + grid.columns, bottomLeft + grid.columns + 1, bottomLeft + 1);
            }
        }
        return buffer.ToData(color);
    }

    private readonly record struct Lattice(float sizeX, float sizeZ, int columns, int rows)
    {
        /// <summary>
        /// With sizeX 10 and 5 columns this gives -5, -2.5, 0, 2.5 and 5; Build's minimum of one
        /// cell keeps the divisor above zero.
        /// </summary>
        public float X(int i) => sizeX * ((float)i / (columns - 1) - 0.5f);

        public float Z(int j) => sizeZ * ((float)j / (rows - 1) - 0.5f);

        public int Index(int i, int j) => j * columns + i;

        public float[] Sample(Func<float, float, float>? height)
        {
            var heights = new float[columns * rows];
            // Without a height function the array stays zero, which makes a flat grid.
            if (height is null)
                return heights;
            for (var j = 0; j < rows; j++)
            {
                for (var i = 0; i < columns; i++)
                    heights[Index(i, j)] = height(X(i), Z(j));
            }
            return heights;
        }

        /// <summary>The surface normal from the slope between neighbouring samples, one-sided at the edges.</summary>
        public Vector3 Normal(float[] heights, int i, int j)
        {
            // Clamping keeps the indices inside the grid, and at least two columns and rows keep
            // both distances below from being zero.
            var (left, right) = (Math.Max(i - 1, 0), Math.Min(i + 1, columns - 1));
            var (back, front) = (Math.Max(j - 1, 0), Math.Min(j + 1, rows - 1));
            var slopeX = (heights[Index(right, j)] - heights[Index(left, j)]) / (X(right) - X(left));
            var slopeZ = (heights[Index(i, front)] - heights[Index(i, back)]) / (Z(front) - Z(back));
            // A rise of 1 per unit along X alone gives (-1, 1, 0), normalised to about (-0.71,
            // 0.71, 0).
            return Vector3.Normalize(new Vector3(-slopeX, 1f, -slopeZ));
        }
    }
}
