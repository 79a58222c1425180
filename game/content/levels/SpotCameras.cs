using System.Numerics;
using Railwright.Game.Level;
using Railwright.Game.World;

namespace Railwright.Game.Content;

/// <summary>
/// The level's spot camera and its zones: a gate across the track where each zone begins hands the
/// screen to the camera, standing at the zone's spot and watching the engine; a gate where it ends
/// gives the screen back.
/// </summary>
public static class SpotCameras
{
    public const string SpotCamName = "SpotCam";

    /// <summary>A gate is a slab across the track, deep enough that no physics step jumps it.</summary>
    private static readonly Vector3 GateSize = new(8f, 6f, 3f);

    public static void Add(LevelScene scene, TrainController controller)
    {
        var root = new GameObject("SpotCameras").transform;
        var camera = new GameObject(SpotCamName);
        var lens = camera.AddComponent<Camera>();
        lens.fieldOfView = 40f;
        lens.farClipPlane = 2000f;
        camera.AddComponent<LookAt>();
        controller.SpotCam = camera;
        for (var i = 0; i < scene.level.spotCameras.Length; i++)
        {
            var zone = scene.level.spotCameras[i];
            var spot = new GameObject($"Spot {i + 1}").transform;
            spot.SetParent(root, worldPositionStays: false);
            spot.position = SpotPosition(scene.route, zone);
            Gate(scene.route, zone.fromM, root, enable: true).Spot = spot;
            Gate(scene.route, zone.toM, root, enable: false);
        }
    }

    public static Vector3 SpotPosition(RouteLayout route, SpotCameraZone zone)
    {
        var frame = route.FrameAt(zone.cameraAtM);
        var offset = zone.offsetM;
        return frame.position + frame.right * offset[0] + frame.up * offset[1] + frame.tangent * offset[2];
    }

    private static SpotCameraTrigger Gate(RouteLayout route, float atM, Transform root, bool enable)
    {
        var gate = ZoneVolumes.Placed(enable ? $"Spot On {atM:0}" : $"Spot Off {atM:0}", route.FrameAt(atM), root);
        var box = gate.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = GateSize;
        box.center = new Vector3(0f, GateSize.Y / 2f, 0f);
        var trigger = gate.AddComponent<SpotCameraTrigger>();
        trigger.enable = enable;
        return trigger;
    }
}
