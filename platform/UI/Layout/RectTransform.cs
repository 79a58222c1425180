using System.Numerics;
using Railwright.Platform.Core;
using Railwright.Platform.Maths;

namespace Railwright.Platform.UI;

/// <summary>
/// The rectangle of a UI element inside its parent's. The anchors pick a point (or, when min and max
/// differ, a stretch) of the parent's rectangle; <see cref="sizeDelta"/> is the size beyond the anchors'
/// span; the pivot is the point the element is placed, scaled and turned about.
/// <see cref="anchoredPosition"/> is the transform's local position, so moving, scaling and turning the
/// transform moves, scales and turns the element and its children. Units are canvas units.
/// </summary>
public sealed class RectTransform : Component
{
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    /// <summary>The layout worked out last, by the frame's pass or by a query.</summary>
    internal UiLayout layout = UiLayout.Hidden;

    public Vector2 anchorMin { get; set; } = Middle;

    public Vector2 anchorMax { get; set; } = Middle;

    /// <summary>The point of the rectangle, in fractions from its bottom-left, that sits at the anchored position.</summary>
    public Vector2 pivot { get; set; } = Middle;

    public Vector2 sizeDelta { get; set; } = new(100f, 100f);

    /// <summary>The pivot's offset from the anchor point: x and y of the transform's local position.</summary>
    public Vector2 anchoredPosition
    {
        get => new(transform.localPosition.X, transform.localPosition.Y);
        set => transform.localPosition = new Vector3(value, transform.localPosition.Z);
    }

    /// <summary>The bottom-left corner's offset from the lower anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var max = offsetMax;
            sizeDelta = max - value;
            anchoredPosition = value + sizeDelta * pivot;
        }
    }

    /// <summary>The top-right corner's offset from the upper anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var min = offsetMin;
            sizeDelta = value - min;
            anchoredPosition = min + sizeDelta * pivot;
        }
    }

    /// <summary>The rectangle in the element's own units, relative to its pivot.</summary>
    public Rect rect => Resolve(transform).rect;

    /// <summary>The rectangle when nothing stretches it: the size delta about the pivot.</summary>
    internal Rect ownRect => new(-pivot.X * sizeDelta.X, -pivot.Y * sizeDelta.Y, sizeDelta.X, sizeDelta.Y);

    /// <summary>The element's rectangle if it has one, else a new one.</summary>
    public static RectTransform Of(GameObject go) => go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();

    /// <summary>The corners in screen pixels from the bottom-left of the screen: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> fourCorners)
    {
        if (fourCorners.Length < 4)
            throw new ArgumentException("Four corners are needed.", nameof(fourCorners));
        var placed = Resolve(transform);
        for (var i = 0; i < 4; i++)
            fourCorners[i] = new Vector3(placed.ToScreen(Corner(placed.rect, i)), 0f);
    }

    /// <summary>The point of this rectangle's units under a screen point; false when the element is not on screen.</summary>
    public bool ScreenPointToLocal(Vector2 screenPoint, out Vector2 localPoint) => Resolve(transform).TryToLocal(screenPoint, out localPoint);

    public bool ContainsScreenPoint(Vector2 screenPoint) => Resolve(transform).Contains(screenPoint);

    /// <summary>Sets the size along one axis, keeping the anchors where they are.</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        var parentSize = transform.parent is { } parent ? Resolve(parent).rect.size : UiLayout.ScreenPixels.rect.size;
        var span = (anchorMax - anchorMin) * parentSize;
        sizeDelta = axis == RectAxis.Horizontal ? sizeDelta with { X = size - span.X } : sizeDelta with { Y = size - span.Y };
    }

    /// <summary>Corner <paramref name="index"/> of a rectangle, in the order of <see cref="GetWorldCorners"/>.</summary>
    internal static Vector2 Corner(Rect r, int index) => index switch
    {
        0 => new Vector2(r.xMin, r.yMin),
        1 => new Vector2(r.xMin, r.yMax),
        2 => new Vector2(r.xMax, r.yMax),
        _ => new Vector2(r.xMax, r.yMin),
    };

    /// <summary>Works out a node's layout now, from its root canvas down.</summary>
    internal static UiLayout Resolve(Transform node)
    {
        if (node.gameObject.GetComponent<Canvas>() is { isRootCanvas: true } canvas)
            return canvas.PlaceRoot();
        var parent = node.parent is null ? UiLayout.ScreenPixels : Resolve(node.parent);
        return Place(node, parent);
    }

    /// <summary>Lays a node out in its parent's layout; a node without a rectangle fills its parent.</summary>
    internal static UiLayout Place(Transform node, in UiLayout parent) => Place(node, node.gameObject.GetComponent<RectTransform>(), parent);

    /// <summary>As <see cref="Place(Transform, in UiLayout)"/>, with the node's rectangle already found (null: it has none).</summary>
    internal static UiLayout Place(Transform node, RectTransform? own, in UiLayout parent)
    {
        if (own is null)
            return Compute(parent, Vector2.Zero, Vector2.One, Middle, Vector2.Zero, node);
        own.layout = Compute(parent, own.anchorMin, own.anchorMax, own.pivot, own.sizeDelta, node);
        return own.layout;
    }

    private static UiLayout Compute(in UiLayout parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 sizeDelta, Transform node)
    {
        var area = parent.rect;
        var low = new Vector2(area.x, area.y) + anchorMin * area.size;
        var span = (anchorMax - anchorMin) * area.size;
        var size = span + sizeDelta;
        var local = node.localPosition;
        var position = low + span * pivot + new Vector2(local.X, local.Y);
        var rect = new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        var toScreen = Planar.Pose(position, node.localRotation, node.localScale) * parent.toScreen;
        return new UiLayout(rect, toScreen, parent.visible);
    }
}
