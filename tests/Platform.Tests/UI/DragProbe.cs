using System.Numerics;

namespace Railwright.Platform.Tests.UI;

/// <summary>A pointer probe that also takes drags and keeps the last drag's positions.</summary>
public sealed class DragProbe : PointerProbe, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public Vector2 pressPosition;
    public Vector2 lastDelta;

    public void OnBeginDrag(PointerEventData eventData)
    {
        pressPosition = eventData.pressPosition;
        Note("BeginDrag");
    }

    public void OnDrag(PointerEventData eventData)
    {
        lastDelta = eventData.delta;
        Note("Drag");
    }

    public void OnEndDrag(PointerEventData eventData) => Note("EndDrag");
}
