namespace Railwright.Platform.UI;

public interface IPointerDownHandler
{
    /// <summary>A button was pressed over this object.</summary>
    void OnPointerDown(PointerEventData eventData);
}
