/*
 * Runs a small view machine: Start finds the scene's objects and resets the view, then LateUpdate
 * handles a button press and has Frame pose this object and switch the cameras for the current
 * camview. That field is static and public, so code elsewhere can choose a view by writing it, and
 * the next LateUpdate applies it. The intro ends by timer: BeginIntro schedules the fade to black
 * and the change to Orbit. The chase views ease distance, height and angle from the values earlier
 * frames left, so a change of view glides instead of jumping.
 */
using System.Numerics;
using Railwright.Platform.Tweening;

namespace Railwright.Game.World;

/// <summary>
/// A follow camera with its own on-screen button, for scenes without a train rig. It poses its own
/// object (the camera on <see cref="Camera2"/>'s object in the scenes that use it) and switches the orbit
/// camera on <see cref="Camera1"/> in and out. After the intro the button cycles orbit, near chase, cab
/// and far chase; modes 5 and 6 are only entered from outside.
/// </summary>
public sealed class CamFollow : Behaviour
{
    public const int Intro = 0;
    public const int Orbit = 1;
    public const int NearChase = 2;
    public const int Cab = 3;
    public const int FarChase = 4;
    public const int StartAgain = 5;
    public const int Crash = 6;
    public const string ButtonLog = " The Camera Button";

    private static readonly Vector2 ButtonAt = new(0.893f, 0.7025f);
    private static readonly Vector2 ButtonSize = new(88f, 88f);
    private static readonly Vector2 FullScreen = new(1280f, 800f);
    private const float FollowRate = 5f;
    private const float BlackAlpha = 0.7f;
    private const float FadeTime = 2f;

    /// <summary>
    /// Static like camview and angle, but Start does not reset it, so a chase eases on from the
    /// last value.
    /// </summary>
    public static float height = 6f;
    public static int camview;
    public static float angle;

    public Transform? Player1;
    public float distance = 10f;
    public float heightDamping = 2f;
    public float rotationDamping = 3f;
    public Image? cam1;
    public GameObject? Camera1;
    public GameObject? Camera2;
    public GameObject? StartPos;
    public GameObject? Driver;
    public GameObject? Crashcamera;
    public GameObject? Body;
    public bool StartCamera;
    public Image? BlackImage;
    public Image? DriverView;
    public GameObject? Buttons;
    public float change;
    public float buildTexPageWidth = 1280f;
    public float buildTexPageHeight = 800f;

    /// <summary>
    /// Held as one delegate so that starting a fade does not create a new one.
    /// </summary>
    private readonly Action<float> setBlackAlpha;

    // Looked up once: the views are switched every frame.
    private OrbitCamera? orbitView;
    private Camera? view1;
    private Camera? view2;

    public CamFollow() => setBlackAlpha = SetBlackAlpha;

    protected override void Start()
    {
        cam1 = GameObject.Find("cam")?.GetComponent<Image>();
        if (cam1 is not null)
        {
            Size(cam1, ButtonAt, ButtonSize);
            // Transparent until MakeFirstCameraFalse raises the alpha to 0.5.
            cam1.color = new Color(0.5f, 0.5f, 0.5f, 0f);
        }
        angle = 0f;
        camview = Intro;
        // From here on, references that are already assigned win, and the searches only fill gaps.
        // A failed search leaves null, which the users of these fields check for.
        Player1 ??= GameObject.FindWithTag("Playerbody")?.transform;
        Driver ??= GameObject.Find("Driverposition");
        Crashcamera ??= GameObject.Find("CrashCamera");
        StartPos ??= GameObject.Find("StartPos");
        Body ??= GameObject.Find("Body_Main02");
        orbitView = Camera1?.GetComponent<OrbitCamera>();
        view1 = Camera1?.GetComponent<Camera>();
        view2 = Camera2?.GetComponent<Camera>();
        StartCamera = true;
        HideOverlay(BlackImage);
        HideOverlay(DriverView);
        Buttons?.SetActive(false);
    }

    protected override void LateUpdate()
    {
        // The press is handled before Frame, so the new view shows in the same frame.
        if (Input.GetMouseButtonDown(0) && cam1 is not null && ButtonRect().Contains(new Vector2(Input.mousePosition.X, Input.mousePosition.Y)))
            PressButton();
        Frame();
    }

    /// <summary>Fades the black overlay in, and out again two seconds later.</summary>
    public void MakeBlackImageTrue()
    {
        if (BlackImage is null)
            return;
        BlackImage.enabled = true;
        FadeBlack(BlackAlpha, EaseType.easeInQuart);
        // The delay equals the fade's length, so the fade-out begins as the fade-in ends.
        Invoke(nameof(MakeBlackImageFalse), FadeTime);
    }

    public void MakeBlackImageFalse() => FadeBlack(0f, EaseType.easeOutQuart);

    /// <summary>The end of the intro: the orbit view, the driving buttons and a visible camera button.</summary>
    public void MakeFirstCameraFalse()
    {
        camview = Orbit;
        Buttons?.SetActive(true);
        if (cam1 is not null)
            cam1.color = new Color(0.5f, 0.5f, 0.5f, 0.5f);
        GameObject.Find("PickupChars")?.SendMessage("HideThem");
    }

    /// <summary>The button's pixel rectangle: the authored 88 × 88 scaled from the reference screen, at its screen spot.</summary>
    public Rect ButtonRect()
    {
        // On a 1920 × 1200 screen the size is 88 ÷ 1280 × 1920 = 132 each way, and the corner lies
        // at about (1714.6, 843).
        var size = Pixels(ButtonSize);
        return new Rect(ButtonAt.X * Screen.width, ButtonAt.Y * Screen.height, size.X, size.Y);
    }

    private void PressButton()
    {
        Debug.Log(ButtonLog);
        // Steps 1, 2, 3, 4 and back to 1; StartAgain and Crash are not below FarChase, so a press
        // there leads to Orbit too.
        camview = camview < FarChase ? camview + 1 : Orbit;
        angle = 0f;
    }

    private void Frame()
    {
        switch (camview)
        {
            case Intro:
                CopyPose(StartPos);
                Show(orbit: false, camera1: false, camera2: true, overlay: false);
                BeginIntro();
                break;
            case Orbit:
                Show(orbit: true, camera1: true, camera2: false, overlay: false);
                break;
            case NearChase:
                Show(orbit: false, camera1: false, camera2: true, overlay: false);
                Chase(13f, 4f, 0f);
                break;
            case Cab:
                // Copied anew each frame, so the view rides along with the driver's position.
                CopyPose(Driver);
                angle = 0f;
                Show(orbit: false, camera1: false, camera2: true, overlay: true);
                break;
            case FarChase:
                // Coming from Cab by the button, the first camera is already off and stays so.
                Show(orbit: false, camera1: null, camera2: true, overlay: false);
                Chase(40f, 5f, 2f);
                break;
            case StartAgain:
                CopyPose(StartPos);
                Show(orbit: false, camera1: false, camera2: true, overlay: false);
                break;
            case Crash:
                CopyPose(Crashcamera);
                angle = 0f;
                Show(orbit: false, camera1: false, camera2: true, overlay: false);
                break;
        }
    }

    /// <summary>Switches the orbit, the two cameras and the cab overlay; a null <paramref name="camera1"/> leaves that camera as it is.</summary>
    private void Show(bool orbit, bool? camera1, bool camera2, bool overlay)
    {
        Enable(orbitView, orbit);
        if (camera1 is { } on)
            Enable(view1, on);
        Enable(view2, camera2);
        SetOverlay(overlay);
    }

    private void BeginIntro()
    {
        // Frame calls this on each intro frame; the flag lets only the first call through, or the
        // timers would pile up.
        if (!StartCamera)
            return;
        // Black starts at 2 s and is full at 4 s, just when the view changes to Orbit, so the cut
        // is covered.
        Invoke(nameof(MakeBlackImageTrue), 2f);
        Invoke(nameof(MakeFirstCameraFalse), 4f);
        StartCamera = false;
        GameObject.Find("PickupChars")?.SendMessage("StartMove");
    }

    private void Chase(float wantedDistance, float wantedHeight, float wantedAngle)
    {
        // At 60 frames a second the share is 5 ÷ 60 ≈ 0.083, so a distance of 10 heading for 13
        // becomes 10.25 after one frame.
        var share = FollowRate * Time.deltaTime;
        distance = Mathf.Lerp(distance, wantedDistance, share);
        height = Mathf.Lerp(height, wantedHeight, share);
        angle = Mathf.Lerp(angle, wantedAngle, share);
        if (Player1 is null)
            return;
        var wantedYaw = Player1.eulerAngles.Y - angle;
        // LerpAngle takes the short way round: from 350° to 10° it turns 20° through zero, not
        // 340° back.
        var yaw = Mathf.LerpAngle(transform.eulerAngles.Y, wantedYaw, rotationDamping * Time.deltaTime);
        var y = Mathf.Lerp(transform.position.Y, Player1.position.Y + height, heightDamping * Time.deltaTime);
        // Steps back from the player along the smoothed heading; height is eased separately in y,
        // at its own damping.
        var behind = Player1.position - Rotations.Rotate(Rotations.Euler(0f, yaw, 0f), Vector3.UnitZ) * distance;
        transform.position = new Vector3(behind.X, y, behind.Z);
        // Must follow the move, since it aims from the new place; the yaw it leaves is where the
        // next frame's easing starts.
        transform.LookAt(Player1);
    }

    private void CopyPose(GameObject? pose)
    {
        if (pose is not null)
            transform.SetPositionAndRotation(pose.transform.position, pose.transform.rotation);
    }

    private static void Enable(Behaviour? part, bool on)
    {
        if (part is not null)
            part.enabled = on;
    }

    private void SetOverlay(bool on)
    {
        if (DriverView is not null)
            DriverView.enabled = on;
    }

    private void HideOverlay(Image? overlay)
    {
        if (overlay is null)
            return;
        Size(overlay, Vector2.Zero, FullScreen);
        overlay.enabled = false;
    }

    private void FadeBlack(float alpha, EaseType ease)
    {
        if (BlackImage is null)
            return;
        // Starts from the present alpha, so a fade that begins partway does not jump.
        Tween.ValueTo(BlackImage.gameObject, BlackImage.color.a, alpha, new TweenOptions { time = FadeTime, easeType = ease }, setBlackAlpha);
    }

    private void SetBlackAlpha(float alpha)
    {
        if (BlackImage is not null)
            BlackImage.color = BlackImage.color with { a = alpha };
    }

    /// <summary>
    /// Width and height scale independently, so the full-screen size fills a screen of another
    /// shape by stretching.
    /// </summary>
    private Vector2 Pixels(Vector2 authored) =>
        new(authored.X / buildTexPageWidth * Screen.width, authored.Y / buildTexPageHeight * Screen.height);

    // An overlay's pixel rectangle starts at its screen spot; the canvas may scale its units.
    private void Size(Image overlay, Vector2 screenSpot, Vector2 authored)
    {
        // Equal anchors and a zero pivot pin the overlay's lower-left corner to the screen spot,
        // making sizeDelta its whole size.
        var rect = overlay.rectTransform;
        (rect.anchorMin, rect.anchorMax, rect.pivot) = (screenSpot, screenSpot, Vector2.Zero);
        rect.anchoredPosition = Vector2.Zero;
        var scale = overlay.canvas?.scaleFactor ?? 1f;
        // Pixels become canvas units: 132 pixels at a scale of 1.5 give 88. A scale of zero or
        // less counts as 1, which avoids dividing by zero.
        rect.sizeDelta = Pixels(authored) / (scale > 0f ? scale : 1f);
    }
}
