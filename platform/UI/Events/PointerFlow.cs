using Railwright.Platform.Core;

namespace Railwright.Platform.UI;

/// <summary>
/// Turns one pointer's frames into UI events: enter and exit as the topmost handler under it changes;
/// down on press; begin-drag, drag and end-drag for the pressed object once the pointer moves past the
/// threshold; up to the pressed object on release, and a click when the release is over that object.
/// </summary>
internal static class PointerFlow
{
    public static void Hover(PointerEventData data, GameObject? over)
    {
        var target = UiDispatch.FindHandler<IPointerEnterHandler>(over);
        if (ReferenceEquals(target, data.pointerEnter))
            return;
        if (data.pointerEnter is { } left)
            UiDispatch.Execute<IPointerExitHandler>(left, data, static (h, d) => h.OnPointerExit(d));
        data.pointerEnter = target;
        if (target is not null)
            UiDispatch.Execute<IPointerEnterHandler>(target, data, static (h, d) => h.OnPointerEnter(d));
    }

    public static void Buttons(PointerEventData data, bool pressed, bool held, bool released)
    {
        if (pressed)
            Press(data);
        else if (held)
            Drag(data);
        if (released)
            Release(data);
    }

    private static void Press(PointerEventData data)
    {
        var over = data.pointerCurrentObject;
        data.pressPosition = data.position;
        data.eligibleForClick = true;
        data.dragging = false;
        data.useDragThreshold = true;
        data.pointerPress = UiDispatch.ExecuteHierarchy<IPointerDownHandler>(over, data, static (h, d) => h.OnPointerDown(d))
            ?? UiDispatch.FindHandler<IPointerClickHandler>(over);
        data.pointerDrag = UiDispatch.FindHandler<IDragHandler>(over);
        if (data.pointerDrag is { } drag)
            UiDispatch.Execute<IInitializePotentialDragHandler>(drag, data, static (h, d) => h.OnInitializePotentialDrag(d));
    }

    private static void Drag(PointerEventData data)
    {
        if (data.pointerDrag is not { } target)
            return;
        if (!data.dragging && MovedFarEnough(data))
        {
            UiDispatch.Execute<IBeginDragHandler>(target, data, static (h, d) => h.OnBeginDrag(d));
            data.dragging = true;
            // A drag taken by another object than the pressed one (a list under a button) ends the press.
            if (data.pointerPress is { } pressed && !ReferenceEquals(pressed, target))
            {
                UiDispatch.Execute<IPointerUpHandler>(pressed, data, static (h, d) => h.OnPointerUp(d));
                data.eligibleForClick = false;
                data.pointerPress = null;
            }
        }
        if (data.dragging && data.IsPointerMoving())
            UiDispatch.Execute<IDragHandler>(target, data, static (h, d) => h.OnDrag(d));
    }

    private static void Release(PointerEventData data)
    {
        if (data.pointerPress is { } pressed)
        {
            UiDispatch.Execute<IPointerUpHandler>(pressed, data, static (h, d) => h.OnPointerUp(d));
            var clicked = UiDispatch.FindHandler<IPointerClickHandler>(data.pointerCurrentObject);
            if (data.eligibleForClick && ReferenceEquals(pressed, clicked))
                UiDispatch.Execute<IPointerClickHandler>(pressed, data, static (h, d) => h.OnPointerClick(d));
        }
        if (data.pointerDrag is { } dragged && data.dragging)
            UiDispatch.Execute<IEndDragHandler>(dragged, data, static (h, d) => h.OnEndDrag(d));
        data.pointerPress = null;
        data.pointerDrag = null;
        data.dragging = false;
        data.eligibleForClick = false;
    }

    private static bool MovedFarEnough(PointerEventData data)
    {
        if (!data.useDragThreshold)
            return data.IsPointerMoving();
        var threshold = UiEvents.dragThreshold;
        return (data.position - data.pressPosition).LengthSquared() >= threshold * threshold;
    }
}
