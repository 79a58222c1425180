using System.Numerics;

namespace Railwright.Game.World;

/// <summary>
/// Sits on the directional light. From the sky's date, time of day and place it puts the sun on the
/// dome, turns the light to shine from there, and colours the light and the fog with the sunlight
/// that comes through the atmosphere.
/// </summary>
public sealed class Sun : Behaviour
{
    public GameObject? mainManager;
    public skydomeScript2? skydomeScript;
    public float m_fTheta;
    public float m_fPhi;
    public float SolarAzimuth;
    public float solarAltitude;
    public Vector3 m_vDirection;
    public Vector3 sunDirection;
    public Vector3 sunDirection2;
    public Vector3 sunPosition;
    public float domeRadius;
    public Vector3 m_vColor;

    private Light? sunLight;

    protected override void Start()
    {
        skydomeScript = mainManager?.GetComponent<skydomeScript2>();
        sunLight = GetComponent<Light>();
        if (skydomeScript is null)
        {
            Debug.LogWarning("Sun needs a mainManager that carries a skydomeScript2.");
            enabled = false;
        }
        else if (domeRadius <= 1f)
        {
            // The light looks from its point on the dome towards the unit point: inside radius 1 it would face the sky.
            Debug.LogWarning($"Sun's domeRadius is {domeRadius}; above 1 the light faces the ground.");
        }
    }

    protected override void Update()
    {
        if (skydomeScript is not { } sky)
            return;
        sky.LATITUDE = Mathf.Clamp(sky.LATITUDE, -90f, 90f);
        SetPosition2(sky.TIME);
        transform.position = sunPosition;
    }

    public void SetPosition2(float t)
    {
        if (skydomeScript is not { } sky)
            return;
        var position = SolarPosition.At(t, sky.JULIANDATE, sky.MERIDIAN, sky.LONGITUDE, sky.LATITUDE);
        SolarAzimuth = position.Azimuth;
        solarAltitude = position.Altitude;
        SetPosition(position.Theta, position.Phi);
    }

    public void SetPosition(float theta, float phi)
    {
        m_fTheta = theta;
        m_fPhi = phi;
        m_vDirection = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
        var az = 2f * MathF.PI - SolarAzimuth;
        sunDirection = new Vector3(domeRadius, az, solarAltitude);
        var r = domeRadius;
        var alt = solarAltitude;
        sunPosition = new Vector3(r * MathF.Cos(alt) * MathF.Cos(az), r * MathF.Sin(alt), r * MathF.Cos(alt) * MathF.Sin(az));
        var elevation = MathF.PI / 2f - theta;
        sunDirection2 = Vector3.Normalize(new Vector3(MathF.Cos(elevation) * MathF.Cos(az), MathF.Sin(elevation), MathF.Cos(elevation) * MathF.Sin(az)));
        m_vDirection = Vector3.Normalize(m_vDirection);
        transform.LookAt(sunDirection2);
        ComputeAttenuation();
    }

    public void ComputeAttenuation()
    {
        if (skydomeScript is not { } sky)
            return;
        m_vColor = SunTransmittance.Color(sky.m_fTurbidity, m_fTheta);
        var color = new Color(m_vColor.X, m_vColor.Y, m_vColor.Z, 1f);
        RenderSettings.fogColor = color;
        if (sunLight is not null)
            sunLight.color = color;
    }
}
