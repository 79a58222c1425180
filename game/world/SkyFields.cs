/*
 * Pairs numbers of a skydomeScript2 with a getter and a setter, so that other code can reach them
 * as SkyField objects. SkyTuningPanel hands single entries to its rows, while SkyParameterFile
 * looks them up in ByName by the text before the equals sign. The entries hold no sky of their
 * own: the caller passes one on each call, and values go straight into its fields with no range
 * check here.
 */
using System.Collections.Frozen;

namespace Railwright.Game.World;

/// <summary>The sky's tunable numbers, shared by the tuning panel and the parameter file.</summary>
internal static class SkyFields
{
    public static readonly SkyField JULIANDATE = new(nameof(skydomeScript2.JULIANDATE), static s => s.JULIANDATE, static (s, v) => s.JULIANDATE = v);
    public static readonly SkyField LONGITUDE = new(nameof(skydomeScript2.LONGITUDE), static s => s.LONGITUDE, static (s, v) => s.LONGITUDE = v);
    /// <summary>
    /// While a Sun runs on the same sky it clamps this field in its Update, so 120 written here
    /// reads back as 90 afterwards.
    /// </summary>
    public static readonly SkyField LATITUDE = new(nameof(skydomeScript2.LATITUDE), static s => s.LATITUDE, static (s, v) => s.LATITUDE = v);
    public static readonly SkyField MERIDIAN = new(nameof(skydomeScript2.MERIDIAN), static s => s.MERIDIAN, static (s, v) => s.MERIDIAN = v);
    public static readonly SkyField TIME = new(nameof(skydomeScript2.TIME), static s => s.TIME, static (s, v) => s.TIME = v);
    /// <summary>
    /// The key comes from the sky's field, not from this entry: a file must say "m_fTurbidity = 3",
    /// since "Turbidity = 3" is not found.
    /// </summary>
    public static readonly SkyField Turbidity = new(nameof(skydomeScript2.m_fTurbidity), static s => s.m_fTurbidity, static (s, v) => s.m_fTurbidity = v);
    public static readonly SkyField CloudSpeed1 = new(nameof(skydomeScript2.cloudSpeed1), static s => s.cloudSpeed1, static (s, v) => s.cloudSpeed1 = v);
    public static readonly SkyField CloudSpeed2 = new(nameof(skydomeScript2.cloudSpeed2), static s => s.cloudSpeed2, static (s, v) => s.cloudSpeed2 = v);
    public static readonly SkyField CloudHeight1 = new(nameof(skydomeScript2.cloudHeight1), static s => s.cloudHeight1, static (s, v) => s.cloudHeight1 = v);
    public static readonly SkyField CloudHeight2 = new(nameof(skydomeScript2.cloudHeight2), static s => s.cloudHeight2, static (s, v) => s.cloudHeight2 = v);
    public static readonly SkyField CloudTint = new(nameof(skydomeScript2.cloudTint), static s => s.cloudTint, static (s, v) => s.cloudTint = v);
    public static readonly SkyField RayFactor = new(nameof(skydomeScript2.m_fRayFactor), static s => s.m_fRayFactor, static (s, v) => s.m_fRayFactor = v);
    public static readonly SkyField MieFactor = new(nameof(skydomeScript2.m_fMieFactor), static s => s.m_fMieFactor, static (s, v) => s.m_fMieFactor = v);
    public static readonly SkyField Directionality = new(nameof(skydomeScript2.m_fDirectionalityFactor), static s => s.m_fDirectionalityFactor, static (s, v) => s.m_fDirectionalityFactor = v);
    public static readonly SkyField SunColorIntensity = new(nameof(skydomeScript2.m_fSunColorIntensity), static s => s.m_fSunColorIntensity, static (s, v) => s.m_fSunColorIntensity = v);

    /// <summary>
    /// This must stay below the entries: static initialisers run in textual order, so an entry
    /// declared further down would still be null here. Matching is ordinal, so "TIME" is found and
    /// "time" is not.
    /// </summary>
    public static readonly FrozenDictionary<string, SkyField> ByName = new[]
    {
        JULIANDATE, LONGITUDE, LATITUDE, MERIDIAN, TIME, Turbidity, CloudSpeed1, CloudSpeed2, CloudHeight1, CloudHeight2,
        CloudTint, RayFactor, MieFactor, Directionality, SunColorIntensity,
    }.ToFrozenDictionary(static f => f.Name, StringComparer.Ordinal);
}
