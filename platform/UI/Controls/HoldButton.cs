namespace Railwright.Platform.UI;

/// <summary>
/// A button that also reports being held: <see cref="onPress"/> when the pointer goes down on it and
/// <see cref="onRelease"/> when that pointer comes up, wherever it is then — a brake or a horn.
/// </summary>
public sealed class HoldButton : Button
{
    public UiEvent onPress { get; private set; } = new();

    public UiEvent onRelease { get; private set; } = new();

    public bool isHeld { get; private set; }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (Accepts(eventData))
            Press();
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        if (eventData.button == PointerButton.Left)
            Release();
    }

    /// <summary>Holds the button as a pointer would, for keys and pads.</summary>
    public void Press()
    {
        if (isHeld)
            return;
        isHeld = true;
        onPress.Invoke();
    }

    public void Release()
    {
        if (!isHeld)
            return;
        isHeld = false;
        onRelease.Invoke();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Release();
    }

    private protected override void AfterCopy()
    {
        base.AfterCopy();
        onPress = onPress.CopyAs<UiEvent>();
        onRelease = onRelease.CopyAs<UiEvent>();
    }
}
