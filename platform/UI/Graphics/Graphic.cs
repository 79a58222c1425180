using System.Numerics;
using Railwright.Platform.Core;
using Railwright.Platform.Maths;

namespace Railwright.Platform.UI;

/// <summary>
/// Something a canvas draws: a rectangle of colour, an image or text. Graphics with
/// <see cref="raycastTarget"/> take the pointer, in front of whatever is drawn below them.
/// </summary>
public abstract class Graphic : Behaviour
{
    private RectTransform? rectTransformValue;

    public Color color { get; set; } = Color.white;

    /// <summary>Whether pointers stop at this graphic; off lets them through to what lies below.</summary>
    public bool raycastTarget { get; set; } = true;

    public RectTransform rectTransform => rectTransformValue ??= RectTransform.Of(gameObject);

    /// <summary>The nearest canvas above, or on, this graphic.</summary>
    public Canvas? canvas => GetComponentInParent<Canvas>();

    /// <summary>The colour a control lays over <see cref="color"/> to show hover, press or disabled.</summary>
    internal Color tint { get; set; } = Color.white;

    internal Color32 drawColor => (color * tint).ToColor32();

    protected override void Awake() => _ = rectTransform;

    /// <summary>Adds this graphic's triangles, laid out this frame, to the list.</summary>
    internal abstract void Populate(UiDrawList list);

    internal bool Raycast(Vector2 screenPoint) => rectTransform.layout.Contains(screenPoint);
}
