using System.Numerics;
using Railwright.Platform.Core;
using Railwright.Platform.Maths;
using Railwright.Platform.Render;

namespace Railwright.Platform.UI;

/// <summary>
/// The root of a tree of UI elements. Canvases draw after the cameras, in order of
/// <see cref="sortingOrder"/> (world and camera canvases before overlay ones); within a canvas, children
/// draw over their parent and later siblings over earlier ones. A canvas below another one draws with
/// its root unless it sets <see cref="overrideSorting"/>.
/// </summary>
public sealed class Canvas : Behaviour
{
    internal int enableOrder;

    public RenderMode renderMode { get; set; } = RenderMode.ScreenSpaceOverlay;

    public int sortingOrder { get; set; }

    /// <summary>For a canvas below another one: draw and take pointers on its own, at its own sorting order.</summary>
    public bool overrideSorting { get; set; }

    /// <summary>The camera a camera-space canvas covers and a world-space canvas is seen through (the main camera when unset).</summary>
    public Camera? worldCamera { get; set; }

    public bool isRootCanvas => transform.parent?.gameObject.GetComponentInParent<Canvas>(includeInactive: true) is null;

    public Canvas rootCanvas
    {
        get
        {
            var root = this;
            for (var t = transform.parent; t is not null; t = t.parent)
            {
                if (t.gameObject.GetComponent<Canvas>() is { } above)
                    root = above;
            }
            return root;
        }
    }

    /// <summary>Screen pixels per canvas unit: from the canvas scaler when there is one, else 1.</summary>
    public float scaleFactor => GetComponent<CanvasScaler>() is { isActiveAndEnabled: true } scaler ? scaler.ScaleFor(screenArea.size) : 1f;

    internal bool drawsOnItsOwn => overrideSorting || isRootCanvas;

    /// <summary>Camera and world canvases belong to the scene's pass and draw before overlay canvases.</summary>
    internal int drawGroup => rootCanvas.renderMode == RenderMode.ScreenSpaceOverlay ? 1 : 0;

    private Rect screenArea =>
        renderMode == RenderMode.ScreenSpaceCamera && worldCamera is { } camera ? camera.pixelRect : new Rect(0f, 0f, Screen.width, Screen.height);

    protected override void Awake() => RectTransform.Of(gameObject);

    protected override void OnEnable() => UiCanvases.Add(this);

    protected override void OnDisable() => UiCanvases.Remove(this);

    /// <summary>The layout of a root canvas: the screen in canvas units, or for a world canvas its own rectangle as the camera sees it.</summary>
    internal UiLayout PlaceRoot()
    {
        var rectTransform = RectTransform.Of(gameObject);
        rectTransform.layout = renderMode == RenderMode.WorldSpace ? PlaceInWorld(rectTransform) : PlaceOnScreen();
        return rectTransform.layout;
    }

    private UiLayout PlaceOnScreen()
    {
        var area = screenArea;
        var scale = scaleFactor;
        var size = area.size / scale;
        var toScreen = Matrix4x4.CreateScale(scale, scale, 1f) * Matrix4x4.CreateTranslation(area.center.X, area.center.Y, 0f);
        return new UiLayout(new Rect(-size.X / 2f, -size.Y / 2f, size.X, size.Y), toScreen, true);
    }

    private UiLayout PlaceInWorld(RectTransform rectTransform)
    {
        var camera = worldCamera ?? Camera.main;
        var rect = rectTransform.ownRect;
        if (camera is null || rect.width <= 0f || rect.height <= 0f)
            return UiLayout.Hidden;
        Span<Vector2> screen = stackalloc Vector2[4];
        for (var i = 0; i < 4; i++)
        {
            var corner = RectTransform.Corner(rect, i);
            var point = camera.WorldToScreenPoint(transform.TransformPoint(new Vector3(corner, 0f)));
            if (point.Z <= camera.nearClipPlane)
                return UiLayout.Hidden;
            screen[i] = new Vector2(point.X, point.Y);
        }
        return new UiLayout(rect, Planar.RectToQuad(rect, screen[0], screen[3], screen[2], screen[1]), true);
    }
}
