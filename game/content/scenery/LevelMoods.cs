using Railwright.Game.World;

namespace Railwright.Game.Content;

/// <summary>Works out a level's <see cref="LevelMood"/> and its light.</summary>
public static class LevelMoods
{
    /// <summary>Below this the sun's light turns black (docs/sky.md), so the night begins there.</summary>
    public const float NightBelowDegrees = -3.4f;
    public const float DuskBelowDegrees = 8f;

    public static readonly Color DayAmbient = new(0.48f, 0.5f, 0.56f);
    public static readonly Color DuskAmbient = new(0.42f, 0.38f, 0.44f);
    public static readonly Color NightAmbient = new(0.2f, 0.23f, 0.34f);

    public static LevelMood Of(SkySettings sky)
    {
        var altitude = SolarPosition.At(sky.time, sky.julianDate, sky.meridian, sky.longitude, sky.latitude).Altitude * Mathf.Rad2Deg;
        return altitude < NightBelowDegrees ? LevelMood.night : altitude < DuskBelowDegrees ? LevelMood.dusk : LevelMood.day;
    }

    public static Color Ambient(LevelMood mood) => mood switch
    {
        LevelMood.night => NightAmbient,
        LevelMood.dusk => DuskAmbient,
        _ => DayAmbient,
    };

    /// <summary>Whether the stations', signals' and trains' lamps burn.</summary>
    public static bool LampsLit(LevelMood mood) => mood != LevelMood.day;
}
