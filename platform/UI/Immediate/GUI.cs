using System.Numerics;
using System.Text;
using Railwright.Platform.Core;
using Railwright.Platform.Maths;

namespace Railwright.Platform.UI;

// The namespace Input would hide the engine's Input class.
using Input = Railwright.Platform.Input.Input;

/// <summary>
/// The immediate-mode GUI for OnGUI: each call draws a control this frame (and a slider reads the
/// pointer as it is drawn). Rectangles are in pixels from the top-left corner of the screen, moved by
/// any open <see cref="GUILayout.BeginArea"/>. Calls are recorded into a list that is reused every frame
/// and drawn over everything after OnGUI.
/// </summary>
public static class GUI
{
    /// <summary>The pixel height of a line of text.</summary>
    public const float FontSize = 14f;

    private const float ThumbWidth = 10f;
    private const float TrackHeight = 4f;
    private const float BoxPadding = 4f;
    private const int NoControl = -1;

    private static readonly Color BoxColor = new(0.08f, 0.08f, 0.1f, 0.7f);
    private static readonly Color TextColor = new(0.92f, 0.92f, 0.92f);
    private static readonly Color TrackColor = new(0.22f, 0.22f, 0.25f, 0.9f);
    private static readonly Color ThumbColor = new(0.82f, 0.82f, 0.85f);
    private static readonly Stack<Vector2> Areas = new(8);

    private static byte[] utf8 = new byte[256];
    private static Vector2 areaOffset;
    private static int nextControl;
    private static int activeControl = NoControl;

    /// <summary>Multiplies the colour of everything drawn after it is set.</summary>
    public static Color color { get; set; } = Color.white;

    /// <summary>This frame's calls, in screen pixels from the bottom-left.</summary>
    internal static UiDrawList drawList { get; } = new();

    /// <summary>Text in the rectangle, from its top-left corner, wrapped at its width.</summary>
    public static void Label(Rect position, string text) => DrawText(OnScreen(position), text, TextAnchor.UpperLeft);

    /// <summary>Text from characters, so a readout formatted into a buffer needs no string.</summary>
    public static void Label(Rect position, ReadOnlySpan<char> text) => DrawText(OnScreen(position), text, TextAnchor.UpperLeft);

    /// <summary>A dark panel with a title at its top.</summary>
    public static void Box(Rect position, string text)
    {
        var area = OnScreen(position);
        Fill(area, BoxColor);
        DrawText(area with { y = area.y - BoxPadding }, text, TextAnchor.UpperCenter);
    }

    /// <summary>A slider from <paramref name="leftValue"/> to <paramref name="rightValue"/>; while the pointer that pressed it is held, the value follows the pointer.</summary>
    public static float HorizontalSlider(Rect position, float value, float leftValue, float rightValue)
    {
        var id = nextControl++;
        var area = OnScreen(position);
        var pointer = new Vector2(Input.mousePosition.X, Input.mousePosition.Y);
        if (Input.GetMouseButtonDown(0) && area.Contains(pointer))
            activeControl = id;
        if (activeControl == id)
        {
            var along = Mathf.Clamp01((pointer.X - area.x - ThumbWidth / 2f) / (area.width - ThumbWidth));
            value = Mathf.LerpUnclamped(leftValue, rightValue, along);
            if (!Input.GetMouseButton(0))
                activeControl = NoControl;
        }
        Fill(new Rect(area.x, area.center.Y - TrackHeight / 2f, area.width, TrackHeight), TrackColor);
        var thumbX = area.x + Mathf.InverseLerp(leftValue, rightValue, value) * (area.width - ThumbWidth);
        Fill(area with { x = thumbX, width = ThumbWidth }, ThumbColor);
        return value;
    }

    internal static void BeginArea(Rect position)
    {
        Areas.Push(areaOffset);
        areaOffset += new Vector2(position.x, position.y);
    }

    internal static void EndArea()
    {
        if (Areas.Count == 0)
            Debug.LogError("GUILayout.EndArea without a matching BeginArea.");
        else
            areaOffset = Areas.Pop();
    }

    /// <summary>Forgets last frame's calls; the frame's OnGUI calls follow.</summary>
    internal static void BeginFrame()
    {
        drawList.Clear();
        Areas.Clear();
        areaOffset = Vector2.Zero;
        nextControl = 0;
    }

    internal static void Reset()
    {
        BeginFrame();
        activeControl = NoControl;
        color = Color.white;
    }

    /// <summary>A rectangle from the top-left, in the current area, as screen pixels from the bottom-left.</summary>
    private static Rect OnScreen(Rect position)
    {
        var left = areaOffset.X + position.x;
        var top = areaOffset.Y + position.y;
        return new Rect(left, Screen.height - top - position.height, position.width, position.height);
    }

    private static void Fill(Rect area, Color fill) =>
        drawList.AddRect(new UiBrush(Matrix4x4.Identity, (fill * color).ToColor32(), null, UiBrush.NoFont, area, UiBrush.WholeTexture), area);

    private static void DrawText(Rect area, ReadOnlySpan<char> text, TextAnchor alignment)
    {
        if (text.IsEmpty)
            return;
        var count = Encoding.UTF8.GetByteCount(text);
        if (utf8.Length < count)
            utf8 = new byte[Math.Max(count, utf8.Length * 2)];
        var length = Encoding.UTF8.GetBytes(text, utf8);
        var style = new TextStyle(FontSize, 0, alignment, wrap: true, truncate: false, lineSpacing: 1f);
        var layout = new UiLayout(area, Matrix4x4.Identity, true);
        TextLayout.Draw(drawList, utf8.AsSpan(0, length), style, layout, (TextColor * color).ToColor32());
    }
}
