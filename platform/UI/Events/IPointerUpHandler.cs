namespace Railwright.Platform.UI;

public interface IPointerUpHandler
{
    /// <summary>The button pressed over this object was released, wherever the pointer is now.</summary>
    void OnPointerUp(PointerEventData eventData);
}
