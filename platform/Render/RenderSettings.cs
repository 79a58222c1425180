/*
 * Holds the fog and ambient light as static state shared by the whole process, which Reset returns
 * to its starting values.
 */
using Railwright.Platform.Maths;

namespace Railwright.Platform.Render;

/// <summary>Scene-wide look: fog and ambient light.</summary>
public static class RenderSettings
{
    public static bool fog { get; set; }

    public static FogMode fogMode { get; set; } = FogMode.Linear;

    public static Color fogColor { get; set; } = new(0.7f, 0.78f, 0.86f);

    public static float fogStartDistance { get; set; } = 150f;

    public static float fogEndDistance { get; set; } = 600f;

    public static Color ambientLight { get; set; } = new(0.35f, 0.37f, 0.42f);

    /// <summary>
    /// Repeats the property initialisers, so a changed default must be edited in both places or the
    /// look after a reset differs from that at startup.
    /// </summary>
    internal static void Reset()
    {
        fog = false;
        fogMode = FogMode.Linear;
        fogColor = new Color(0.7f, 0.78f, 0.86f);
        fogStartDistance = 150f;
        fogEndDistance = 600f;
        ambientLight = new Color(0.35f, 0.37f, 0.42f);
    }
}
