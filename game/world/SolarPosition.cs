namespace Railwright.Game.World;

/// <summary>
/// Where the sun stands for a standard time of day, a day of the year and a place, in radians: the
/// zenith angle, the azimuth of the direction vector, the compass azimuth and the altitude. Single
/// precision, in the order of the daylight model's formulas.
/// </summary>
public readonly record struct SolarPosition(float Theta, float Phi, float Azimuth, float Altitude)
{
    private const float DegreesToRadians = 0.017453292f;

    /// <param name="time">The standard time of day in hours.</param>
    /// <param name="julianDay">The day of the year.</param>
    /// <param name="meridianHours">The standard meridian in hours (15° each).</param>
    /// <param name="longitude">The longitude, used as it stands.</param>
    /// <param name="latitudeDegrees">The latitude in degrees.</param>
    public static SolarPosition At(float time, float julianDay, float meridianHours, float longitude, float latitudeDegrees)
    {
        var standardMeridian = meridianHours * 15f;
        var lat = latitudeDegrees * DegreesToRadians;
        var solarTime = time
            + 0.17f * MathF.Sin((julianDay - 80f) * 12.566371f / 373f)
            - 0.129f * MathF.Sin((julianDay - 8f) * 6.2831855f / 355f)
            + (standardMeridian - longitude) * 12f / MathF.PI;
        var declination = 0.4093f * MathF.Sin((julianDay - 81f) * 6.2831855f / 368f);
        var hourAngle = solarTime * MathF.PI / 12f;

        var (sinLat, cosLat) = MathF.SinCos(lat);
        var (sinDecl, cosDecl) = MathF.SinCos(declination);
        var (sinHour, cosHour) = MathF.SinCos(hourAngle);
        var s = sinLat * sinDecl - cosLat * cosDecl * cosHour;
        var theta = MathF.PI / 2f - MathF.Asin(s);
        var phi = MathF.Atan(-cosDecl * sinHour / (cosLat * sinDecl - sinLat * cosDecl * cosHour));
        var azimuth = MathF.Atan2(-cosDecl * sinHour, -(cosLat * sinDecl + sinLat * cosDecl * cosHour));
        return new SolarPosition(theta, phi, azimuth, MathF.Asin(s));
    }
}
