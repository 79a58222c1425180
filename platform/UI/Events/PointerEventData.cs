using System.Numerics;
using Railwright.Platform.Core;

namespace Railwright.Platform.UI;

/// <summary>
/// One pointer (a mouse button, or a finger) as UI events see it. Each pointer keeps one instance for
/// the whole run, so handlers must copy what they want to keep.
/// </summary>
public sealed class PointerEventData
{
    internal PointerEventData(int pointerId, PointerButton button)
    {
        this.pointerId = pointerId;
        this.button = button;
    }

    /// <summary>-1, -2 and -3 for the mouse's left, right and middle buttons; a finger's id for a touch.</summary>
    public int pointerId { get; }

    public PointerButton button { get; }

    /// <summary>Screen pixels from the bottom-left corner.</summary>
    public Vector2 position { get; internal set; }

    /// <summary>The move since the last frame.</summary>
    public Vector2 delta { get; internal set; }

    public Vector2 pressPosition { get; internal set; }

    /// <summary>The object of the topmost graphic under the pointer.</summary>
    public GameObject? pointerCurrentObject { get; internal set; }

    /// <summary>The object that was last sent an enter.</summary>
    public GameObject? pointerEnter { get; internal set; }

    /// <summary>The object that took the press, until the release.</summary>
    public GameObject? pointerPress { get; internal set; }

    /// <summary>The object that takes drag events for the current press.</summary>
    public GameObject? pointerDrag { get; internal set; }

    public bool dragging { get; internal set; }

    /// <summary>Whether a release over the pressed object still counts as a click.</summary>
    public bool eligibleForClick { get; set; }

    /// <summary>Whether a drag waits for the pointer to move past <see cref="UiEvents.dragThreshold"/>.</summary>
    public bool useDragThreshold { get; set; } = true;

    public bool IsPointerMoving() => delta != Vector2.Zero;

    internal void MoveTo(Vector2 newPosition, GameObject? over)
    {
        delta = newPosition - position;
        position = newPosition;
        pointerCurrentObject = over;
    }
}
