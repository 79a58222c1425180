using Railwright.Platform.Core;
using Railwright.Platform.Maths;

namespace Railwright.Platform.UI;

/// <summary>
/// The base of the controls: it follows the pointer over and pressing it, and tints
/// <see cref="targetGraphic"/> (by default the graphic on the same object) for the normal, highlighted,
/// pressed and disabled states. A control that is not <see cref="interactable"/> still blocks the
/// pointer but does nothing.
/// </summary>
public class Selectable : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private bool interactableValue = true;
    private ColorBlock colorsValue = ColorBlock.defaultColorBlock;
    private Graphic? targetGraphicValue;
    private bool pointerInside;
    private bool pointerDown;

    public bool interactable
    {
        get => interactableValue;
        set
        {
            interactableValue = value;
            ShowState();
        }
    }

    public ColorBlock colors
    {
        get => colorsValue;
        set
        {
            colorsValue = value;
            ShowState();
        }
    }

    public Graphic? targetGraphic
    {
        get => targetGraphicValue;
        set
        {
            targetGraphicValue = value;
            ShowState();
        }
    }

    public RectTransform rectTransform => RectTransform.Of(gameObject);

    public bool IsInteractable() => interactableValue && isActiveAndEnabled;

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        pointerInside = true;
        ShowState();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        pointerInside = false;
        ShowState();
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.button != PointerButton.Left)
            return;
        pointerDown = true;
        ShowState();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.button != PointerButton.Left)
            return;
        pointerDown = false;
        ShowState();
    }

    protected override void OnEnable() => ShowState();

    protected override void OnDisable()
    {
        pointerInside = false;
        pointerDown = false;
        Tint(colorsValue.normalColor);
    }

    internal override Component CloneFor(GameObject newOwner)
    {
        var copy = (Selectable)base.CloneFor(newOwner);
        (copy.pointerInside, copy.pointerDown) = (false, false);
        copy.AfterCopy();
        return copy;
    }

    /// <summary>Gives a fresh copy its own events; a copy starts with the original's listeners.</summary>
    private protected virtual void AfterCopy()
    {
    }

    /// <summary>Whether a press by this pointer should act on the control.</summary>
    protected bool Accepts(PointerEventData eventData) => eventData.button == PointerButton.Left && IsInteractable();

    private void ShowState()
    {
        var c = colorsValue;
        Tint(!IsInteractable() ? c.disabledColor : pointerDown ? c.pressedColor : pointerInside ? c.highlightedColor : c.normalColor);
    }

    private void Tint(Color state)
    {
        targetGraphicValue ??= GetComponent<Graphic>();
        if (targetGraphicValue is { } graphic)
            graphic.tint = state * colorsValue.colorMultiplier;
    }
}
