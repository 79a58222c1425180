namespace Railwright.Game.Level;

/// <summary>On an on-screen driving control: while the pointer is over it, the free cameras leave the drag alone.</summary>
public sealed class CheckMouseOverUI : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerUpHandler
{
    public void OnPointerEnter(PointerEventData eventData)
    {
        TrainController.mouseOverUI = true;
        Debug.Log("UiEnter");
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        TrainController.mouseOverUI = false;
        Debug.Log("UiExit");
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        TrainController.mouseOverUI = false;
        Debug.Log("UiUp");
    }
}
