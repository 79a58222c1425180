namespace Railwright.Platform.UI;

public interface IDragHandler
{
    /// <summary>The pointer dragging this object moved.</summary>
    void OnDrag(PointerEventData eventData);
}
