using System.Numerics;

namespace Railwright.Game.Level;

/// <summary>
/// The on-screen turn slider: while a finger holds the thumb more than 5 pixels to one side of rest, the
/// train takes that side at the next junction. Lifting the finger clears the choice, and the thumb
/// glides back to rest.
/// </summary>
public sealed class TurnSlider : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public const float TurnDeadZone = 5f;
    public const float ReturnRate = 10f;

    public GameObject? Thumb;
    public Canvas? canvas;
    public Vector3 initPos;
    public Rect MyRect;
    public Vector3 pos;
    public bool Dragging;

    private RectTransform? thumbRect;

    protected override void Start()
    {
        canvas ??= GetComponentInParent<Canvas>();
        thumbRect = Thumb?.GetComponent<RectTransform>();
        if (thumbRect is not null)
            initPos = new Vector3(ScreenPlacement.PivotOnScreen(thumbRect), 0f);
        if (canvas is not null)
            MyRect = GetScreenRect(RectTransform.Of(gameObject), canvas);
    }

    protected override void Update()
    {
        if (thumbRect is null)
            return;
        if (Dragging)
            FollowLeftHandTouches(thumbRect);
        else
            ReturnToRest(thumbRect);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (TrainController.instance is { CurLevel: 2 } controller)
        {
            // Pressing the slider is what the level-2 turn prompt waits for.
            controller.TurnHelp?.SetActive(false);
            Time.timeScale = 1f;
        }
        Debug.Log("Down");
        Dragging = true;
        TrainController.mouseOverUI = true;
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        Debug.Log("Up");
        Dragging = false;
        TrainController.instance?.resetTurns();
        TrainController.mouseOverUI = false;
    }

    /// <summary>
    /// A UI element's rectangle in screen pixels from the top-left: it starts at the top-left corner and
    /// reaches the bottom-right one. The platform's corners are already screen points, seen through the
    /// canvas's own camera for camera and world canvases, so no camera is applied here; the canvas stays
    /// in the signature for the callers that hold one.
    /// </summary>
    public static Rect GetScreenRect(RectTransform rectTransform, Canvas canvas)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rectTransform.GetWorldCorners(corners);
        var topLeft = new Vector2(corners[1].X, Screen.height - corners[1].Y);
        var bottomRight = new Vector2(corners[3].X, Screen.height - corners[3].Y);
        return new Rect(topLeft.X, topLeft.Y, bottomRight.X - topLeft.X, bottomRight.Y - topLeft.Y);
    }

    // The slider sits on the left of the screen; a finger on the right half is the throttle hand.
    private void FollowLeftHandTouches(RectTransform thumb)
    {
        var half = Screen.width / 2;
        for (var i = 0; i < Input.touchCount; i++)
        {
            var touch = Input.GetTouch(i);
            if (touch.position.X < half)
                Follow(thumb, touch.position);
        }
    }

    private void Follow(RectTransform thumb, Vector2 finger)
    {
        var thumbY = ScreenPlacement.PivotOnScreen(thumb).Y;
        pos = new Vector3(Mathf.Clamp(finger.X, MyRect.xMin, MyRect.xMax), thumbY, 0f);
        ScreenPlacement.MovePivotTo(thumb, new Vector2(pos.X, pos.Y));
        var diff = pos.X - initPos.X;
        if (diff > TurnDeadZone)
            TrainController.instance?.turnLeft(false);
        else if (diff < -TurnDeadZone)
            TrainController.instance?.turnLeft(true);
    }

    private void ReturnToRest(RectTransform thumb) =>
        ScreenPlacement.GlidePivotTo(thumb, new Vector2(initPos.X, initPos.Y), ReturnRate * Time.deltaTime);
}
