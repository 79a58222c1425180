using System.Numerics;
using Railwright.Game.Level;

namespace Railwright.Game.World;

/// <summary>
/// In the cab view a one-finger drag works like a joystick for the driver's head: the distance from a
/// drag origin, which creeps after the finger, sets the turn rate handed to <see cref="mouelook"/>.
/// </summary>
public sealed class TouchDragControll : Behaviour
{
    private const float RateGain = 6f;
    private const float MaxRate = 2f;
    private const float FadeRate = 7f;
    private const float CreepRate = 0.5f;
    private const float RestingCreepRate = 0.05f;

    public SmoothMouseLook? mouelook;
    public bool Dragging;
    public float X1;
    public float Y1;
    public float X2;
    public float Y2;
    public float offsetX;
    public float offsetY;
    public Vector2 TouchPos;
    public bool dontreset;

    private bool fromHud;

    protected override void Start() => mouelook = GetComponent<SmoothMouseLook>();

    protected override void Update()
    {
        if (!Dragging && mouelook is not null)
        {
            mouelook.offsetX = Mathf.Lerp(mouelook.offsetX, 0f, FadeRate * Time.deltaTime);
            mouelook.offsetY = Mathf.Lerp(mouelook.offsetY, 0f, FadeRate * Time.deltaTime);
        }
        CreepOrigin(CreepRate * Time.deltaTime);
        if (Input.touchCount == 1 && TrainController.instance?.CurCamView == CamView.DriveView)
            Follow(Input.GetTouch(0));
    }

    // The rig switches the cab camera off when the view changes; a finger lifted meanwhile is never seen,
    // and a drag left open would hold its turn rate for good.
    protected override void OnDisable() => Dragging = false;

    private void Follow(Touch touch)
    {
        var finger = CameraPointer.Viewport(touch.position);
        switch (touch.phase)
        {
            case TouchPhase.Began:
                // A finger that comes down on a HUD control is no look drag, even once it slides off.
                fromHud = CameraPointer.IsOverUi(touch.fingerId);
                Dragging = !fromHud;
                TouchPos = touch.position;
                X1 = X2 = finger.X;
                Y1 = Y2 = finger.Y;
                break;
            case TouchPhase.Moved:
                Steer(touch, finger);
                break;
            case TouchPhase.Stationary:
                CreepOrigin(RestingCreepRate * Time.deltaTime);
                // A resting finger is asked again, so its rate fades as the origin catches up.
                Steer(touch, finger);
                break;
            case TouchPhase.Ended or TouchPhase.Canceled:
                Release();
                break;
        }
    }

    private void Steer(Touch touch, Vector3 finger)
    {
        if (fromHud || CameraPointer.IsOverUi(touch.fingerId))
            return;
        Dragging = true;
        X2 = finger.X;
        Y2 = finger.Y;
        offsetX = Mathf.Clamp(RateGain * (X2 - X1), -MaxRate, MaxRate);
        offsetY = Mathf.Clamp(RateGain * (Y2 - Y1), -MaxRate, MaxRate);
        if (mouelook is null)
            return;
        mouelook.offsetX = offsetX;
        mouelook.offsetY = offsetY;
    }

    private void Release()
    {
        Dragging = false;
        X1 = X2 = Y1 = Y2 = 0f;
        if (!dontreset)
            SendMessage("ResetRotation");
    }

    private void CreepOrigin(float share)
    {
        Y1 = Mathf.Lerp(Y1, Y2, share);
        X1 = Mathf.Lerp(X1, X2, share);
    }
}
