namespace Railwright.Platform;

/// <summary>A control that runs its <see cref="onClick"/> listeners when it is pressed and released with the pointer over it.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public UiEvent onClick { get; private set; } = new();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (Accepts(eventData))
            onClick.Invoke();
    }

    internal override Component CloneFor(GameObject newOwner)
    {
        var copy = (Button)base.CloneFor(newOwner);
        copy.onClick = onClick.CopyAs<UiEvent>();
        return copy;
    }
}
