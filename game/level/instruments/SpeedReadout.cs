using System.Globalization;

namespace Railwright.Game.Level;

/// <summary>The speed both instruments print, and the printed numbers made once so a 3D readout allocates nothing per frame.</summary>
public static class SpeedReadout
{
    private const int Cached = 1000;
    private static readonly string[] Labels = Enumerable.Range(0, Cached).Select(i => i.ToString(CultureInfo.InvariantCulture)).ToArray();

    /// <summary>
    /// The one speed figure of the level: the speed truncated, but within 2 units of the (truncated) top
    /// speed the top speed. The HUD number, the HUD dial and the cab readout all show it, so they agree.
    /// </summary>
    public static int Value(float speed, float top)
    {
        var shown = (int)speed;
        var topShown = (int)top;
        return shown >= topShown - 2 ? topShown : shown;
    }

    public static string Label(int value) =>
        value is >= 0 and < Cached ? Labels[value] : value.ToString(CultureInfo.InvariantCulture);
}
