/*
 * Builds the objects of a sky scene and links them, so that tests can start from a working sky and
 * then change or cut a single link. Construct it inside the LoadScene callback, as its users do.
 */
using System.Numerics;
using Railwright.Game.World;

namespace Railwright.Game.Tests.World;

/// <summary>A sky scene as a level holds it: the eye, the dome, the sky's manager and the sun's light.</summary>
public sealed class SkyRig
{
    public const float DomeRadius = 500f;
    public static readonly Vector3 EyePosition = new(1f, 2f, 3f);

    public SkyRig()
    {
        var eye = new GameObject("Main Camera");
        eye.transform.position = EyePosition;
        var camera = eye.AddComponent<Camera>();
        Dome = SkyDomeBuilder.Create("SkyDome", 400f);
        var manager = new GameObject("SkyManager");
        Sky = manager.AddComponent<skydomeScript2>();
        var sunObject = new GameObject("Sun");
        Light = sunObject.AddComponent<Light>();
        Sun = sunObject.AddComponent<Sun>();
        // The sun is given the manager's GameObject, not the sky component, unlike the links
        // below.
        Sun.mainManager = manager;
        Sun.domeRadius = DomeRadius;
        Sky.sunLight = Light;
        Sky.SkyDome = Dome;
        Sky.cam = camera;
    }

    public GameObject Dome { get; }

    public skydomeScript2 Sky { get; }

    public Sun Sun { get; }

    public Light Light { get; }

    /// <summary>
    /// Looked up on each read, so tests see the material the renderer holds at that moment.
    /// </summary>
    public Material DomeMaterial => Dome.GetComponent<MeshRenderer>()!.material!;
}
