/*
 * Keeps an on/off value that clicks and code both change through Set, which stores it, tells
 * listeners only when it differs and notification is asked for, then shows or hides the mark.
 */
namespace Railwright.Platform.UI;

/// <summary>An on/off control: a click flips <see cref="isOn"/>, and <see cref="graphic"/> (a tick) shows only while it is on.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private bool isOnStored = true;
    private Graphic? graphicStored;

    public bool isOn
    {
        get => isOnStored;
        set => Set(value, notify: true);
    }

    public Graphic? graphic
    {
        get => graphicStored;
        set
        {
            graphicStored = value;
            ShowMark();
        }
    }

    public ValueChangedEvent<bool> onValueChanged { get; private set; } = new();

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (Accepts(eventData))
            isOn = !isOn;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowMark();
    }

    /// <summary>
    /// Sharing one event would let a listener added to the copy hear the original too.
    /// </summary>
    private protected override void AfterCopy() => onValueChanged = onValueChanged.CopyAs<ValueChangedEvent<bool>>();

    private void Set(bool value, bool notify)
    {
        // Stores before calling listeners; if one sets isOn again, ShowMark still shows the final
        // state because it reads the field.
        onValueChanged.Set(ref isOnStored, value, notify);
        ShowMark();
    }

    private void ShowMark()
    {
        if (graphicStored is { } mark)
            mark.enabled = isOnStored;
    }
}
