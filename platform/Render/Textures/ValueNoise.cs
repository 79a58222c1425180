using Railwright.Platform.Maths;

namespace Railwright.Platform.Render;

/// <summary>
/// Fractal value noise in [0, 1] over the unit square: random values on a lattice, blended smoothly, in
/// octaves of doubling detail. The lattice wraps, so a texture filled from it tiles without a seam.
/// </summary>
internal static class ValueNoise
{
    public static float Sample(float x, float y, int seed, int cells, int octaves)
    {
        var (sum, total, weight, period) = (0f, 0f, 1f, cells);
        for (var octave = 0; octave < octaves; octave++)
        {
            sum += weight * Lattice(x * period, y * period, period, seed + octave);
            total += weight;
            weight *= 0.5f;
            period *= 2;
        }
        return sum / total;
    }

    private static float Lattice(float x, float y, int period, int seed)
    {
        var (ix, iy) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        var (tx, ty) = (Smooth(x - ix), Smooth(y - iy));
        var (x0, x1) = (ix % period, (ix + 1) % period);
        var (y0, y1) = (iy % period, (iy + 1) % period);
        var top = Mathf.LerpUnclamped(Hash(x0, y0, seed), Hash(x1, y0, seed), tx);
        var bottom = Mathf.LerpUnclamped(Hash(x0, y1, seed), Hash(x1, y1, seed), tx);
        return Mathf.LerpUnclamped(top, bottom, ty);
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    /// <summary>A well-mixed value in [0, 1] for one lattice point; integer arithmetic, so every machine agrees.</summary>
    private static float Hash(int x, int y, int seed)
    {
        var h = (uint)seed * 0x9E3779B1u ^ (uint)x * 0x85EBCA77u ^ (uint)y * 0xC2B2AE3Du;
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        h *= 0x297A2D39u;
        h ^= h >> 15;
        return (h >> 8) / (float)(1 << 24);
    }
}
