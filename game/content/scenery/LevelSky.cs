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
        RenderSettings.ambientLight = LevelMoods.DayAmbient;
        return (sky, sun);
    }

    /// <summary>A level's light on its sky: the mood's ambient light, its lamps, and the tunnels' dark.</summary>
    public static SceneLights Light(skydomeScript2 sky, Sun sun, LevelMood mood, TunnelBores tunnels)
    {
        RenderSettings.ambientLight = LevelMoods.Ambient(mood);
        var lights = sky.gameObject.AddComponent<SceneLights>();
        lights.openAmbient = RenderSettings.ambientLight;
        lights.sun = sun.GetComponent<Light>();
        lights.lampsLit = LevelMoods.LampsLit(mood);
        lights.tunnels = tunnels;
        return lights;
    }
}
