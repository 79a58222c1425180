namespace Railwright.Platform.UI;

public interface IInitializePotentialDragHandler
{
    /// <summary>A press may turn into a drag of this object; a handler may turn off the drag threshold.</summary>
    void OnInitializePotentialDrag(PointerEventData eventData);
}
