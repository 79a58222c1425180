using System.Globalization;

namespace Railwright.Game.Level;

/// <summary>The speed both instruments print, and the printed numbers made once so a 3D readout allocates nothing per frame.</summary>
public static class SpeedReadout
{
    private const int Cached = 1000;
    private static readonly string[] Labels = Enumerable.Range(0, Cached).Select(i => i.ToString(CultureInfo.InvariantCulture)).ToArray();

    /// <summary>Within 1 unit of the top speed the readout shows the top speed; below that, the speed, truncated.</summary>
    public static int Value(float speed, float top) => (int)(speed < top - 1f ? speed : top);

    public static string Label(int value) =>
        value is >= 0 and < Cached ? Labels[value] : value.ToString(CultureInfo.InvariantCulture);
}
