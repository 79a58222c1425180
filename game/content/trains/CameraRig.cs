using System.Numerics;
using Railwright.Game.Level;
using Railwright.Game.World;
using Railwright.Platform.Tweening;

namespace Railwright.Game.Content;

/// <summary>
/// A player train's camera rig: the five view rigs in the order of <see cref="CamView"/>, the action
/// camera and its two paths, all under the train's root so that they ride with it, and the
/// <see cref="CamManager"/> that switches between them. Poses are in the train's space: x to its right,
/// y up from the rails, z ahead, the locomotive's middle at the origin. Platforms stand on the right
/// unless a level says otherwise, so the two paths are authored on that side.
/// </summary>
public static class CameraRig
{
    public const string ActionCamName = "ActionCam";
    public const string PickupPathName = "PickupPath";
    public const string DropPathName = "DropPath";
    public const float FarClip = 2000f;
    public const float PickupSeconds = 9f;
    public const float DropSeconds = 8f;

    private const float ViewFieldOfView = 55f;
    private const float CabFieldOfView = 60f;
    private const float ActionFieldOfView = 50f;
    private const float CabNearClip = 0.05f;

    /// <summary>Builds the rig under <paramref name="trainRoot"/>; <paramref name="driver"/> is the figure in the cab, hidden in the cab view.</summary>
    public static CamManager Add(GameObject trainRoot, Transform locomotive, TrainDefinition train, GameObject? driver = null)
    {
        var manager = trainRoot.AddComponent<CamManager>();
        manager.Engine = locomotive;
        manager.Driver = driver;
        manager.AllCams =
        [
            EndCam(trainRoot, train),
            CabinView(trainRoot, train),
            TrackView(trainRoot, train),
            DriveView(trainRoot, locomotive, train),
            FreeOrbit(trainRoot, locomotive),
        ];
        for (var i = 0; i < manager.AllCams.Length; i++)
            manager.AllCams[i].SetActive(i == (int)CamView.FreeOrbit);
        manager.ActionCam = ActionCam(trainRoot, train);
        manager.ActionCamAnim =
        [
            Path(trainRoot, PickupPathName, manager.ActionCam.transform, PickupSeconds, PickupPoses(train)),
            Path(trainRoot, DropPathName, manager.ActionCam.transform, DropSeconds, DropPoses(train)),
        ];
        return manager;
    }

    // High above the track behind the last coach, looking over the whole train to the line ahead.
    private static GameObject EndCam(GameObject root, TrainDefinition train) =>
        View(root, CamView.EndCam, new Vector3(0f, 8f, Rear(train) - 10f), new Vector3(0f, 2f, Front(train) + 30f));

    // Outside the cab window on the right, like a driver leaning out: the nose and the line ahead.
    private static GameObject CabinView(GameObject root, TrainDefinition train) =>
        View(root, CamView.cabinView, new Vector3(TrainModels.BodyWidth / 2f + 0.9f, TrainModels.RoofHeight - 0.4f, Front(train) - 4.5f),
            new Vector3(TrainModels.BodyWidth / 2f - 0.2f, 1.8f, Front(train) + 30f));

    // Low beside the rails ahead of the train, looking back at its nose: the running shot from the lineside.
    // It rides with the train, so the lineside stays in frame on every stretch of the route.
    private static GameObject TrackView(GameObject root, TrainDefinition train) =>
        View(root, CamView.TrackView, new Vector3(5.5f, 0.9f, Front(train) + 16f), new Vector3(0f, 2.2f, Front(train) - 2f));

    private static GameObject DriveView(GameObject root, Transform locomotive, TrainDefinition train)
    {
        // At the driver's eyes behind the windscreen, looking a little down the line.
        var rig = Rig(root, CamView.DriveView.ToString(), CabFieldOfView);
        rig.transform.SetLocalPositionAndRotation(CabLayout.DriverEye(train.shape), Rotations.Euler(CabLayout.EyePitch, 0f, 0f));
        rig.tag = CabPointer.DriverCamTag;
        rig.GetComponent<Camera>()!.nearClipPlane = CabNearClip;
        rig.AddComponent<SmoothMouseLook>();
        rig.AddComponent<TouchDragControll>();
        rig.AddComponent<DriverView>().Target = locomotive;
        return rig;
    }

    // The orbit starts in front of the train and to its right, 15° above it.
    private static GameObject FreeOrbit(GameObject root, Transform locomotive)
    {
        var rig = Rig(root, CamView.FreeOrbit.ToString(), ViewFieldOfView);
        rig.transform.localRotation = Rotations.Euler(20f, 245f, 0f);
        rig.AddComponent<OrbitCamera>().target = locomotive;
        return rig;
    }

    private static Camera ActionCam(GameObject root, TrainDefinition train)
    {
        var go = Rig(root, ActionCamName, ActionFieldOfView);
        var start = PickupPoses(train)[0];
        go.transform.SetLocalPositionAndRotation(start.position, start.rotation);
        go.AddComponent<ActionCamera>();
        var camera = go.GetComponent<Camera>()!;
        camera.enabled = false;
        go.SetActive(false);
        return camera;
    }

    /// <summary>The boarding and intro shot: from high ahead of the train over the platform, down along its side to the first coach's doors.</summary>
    private static CameraPathPoint[] PickupPoses(TrainDefinition train)
    {
        var door = Door(train);
        return
        [
            Pose(new Vector3(9f, 7f, Front(train) + 14f), new Vector3(0f, 2f, Front(train))),
            Pose(new Vector3(8f, 4.5f, Front(train) - 2f), new Vector3(0f, 2.2f, Front(train) - 8f)),
            Pose(new Vector3(7f, 3.2f, door + 9f), new Vector3(1.5f, 2.2f, door + 2f)),
            Pose(new Vector3(5.5f, 2.4f, door + 2f), new Vector3(1.5f, 2f, door)),
        ];
    }

    /// <summary>The last station: at the doors as the passengers step out, then up and away over the platform to the whole train.</summary>
    private static CameraPathPoint[] DropPoses(TrainDefinition train)
    {
        var door = Door(train);
        var middle = new Vector3(0f, 2f, (Front(train) + Rear(train)) / 2f);
        return
        [
            Pose(new Vector3(5f, 2.4f, door + 3f), new Vector3(1.5f, 2f, door)),
            Pose(new Vector3(9f, 4f, door + 6f), new Vector3(1.5f, 2f, door)),
            Pose(new Vector3(15f, 9f, Front(train) + 8f), middle),
        ];
    }

    private static CameraPathAnimator Path(GameObject root, string name, Transform camera, float seconds, CameraPathPoint[] poses)
    {
        var go = new GameObject(name) { layer = root.layer };
        go.transform.SetParent(root.transform, false);
        var animator = go.AddComponent<CameraPathAnimator>();
        animator.target = camera;
        animator.duration = seconds;
        animator.easeType = EaseType.easeInOutSine;
        go.AddComponent<TrainSpacePath>().localPoints = poses;
        go.SetActive(false);
        return animator;
    }

    private static GameObject View(GameObject root, CamView view, Vector3 eye, Vector3 target)
    {
        var rig = Rig(root, view.ToString(), ViewFieldOfView);
        var pose = Pose(eye, target);
        rig.transform.SetLocalPositionAndRotation(pose.position, pose.rotation);
        return rig;
    }

    private static GameObject Rig(GameObject root, string name, float fieldOfView)
    {
        var go = new GameObject(name) { layer = root.layer };
        go.transform.SetParent(root.transform, false);
        var camera = go.AddComponent<Camera>();
        camera.fieldOfView = fieldOfView;
        camera.farClipPlane = FarClip;
        return go;
    }

    private static float Front(TrainDefinition train) => TrainModels.LocomotiveLength(train.shape) / 2f;

    private static float Rear(TrainDefinition train) =>
        train.coaches > 0 ? -TrainPrefabs.CoachOffset(train.shape, train.coaches - 1) - TrainModels.CoachLength / 2f : -Front(train);

    // The shots look at the first coach's doors, or the locomotive's middle on a train without coaches.
    private static float Door(TrainDefinition train) => train.coaches > 0 ? -TrainPrefabs.CoachOffset(train.shape, 0) : 0f;

    private static CameraPathPoint Pose(Vector3 eye, Vector3 target) => new(eye, Rotations.LookRotation(target - eye));
}
