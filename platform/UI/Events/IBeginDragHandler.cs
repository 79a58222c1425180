namespace Railwright.Platform.UI;

public interface IBeginDragHandler
{
    /// <summary>The pointer pressed on this object has moved past the drag threshold.</summary>
    void OnBeginDrag(PointerEventData eventData);
}
