namespace Railwright.Platform;

public interface IPointerDownHandler
{
    /// <summary>A button was pressed over this object.</summary>
    void OnPointerDown(PointerEventData eventData);
}
