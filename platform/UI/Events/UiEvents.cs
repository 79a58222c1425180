using System.Numerics;
using Railwright.Platform.Input;

namespace Railwright.Platform.UI;

// The namespace Input would hide the engine's Input class.
using Input = Railwright.Platform.Input.Input;

/// <summary>
/// Sends pointer events to UI objects once per frame, right after input is read. The mouse is the
/// primary pointer (its left button doubles as finger 0, so finger 0 is not counted twice); any other
/// finger of a touch screen is a further pointer. Each pointer is tested against the graphics that
/// take pointers, topmost first, and its events go to the first handler on the hit object or above it.
/// </summary>
public static class UiEvents
{
    public const float DefaultDragThreshold = 10f;

    private static readonly Dictionary<int, PointerEventData> Fingers = [];
    private static PointerEventData[] mouse = NewMouse();

    /// <summary>How far in pixels a pressed pointer must move before a drag begins.</summary>
    public static float dragThreshold { get; set; } = DefaultDragThreshold;

    /// <summary>Whether the mouse is over a UI graphic that takes pointers, as of this frame's input.</summary>
    public static bool IsPointerOverUi { get; private set; }

    /// <summary>Whether a finger that is on the screen is over a UI graphic that takes pointers.</summary>
    public static bool IsTouchOverUi(int fingerId) =>
        fingerId == 0 ? IsPointerOverUi : IsTouching(fingerId) && Fingers.TryGetValue(fingerId, out var data) && data.pointerCurrentObject is not null;

    /// <summary>Starts the UI's frame: lays out the canvases, then delivers this frame's pointer events.</summary>
    public static void Process()
    {
        GUI.BeginFrame();
        UiScene.Refresh();
        ProcessMouse();
        ProcessFingers();
    }

    internal static void Reset()
    {
        mouse = NewMouse();
        Fingers.Clear();
        IsPointerOverUi = false;
        dragThreshold = DefaultDragThreshold;
    }

    private static PointerEventData[] NewMouse() =>
        [new(-1, PointerButton.Left), new(-2, PointerButton.Right), new(-3, PointerButton.Middle)];

    private static void ProcessMouse()
    {
        var position = new Vector2(Input.mousePosition.X, Input.mousePosition.Y);
        var over = UiScene.TopmostAt(position);
        IsPointerOverUi = over is not null;
        foreach (var data in mouse)
            data.MoveTo(position, over);
        PointerFlow.Hover(mouse[0], over);
        for (var button = 0; button < mouse.Length; button++)
            PointerFlow.Buttons(mouse[button], Input.GetMouseButtonDown(button), Input.GetMouseButton(button), Input.GetMouseButtonUp(button));
    }

    private static void ProcessFingers()
    {
        for (var i = 0; i < Input.touchCount; i++)
        {
            var touch = Input.GetTouch(i);
            if (touch.fingerId == 0)
                continue;
            var data = Finger(touch.fingerId);
            var over = UiScene.TopmostAt(touch.position);
            data.MoveTo(touch.position, over);
            var ended = touch.phase is TouchPhase.Ended or TouchPhase.Canceled;
            if (!ended)
                PointerFlow.Hover(data, over);
            PointerFlow.Buttons(data, touch.phase == TouchPhase.Began, !ended, ended);
            if (ended)
                PointerFlow.Hover(data, null);
        }
    }

    private static PointerEventData Finger(int fingerId)
    {
        if (!Fingers.TryGetValue(fingerId, out var data))
        {
            data = new PointerEventData(fingerId, PointerButton.Left);
            Fingers.Add(fingerId, data);
        }
        return data;
    }

    private static bool IsTouching(int fingerId)
    {
        for (var i = 0; i < Input.touchCount; i++)
        {
            if (Input.GetTouch(i).fingerId == fingerId)
                return true;
        }
        return false;
    }
}
