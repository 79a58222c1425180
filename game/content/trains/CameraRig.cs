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
    public const string OrbitAimName = "OrbitAim";
    public const float FarClip = 2000f;
    public const float PickupSeconds = 9f;
    public const float DropSeconds = 8f;

    private const float ViewFieldOfView = 55f;
    private const float CabFieldOfView = 60f;
    private const float ActionFieldOfView = 50f;
    private const float CabNearClip = 0.05f;
    private const float ActionNearClip = 0.1f;

    /// <summary>
    /// How far from the track any camera of the rig may stand: the free orbit zoomed fully out. The scenery
    /// keeps trees and houses beyond it, so no camera passes through them.
    /// </summary>
    public const float ReachM = OrbitCamera.MaxZoomDistance + 1f;

    /// <summary>How far past the nose the driving views keep the line in sight.</summary>
    public const float AheadM = 60f;

    // The end view stands at least this high: above every tree, wherever a curve swings it off the line.
    private const float EndCamMinHeight = 11f;
    private const float EndCamBehind = 10f;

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
            FreeOrbit(trainRoot, train),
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

    // High above the track behind the last coach: high enough that the line AheadM past the nose shows over
    // the train's roofs, and pitched to keep both the last coach and that stretch of line in the picture.
    private static GameObject EndCam(GameObject root, TrainDefinition train)
    {
        var eye = new Vector3(0f, EndCamHeight(train), Rear(train) - EndCamBehind);
        var toNose = Front(train) - eye.Z;
        var downToTail = MathF.Atan2(eye.Y - TrainModels.RoofHeight, EndCamBehind);
        var downAhead = MathF.Atan2(eye.Y, toNose + AheadM);
        var pitch = (downToTail + downAhead) / 2f;
        return View(root, CamView.EndCam, eye, eye + new Vector3(0f, -MathF.Tan(pitch), 1f));
    }

    /// <summary>
    /// The height from which the sight line to the track AheadM past the nose clears the locomotive, with a metre
    /// to spare: over the roof at the nose and over its highest part (a pantograph stands far above the roof).
    /// </summary>
    private static float EndCamHeight(TrainDefinition train)
    {
        var eyeZ = Rear(train) - EndCamBehind;
        var target = Front(train) + AheadM;
        var (highZ, highTop) = TrainModels.HighestPoint(train.shape);
        var overNose = TrainModels.RoofHeight * (target - eyeZ) / (target - Front(train));
        var overTop = highTop * (target - eyeZ) / (target - highZ);
        return MathF.Max(EndCamMinHeight, MathF.Max(overNose, overTop) + 1f);
    }

    // Just outside the cab window on the right, like a driver leaning out: the nose and the line ahead. It
    // keeps inside the signal masts by the line.
    private static GameObject CabinView(GameObject root, TrainDefinition train) =>
        View(root, CamView.cabinView, new Vector3(TrainModels.BodyWidth / 2f + 0.7f, TrainModels.RoofHeight - 0.3f, Front(train) - 3.5f),
            new Vector3(TrainModels.BodyWidth / 2f, 0.5f, Front(train) + AheadM));

    // High on the right behind the nose, over the lineside props: the locomotive from above, the line ahead
    // and the platforms, signs and signals on that side.
    private static GameObject TrackView(GameObject root, TrainDefinition train) =>
        View(root, CamView.TrackView, new Vector3(6f, 7.5f, Front(train) - 12f), new Vector3(0f, 0f, Front(train) + 30f));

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

    // The orbit turns round a point above the line ahead of the nose and starts behind and above it, so the
    // start view looks over the locomotive down the line.
    private static GameObject FreeOrbit(GameObject root, TrainDefinition train)
    {
        var aim = new GameObject(OrbitAimName) { layer = root.layer };
        aim.transform.SetParent(root.transform, false);
        aim.transform.localPosition = new Vector3(0f, 3f, Front(train) + 3f);
        var rig = Rig(root, CamView.FreeOrbit.ToString(), ViewFieldOfView);
        rig.transform.localRotation = Rotations.Euler(22f, 180f, 0f);
        rig.AddComponent<OrbitCamera>().target = aim.transform;
        return rig;
    }

    private static Camera ActionCam(GameObject root, TrainDefinition train)
    {
        var go = Rig(root, ActionCamName, ActionFieldOfView);
        var start = PickupPoses(train)[0];
        go.transform.SetLocalPositionAndRotation(start.position, start.rotation);
        go.AddComponent<ActionCamera>();
        var camera = go.GetComponent<Camera>()!;
        camera.nearClipPlane = ActionNearClip;
        camera.enabled = false;
        go.SetActive(false);
        return camera;
    }

    /// <summary>
    /// The boarding and intro shot: from high ahead of the train over the platform, back over the lamps and the
    /// shelter's roof, then down at the platform's edge ahead of the first coach, looking back along its side:
    /// both its doors and the passengers walking in, the far one over the near one's head. Every point keeps
    /// either above the platform's props or in front of the shelter.
    /// </summary>
    private static CameraPathPoint[] PickupPoses(TrainDefinition train)
    {
        var door = Door(train);
        return
        [
            Pose(new Vector3(9f, 7f, Front(train) + 14f), new Vector3(0f, 2f, Front(train))),
            Pose(new Vector3(7.5f, 5.5f, Front(train) - 3f), new Vector3(0.5f, 2f, Front(train) - 10f)),
            Pose(new Vector3(PlatformEyeX, 4.6f, door + 13f), new Vector3(2f, 1.8f, door + 4f)),
            BoardingPose(door),
        ];
    }

    /// <summary>The last station: at the platform's edge as the passengers step out, then up and away over the platform to the whole train.</summary>
    private static CameraPathPoint[] DropPoses(TrainDefinition train)
    {
        var door = Door(train);
        var middle = new Vector3(0f, 2f, (Front(train) + Rear(train)) / 2f);
        return
        [
            BoardingPose(door),
            Pose(new Vector3(PlatformEyeX, 4.8f, door + 12f), new Vector3(2f, 1.6f, door)),
            Pose(new Vector3(15f, 9f, Front(train) + 8f), middle),
        ];
    }

    // Between the platform's edge and the shelter, a little over a standing passenger's head.
    private const float PlatformEyeX = 3.1f;

    private static CameraPathPoint BoardingPose(float door) =>
        Pose(new Vector3(PlatformEyeX, 3.1f, door + 10.5f), new Vector3(2.3f, 1f, door - 3f));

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
