namespace Railwright.Platform.UI;

/// <summary>A control that runs its <see cref="onClick"/> listeners when it is pressed and released with the pointer over it.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public UiEvent onClick { get; private set; } = new();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (Accepts(eventData))
            onClick.Invoke();
    }

    private protected override void AfterCopy() => onClick = onClick.CopyAs<UiEvent>();
}
