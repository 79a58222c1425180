using System.Numerics;
using Railwright.Platform.Maths;

namespace Railwright.Platform.UI;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/> picked along a track. Pressing
/// anywhere on the track, or dragging, sets the value from the pointer's place along it; the track is
/// the handle's parent rectangle (else the fill's, else the slider's own). The fill stretches from the
/// start to the value and the handle sits at the value.
/// </summary>
public class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float minValueStored;
    private float maxValueStored = 1f;
    private float valueStored;
    private bool wholeNumbersStored;

    public float minValue
    {
        get => minValueStored;
        set => Reconstrain(minValueStored = value);
    }

    public float maxValue
    {
        get => maxValueStored;
        set => Reconstrain(maxValueStored = value);
    }

    /// <summary>Rounds the value to whole numbers.</summary>
    public bool wholeNumbers
    {
        get => wholeNumbersStored;
        set => Reconstrain(wholeNumbersStored = value);
    }

    public float value
    {
        get => valueStored;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the way from the minimum to the maximum.</summary>
    public float normalizedValue
    {
        get => Mathf.InverseLerp(minValueStored, maxValueStored, valueStored);
        set => this.value = Mathf.Lerp(minValueStored, maxValueStored, value);
    }

    public SliderDirection direction { get; set; } = SliderDirection.LeftToRight;

    public RectTransform? fillRect { get; set; }

    public RectTransform? handleRect { get; set; }

    public ValueChangedEvent<float> onValueChanged { get; private set; } = new();

    private bool vertical => direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;

    private bool reversed => direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    public void SetValueWithoutNotify(float input) => Set(input, notify: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (Accepts(eventData))
            SetFromPointer(eventData.position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (Accepts(eventData))
            SetFromPointer(eventData.position);
    }

    /// <summary>A slider follows the pointer from the first pixel of movement.</summary>
    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowValue();
    }

    private protected override void AfterCopy() => onValueChanged = onValueChanged.CopyAs<ValueChangedEvent<float>>();

    private void Set(float input, bool notify)
    {
        onValueChanged.Set(ref valueStored, Constrain(input), notify);
        ShowValue();
    }

    /// <summary>Keeps the value within a changed range or rounding; the argument is the setting just stored.</summary>
    private void Reconstrain<T>(T _) => Set(valueStored, notify: true);

    private float Constrain(float input)
    {
        var low = MathF.Min(minValueStored, maxValueStored);
        var high = MathF.Max(minValueStored, maxValueStored);
        var clamped = Mathf.Clamp(input, low, high);
        return wholeNumbersStored ? MathF.Round(clamped) : clamped;
    }

    private void SetFromPointer(Vector2 screenPoint)
    {
        var track = Track();
        if (!track.ScreenPointToLocal(screenPoint, out var local))
            return;
        var area = track.rect;
        var along = vertical ? (local.Y - area.y) / area.height : (local.X - area.x) / area.width;
        along = Mathf.Clamp01(along);
        normalizedValue = reversed ? 1f - along : along;
    }

    private RectTransform Track()
    {
        var holder = handleRect?.transform.parent ?? fillRect?.transform.parent;
        return holder?.gameObject.GetComponent<RectTransform>() ?? rectTransform;
    }

    private void ShowValue()
    {
        var at = reversed ? 1f - normalizedValue : normalizedValue;
        if (fillRect is { } fill)
        {
            fill.anchorMin = reversed ? Along(Vector2.Zero, at) : Vector2.Zero;
            fill.anchorMax = reversed ? Vector2.One : Along(Vector2.One, at);
        }
        if (handleRect is { } handle)
        {
            handle.anchorMin = Along(Vector2.Zero, at);
            handle.anchorMax = Along(Vector2.One, at);
        }
    }

    /// <summary>The anchor with its coordinate along the track replaced.</summary>
    private Vector2 Along(Vector2 anchor, float fraction) => vertical ? anchor with { Y = fraction } : anchor with { X = fraction };
}
