using System.Numerics;

namespace Railwright.Game.World;

/// <summary>
/// Drives the sky dome's shader: every frame it works out the Rayleigh and Mie coefficients and hands
/// them to the dome's material with the eye, the light direction, the sun colour and the clouds.
/// The developer key of the sky (F8 in the key table) shows a tuning panel.
/// </summary>
public sealed class skydomeScript2 : Behaviour
{
    public Light? sunLight;
    public GameObject? SkyDome;
    public Camera? cam;
    public Sun? sunlightScript;
    public bool debug;
    public float JULIANDATE = 150f;
    public float LONGITUDE;
    public float LATITUDE;
    public float MERIDIAN;
    public float TIME = 8f;
    public float m_fTurbidity = 2f;
    public float cloudSpeed1 = 1f;
    public float cloudSpeed2 = 1.5f;
    public float cloudHeight1 = 12f;
    public float cloudHeight2 = 13f;
    public float cloudTint = 1f;
    public Vector4 vBetaRayleigh;
    public Vector4 vBetaMie;
    public Vector3 m_vBetaRayTheta;
    public Vector3 m_vBetaMieTheta;
    public float m_fRayFactor = 1000f;
    public float m_fMieFactor = 0.7f;
    public float m_fDirectionalityFactor = 0.6f;
    public float m_fSunColorIntensity = 1f;

    private readonly SkyTuningPanel panel = new();
    private MeshRenderer? domeRenderer;

    public void calcRay()
    {
        m_vBetaRayTheta = SkyScattering.RayleighAngular(m_fRayFactor);
        vBetaRayleigh = SkyScattering.RayleighTotal(m_fRayFactor, vBetaRayleigh.W);
    }

    public void CalculateMieCoeff()
    {
        m_vBetaMieTheta = SkyScattering.MieAngular(m_fTurbidity, m_fMieFactor);
        vBetaMie = SkyScattering.MieTotal(m_fTurbidity, m_fMieFactor, vBetaMie.W);
    }

    protected override void Start()
    {
        if (sunLight is not null)
            sunlightScript = sunLight.GetComponent<Sun>();
        domeRenderer = SkyDome?.GetComponent<MeshRenderer>();
        if (domeRenderer is null || sunLight is null || sunlightScript is null)
            Debug.LogWarning("skydomeScript2 needs a SkyDome with a renderer and a sunLight with a Sun; the dome's material is left alone.");
    }

    protected override void Update()
    {
        calcRay();
        CalculateMieCoeff();
        if (InputActions.Pressed(InputAction.SkyTuning))
            debug = !debug;
        // Without a camera of its own the dome centres on the live one, which changes with the view.
        var eye = cam is { isActiveAndEnabled: true } ? cam : Camera.live;
        if (domeRenderer?.material is not { } material || eye is null || sunLight is null || sunlightScript is null)
            return;
        var lightDirection = -sunLight.transform.forward;
        SkyParameters.Apply(material, this, eye.transform.position, lightDirection, sunlightScript.m_vColor);
    }

    protected override void OnGUI()
    {
        if (debug)
            panel.Draw(this);
    }
}
