namespace Railwright.Platform.UI;

public interface IPointerExitHandler
{
    /// <summary>The pointer left this object, or something else came between.</summary>
    void OnPointerExit(PointerEventData eventData);
}
