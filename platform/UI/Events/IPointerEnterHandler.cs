namespace Railwright.Platform.UI;

public interface IPointerEnterHandler
{
    /// <summary>The pointer came over this object (or the nearest object below it that has no handler of its own).</summary>
    void OnPointerEnter(PointerEventData eventData);
}
