using System.Collections;
using System.Numerics;
using Railwright.Game.Level;
using Railwright.Platform.Tweening;

namespace Railwright.Game.World;

/// <summary>
/// The player train's camera rig, on the train's root: it decides which view rig is live, flies the
/// action camera along its two paths for the intro and station shots, and frames the two crash shots.
/// </summary>
public sealed class CamManager : Behaviour
{
    public const int PickupPath = 0;
    public const int DropPath = 1;
    public const float DropOffDelay = 3f;
    public const float CrashTimeScale = 0.5f;
    public const float BarricadeTimeScale = 0.2f;
    public const string SlowMotionLog = "Hitted Slow Motion Effect";

    public static CamManager? instance;

    /// <summary>The view rigs, indexed by <see cref="CamView"/>.</summary>
    public GameObject[] AllCams = [];

    public Camera? ActionCam;

    /// <summary>0 the pickup (and intro) path, 1 the drop path; each on its own object.</summary>
    public CameraPathAnimator[] ActionCamAnim = [];

    /// <summary>The locomotive, which the barricade shot looks at.</summary>
    public Transform? Engine;

    /// <summary>The driver figure, hidden while the cab view is live.</summary>
    public GameObject? Driver;

    protected override void Start()
    {
        instance = this;
        ShowPath(PickupPath, false);
        ShowPath(DropPath, false);
        // A train shown outside a level (a menu, the train selection) keeps the view it was built with.
        if (TrainController.instance is null)
            return;
        if (Controller.GameStarted)
            SetCam();
        else
            StartAction();
    }

    /// <summary>Returns from any action shot to the current view.</summary>
    public void SetCam()
    {
        var controller = Controller;
        controller.CamButton?.SetActive(true);
        controller.ShowUI();
        if (ActionCam is not null)
        {
            ActionCam.enabled = false;
            ActionCam.gameObject.SetActive(false);
        }
        var view = (int)controller.CurCamView;
        for (var i = 0; i < AllCams.Length; i++)
            AllCams[i].SetActive(i == view);
        Driver?.SetActive(controller.CurCamView != CamView.DriveView);
    }

    /// <summary>The level intro: the pickup path flies while the train stands frozen at the first platform.</summary>
    public void StartAction()
    {
        var controller = Controller;
        SwitchPaths(PickupPath);
        HideViews();
        BroadcastMessage("FreezTrain");
        controller.CamButton?.SetActive(false);
        controller.HideUI();
        ShowActionCam();
        BroadcastMessage("Reposition");
        SwitchPaths(PickupPath);
        Path(PickupPath).Play();
    }

    /// <summary>The boarding shot at every station but the last.</summary>
    public void PickupAction()
    {
        var controller = Controller;
        TrainSound.instance?.StopMovingSound();
        controller.TrainStarted = false;
        HideViews();
        BroadcastMessage("FreezTrain");
        controller.UIControlles?.SetActive(false);
        ShowActionCam();
        controller.HideUI();
        BroadcastMessage("Reposition");
        SwitchPaths(PickupPath);
        Path(PickupPath).Play();
    }

    /// <summary>The drop-off shot at the last station; it lasts until the results scene loads.</summary>
    public void DropAction()
    {
        var controller = Controller;
        controller.TrainStarted = false;
        TrainSound.instance?.StopMovingSound();
        controller.HideUI();
        controller.UIControlles?.SetActive(false);
        StartCoroutine(DropOff(DropOffDelay));
        HideViews();
        BroadcastMessage("FreezTrain");
        ShowActionCam();
        SwitchPaths(DropPath);
        Path(DropPath).Play();
    }

    public void FinishAction()
    {
        ShowPath(PickupPath, false);
        ShowPath(DropPath, false);
    }

    /// <summary>Hands the screen to the spot camera (which the trigger shows), or takes it back to the view.</summary>
    public void TriggerSpotCam(bool activate)
    {
        if (activate)
            HideViews();
        else
            SetCam();
    }

    /// <summary>The crash into an AI train or a dummy, seen from beside the train at half speed.</summary>
    public void LevelFailAction(Vector3 pos)
    {
        var camera = CrashCamera();
        camera.position = pos + 3f * Vector3.UnitY + 8f * transform.right;
        camera.LookAt(pos);
        camera.SetParent(null);
        FreezeTrainOnTrack();
        slowMotion(CrashTimeScale);
        Debug.Log(SlowMotionLog);
    }

    /// <summary>The crash into a barricade: seen from above and behind it, turning slowly, at a fifth of the speed.</summary>
    public void BarricadeAction(Transform pos)
    {
        var camera = CrashCamera();
        camera.position = pos.position + 8f * Vector3.UnitY - 6f * pos.right - 8f * pos.forward;
        if (Engine is not null)
            camera.LookAt(Engine);
        Tween.RotateBy(camera.gameObject, new Vector3(0f, 0.1f, 0f), new TweenOptions { time = 2f, easeType = EaseType.easeOutExpo });
        camera.SetParent(null);
        FreezeTrainOnTrack();
        // The barricade is thrown by the physics; a second body would fight the first.
        if (pos.GetComponent<Rigidbody>() is null)
            pos.gameObject.AddComponent<Rigidbody>();
        slowMotion(BarricadeTimeScale);
        Debug.Log(SlowMotionLog);
    }

    public void slowMotion(float value) => Time.timeScale = value;

    private static TrainController Controller =>
        TrainController.instance ?? throw new InvalidOperationException("The camera rig needs the level's TrainController.");

    private IEnumerator DropOff(float delay)
    {
        yield return new WaitForSeconds(delay);
        BroadcastMessage("StepOut");
        BroadcastMessage("OpenDoor");
    }

    private Transform CrashCamera()
    {
        HideViews();
        return ShowActionCam().transform;
    }

    private void FreezeTrainOnTrack() => Controller.TrainOnTrack?.BroadcastMessage("LimitedFreez");

    private Camera ShowActionCam()
    {
        var camera = ActionCam ?? throw new InvalidOperationException("The camera rig has no action camera.");
        camera.gameObject.SetActive(true);
        camera.enabled = true;
        return camera;
    }

    private void HideViews()
    {
        foreach (var rig in AllCams)
            rig.SetActive(false);
    }

    private void SwitchPaths(int shown)
    {
        ShowPath(1 - shown, false);
        ShowPath(shown, true);
    }

    /// <summary>The boarding shot's path, which the level's controller and door cue follow; null on a rig without one.</summary>
    public CameraPathAnimator? pickupPath => ActionCamAnim.Length > PickupPath ? ActionCamAnim[PickupPath] : null;

    private void ShowPath(int index, bool active) => Path(index).gameObject.SetActive(active);

    private CameraPathAnimator Path(int index) =>
        index < ActionCamAnim.Length ? ActionCamAnim[index] : throw new InvalidOperationException($"The camera rig has no action path {index}.");
}
