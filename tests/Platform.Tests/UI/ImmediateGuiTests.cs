/*
 * Checks the immediate-mode GUI by letting a component draw from OnGUI while the host steps
 * frames, then reading the slider's value or the geometry in GUI.drawList. Panel draws its slider
 * first and then runs the optional draw callback. The tests rely on that order to find their own
 * controls at the end of the vertex list.
 */
using System.Numerics;

namespace Railwright.Platform.Tests.UI;

public sealed class ImmediateGuiTests : EngineTest
{
    private sealed class Panel : Behaviour
    {
        public float speed;
        public Action? draw;

        protected override void OnGUI()
        {
            // The returned value is stored and passed in again on the next call, which is how the
            // slider keeps its position between frames.
            speed = GUI.HorizontalSlider(new Rect(100f, 50f, 210f, 20f), speed, 0f, 100f);
            draw?.Invoke();
        }
    }

    // The slider's thumb is 10 pixels wide, so its centre runs over the 200 pixels from x 105 to 305.
    private static Vector2 OnSlider(float x) => new(x, Screen.height - 60f);

    [Fact]
    public void The_slider_follows_the_pointer_that_pressed_it_and_keeps_its_value_after()
    {
        var panel = new GameObject("panel").AddComponent<Panel>();
        var seen = new List<float>();
        void Frame()
        {
            Host.Step();
            seen.Add(panel.speed);
        }

        Host.PointerDown(OnSlider(155f));
        Frame();
        Host.PointerMove(OnSlider(255f));
        Frame();
        Host.PointerMove(OnSlider(500f));
        Frame();
        Host.PointerUp();
        Frame();
        Host.PointerMove(OnSlider(150f));
        Frame();
        Host.PointerDown(OnSlider(600f));
        Frame();

        // At two pixels per unit, x 155 is 50 pixels along and gives 25, 255 gives 75 and 500
        // clamps to 100. The release, the move with nothing pressed and the press at 600, outside
        // the slider, leave it at 100.
        Assert.Equal([25f, 75f, 100f, 100f, 100f, 100f], seen);
    }

    [Fact]
    public void Rectangles_count_from_the_top_left_and_from_the_open_area()
    {
        new GameObject("panel").AddComponent<Panel>().draw = () =>
        {
            GUILayout.BeginArea(new Rect(200f, 100f, 300f, 300f));
            GUI.Box(new Rect(10f, 20f, 100f, 50f), string.Empty);
            GUILayout.EndArea();
            GUI.Box(new Rect(10f, 20f, 100f, 50f), string.Empty);
        };

        Host.Step();
        var vertices = GUI.drawList.Vertices;

        // Four vertices a box, in drawing order. On the 800-pixel screen the first box starts 100
        // + 20 from the top, so its upper edge is at 680.
        Near.Equal(Rect.MinMax(210f, 630f, 310f, 680f), DrawGeometry.Bounds(vertices[^8..^4]));
        Near.Equal(Rect.MinMax(10f, 730f, 110f, 780f), DrawGeometry.Bounds(vertices[^4..]));
    }

    [Fact]
    public void Labels_of_constant_or_formatted_text_allocate_nothing_and_take_the_gui_colour()
    {
        new GameObject("panel").AddComponent<Panel>().draw = static () =>
        {
            Span<char> digits = stackalloc char[16];
            Time.frameCount.TryFormat(digits, out var length);
            GUI.Label(new Rect(20f, 60f, 300f, 40f), digits[..length]);
            GUI.color = Color.red;
            GUI.Label(new Rect(20f, 20f, 300f, 40f), "Next signal 2.4 km");
            GUI.color = Color.white;
        };
        // One-time work such as JIT compilation happens here, before the allocation count starts.
        Host.RunFrames(10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.RunFrames(100);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // The constant label has 15 characters besides its spaces, and spaces yield no glyph.
        Assert.Equal(15 + $"{Time.frameCount}".Length, DrawGeometry.GlyphCount(GUI.drawList));
        var label = GUI.drawList.Vertices[^(15 * 4)..];
        Assert.All(label.ToArray(), v => Assert.Equal(0, v.color.g));
        // The bounds fit a 14-pixel font: the ink starts at 20 + 0.05 * 14 = 20.7 and ends at 20 +
        // (17 * 0.55 + 0.5) * 14 = 157.9.
        Near.Equal(Rect.MinMax(20.7f, 768.8f, 157.9f, 776.5f), DrawGeometry.Bounds(label));
    }
}
