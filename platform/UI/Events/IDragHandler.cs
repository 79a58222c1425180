namespace Railwright.Platform;

public interface IDragHandler
{
    /// <summary>The pointer dragging this object moved.</summary>
    void OnDrag(PointerEventData eventData);
}
