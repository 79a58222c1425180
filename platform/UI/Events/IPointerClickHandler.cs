namespace Railwright.Platform.UI;

public interface IPointerClickHandler
{
    /// <summary>The button was pressed and released over this object.</summary>
    void OnPointerClick(PointerEventData eventData);
}
