namespace Railwright.Platform;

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

    internal override Component CloneFor(GameObject newOwner)
    {
        var copy = (Toggle)base.CloneFor(newOwner);
        copy.onValueChanged = onValueChanged.CopyAs<ValueChangedEvent<bool>>();
        return copy;
    }

    private void Set(bool value, bool notify)
    {
        var changed = value != isOnStored;
        isOnStored = value;
        ShowMark();
        if (changed && notify)
            onValueChanged.Invoke(value);
    }

    private void ShowMark()
    {
        if (graphicStored is { } mark)
            mark.enabled = isOnStored;
    }
}
