using Railwright.Game.World;

namespace Railwright.Game.Content;

/// <summary>The level's sky: the dome and its script fed from the level's date, time and place, the sun's light, and the fog.</summary>
internal static class LevelSky
{
    public const float DomeRadius = 900f;

    public static (skydomeScript2 sky, Sun sun) Add(SkySettings settings)
    {
        var dome = SkyDomeBuilder.Create("SkyDome", DomeRadius);
        var manager = new GameObject("SkyManager");
        var sky = manager.AddComponent<skydomeScript2>();
        sky.JULIANDATE = settings.julianDate;
        sky.TIME = settings.time;
        sky.LATITUDE = settings.latitude;
        sky.LONGITUDE = settings.longitude;
        sky.MERIDIAN = settings.meridian;
        sky.m_fTurbidity = settings.turbidity;

        var sunObject = new GameObject("Sun");
        var light = sunObject.AddComponent<Light>();
        var sun = sunObject.AddComponent<Sun>();
        sun.mainManager = manager;
        sun.domeRadius = DomeRadius;
        sky.sunLight = light;
        sky.SkyDome = dome;

        // The sun recolours the fog every frame; these distances keep the far land soft.
        RenderSettings.fog = true;
        RenderSettings.fogStartDistance = 220f;
        RenderSettings.fogEndDistance = 1100f;
        RenderSettings.ambientLight = new Color(0.48f, 0.5f, 0.56f);
        return (sky, sun);
    }
}
