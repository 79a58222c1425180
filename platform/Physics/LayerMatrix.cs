namespace Railwright.Platform.Physics;

/// <summary>Which of the 32 layers collide with which; all pairs collide until told otherwise.</summary>
internal static class LayerMatrix
{
    private static readonly uint[] Collides = new uint[32];

    static LayerMatrix() => Reset();

    /// <summary>Changes with every change of the matrix, so that pairs already found are tested again.</summary>
    public static int version { get; private set; }

    public static bool Collide(int a, int b) => (Collides[a & 31] & (1u << (b & 31))) != 0;

    public static void Set(int a, int b, bool collide)
    {
        Check(a);
        Check(b);
        if (Collide(a, b) == collide)
            return;
        if (collide)
        {
            Collides[a] |= 1u << b;
            Collides[b] |= 1u << a;
        }
        else
        {
            Collides[a] &= ~(1u << b);
            Collides[b] &= ~(1u << a);
        }
        version++;
    }

    public static void Reset()
    {
        Array.Fill(Collides, uint.MaxValue);
        version++;
    }

    private static void Check(int layer)
    {
        if (layer is < 0 or > 31)
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are numbered 0 to 31.");
    }
}
