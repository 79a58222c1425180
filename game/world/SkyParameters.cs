using System.Numerics;

namespace Railwright.Game.World;

/// <summary>The dome material's parameters, by the names the sky shader declares.</summary>
internal static class SkyParameters
{
    public const string BetaRayleigh = "vBetaRayleigh";
    public const string BetaRayTheta = "BetaRayTheta";
    public const string BetaMie = "vBetaMie";
    public const string BetaMieTheta = "BetaMieTheta";
    public const string EyePosition = "g_vEyePt";
    public const string LightDirection = "LightDir";
    public const string SunColor = "g_vSunColor";
    public const string Directionality = "DirectionalityFactor";
    public const string SunColorIntensity = "SunColorIntensity";
    public const string CloudTint = "tint";
    public const string CloudSpeed1 = "cloudSpeed1";
    public const string CloudSpeed2 = "cloudSpeed2";
    public const string CloudHeight1 = "plane_height1";
    public const string CloudHeight2 = "plane_height2";

    /// <summary>Game time in seconds, which scrolls the clouds; the host has no clock uniform of its own.</summary>
    public const string ClockSeconds = "skyTime";

    /// <summary>Sets every parameter, in the shader's order; 3-vectors go as 4-vectors with w = 0.</summary>
    public static void Apply(Material material, skydomeScript2 sky, Vector3 eye, Vector3 lightDirection, Vector3 sunColor)
    {
        material.SetVector(BetaRayleigh, sky.vBetaRayleigh);
        material.SetVector(BetaRayTheta, new Vector4(sky.m_vBetaRayTheta, 0f));
        material.SetVector(BetaMie, sky.vBetaMie);
        material.SetVector(BetaMieTheta, new Vector4(sky.m_vBetaMieTheta, 0f));
        // The w of 0 does no harm to the eye as a point, because the vertex shader takes xyz and
        // adds its own 1.0.
        material.SetVector(EyePosition, new Vector4(eye, 0f));
        // The shader uses this as the direction towards the sun and normalises it itself, so its
        // length does not matter.
        material.SetVector(LightDirection, new Vector4(lightDirection, 0f));
        material.SetVector(SunColor, new Vector4(sunColor, 0f));
        material.SetFloat(Directionality, sky.m_fDirectionalityFactor);
        material.SetFloat(SunColorIntensity, sky.m_fSunColorIntensity);
        material.SetFloat(CloudTint, sky.cloudTint);
        material.SetFloat(CloudSpeed1, sky.cloudSpeed1);
        material.SetFloat(CloudSpeed2, sky.cloudSpeed2);
        material.SetFloat(CloudHeight1, sky.cloudHeight1);
        material.SetFloat(CloudHeight2, sky.cloudHeight2);
        // Cloud offset is time × speed × 10 world units, so a speed change also moves the past
        // drift: at 100 s, going from 1 to 2 shifts a layer by 1000 units.
        material.SetFloat(ClockSeconds, Time.time);
    }
}
