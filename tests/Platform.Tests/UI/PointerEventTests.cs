/*
 * Checks which element receives pointer events and in what order. Elements get a PointerProbe that
 * writes "name.Event" into the shared journal, so one list shows the order across all probed
 * elements, and an exact comparison also catches events that should not have come. Input is set on
 * Host and takes effect when a frame runs, through Step, RunFrames or Click. Positions assume a
 * 1280 x 800 screen at scale 1, so an element at zero is centred on (640, 400).
 */
using System.Numerics;

namespace Railwright.Platform.Tests.UI;

public sealed class PointerEventTests : EngineTest
{
    private readonly List<string> journal = [];
    private readonly Canvas canvas;

    public PointerEventTests() => canvas = UiBuild.Canvas();

    /// <summary>
    /// Makes an image that records its events under its name. Elements made with UiBuild.Image
    /// alone leave no entries of their own, which the tests on ancestors rely on.
    /// </summary>
    private Image Probed(Component parent, string name, Vector2 position, Vector2 size)
    {
        var image = UiBuild.Image(parent, name, position, size);
        PointerProbe.On(image, journal);
        return image;
    }

    [Fact]
    public void Only_the_topmost_of_two_overlapping_elements_gets_the_pointer()
    {
        var back = Probed(canvas, "back", Vector2.Zero, new Vector2(200f, 100f));
        var front = Probed(canvas, "front", new Vector2(100f, 0f), new Vector2(200f, 100f));
        // The back element spans x from 540 to 740 and the front one from 640 to 840, so 690 lies
        // in both. The one added later is on top.
        var overlap = new Vector2(690f, 400f);

        Host.PointerMove(overlap);
        Host.Step();
        Host.Click(overlap);
        // A tenth along the back element is x 560, outside the front one, so the pointer changes
        // element without leaving the canvas.
        Host.PointerMove(UiBuild.PointIn(back, 0.1f));
        Host.Step();

        Assert.Equal(["front.Enter", "front.Down", "front.Up", "front.Click", "front.Exit", "back.Enter"], journal);
        Assert.NotNull(front);
    }

    [Theory]
    [InlineData("raycast target off")]
    [InlineData("object inactive")]
    [InlineData("graphic disabled")]
    public void A_front_element_that_does_not_take_pointers_lets_them_through(string how)
    {
        // Both elements have the same rectangle, so the back one can only be reached if the front
        // one is passed over.
        Probed(canvas, "back", Vector2.Zero, new Vector2(200f, 100f));
        var front = Probed(canvas, "front", Vector2.Zero, new Vector2(200f, 100f));
        switch (how)
        {
            case "raycast target off": front.raycastTarget = false; break;
            case "object inactive": front.gameObject.SetActive(false); break;
            default: front.enabled = false; break;
        }

        Host.Click(new Vector2(640f, 400f));

        Assert.Equal(["back.Enter", "back.Down", "back.Up", "back.Click"], journal);
    }

    /// <summary>On a slow machine a whole click, or two, can come between two frames: each is still pressed, released and clicked, in order.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Clicks_shorter_than_a_frame_press_release_and_click_the_button_once_each(int clicks)
    {
        var button = UiBuild.Button(canvas, "button", Vector2.Zero, new Vector2(200f, 60f));
        PointerProbe.On(button, journal);
        var pressed = 0;
        button.onClick.AddListener(() => pressed++);
        Host.PointerMove(UiBuild.PointIn(button));
        Host.Step();

        // The presses are queued with no frame between them, as when a slow frame takes in several
        // at once.
        for (var i = 0; i < clicks; i++)
            Host.Input.AddMouseButtonPress(0);
        // Leaves two frames for each click and two more, so that a late or repeated event would
        // still be recorded: 4 frames for one click, 6 for two.
        Host.RunFrames(2 * clicks + 2);

        Assert.Equal(clicks, pressed);
        Assert.Equal(["button.Enter", .. Enumerable.Repeat<string[]>(["button.Down", "button.Up", "button.Click"], clicks).SelectMany(e => e)], journal);
    }

    [Fact]
    public void Events_go_to_the_nearest_ancestor_that_handles_them()
    {
        var panel = Probed(canvas, "panel", Vector2.Zero, new Vector2(400f, 200f));
        // The label has no probe, so its events must climb to the panel. The badge's stop at the
        // icon, which handles them before the panel can.
        var label = UiBuild.Image(panel, "label", new Vector2(-100f, 0f), new Vector2(100f, 50f));
        var icon = Probed(panel, "icon", new Vector2(100f, 0f), new Vector2(50f, 50f));
        var badge = UiBuild.Image(icon, "badge", Vector2.Zero, new Vector2(20f, 20f));

        Host.Click(UiBuild.PointIn(label));
        Host.Click(UiBuild.PointIn(badge));

        // The panel gets an exit when the pointer moves to the badge, although the icon is its
        // child: the handler has changed, and only the nearest one counts as entered.
        Assert.Equal(["panel.Enter", "panel.Down", "panel.Up", "panel.Click", "panel.Exit", "icon.Enter", "icon.Down", "icon.Up", "icon.Click"], journal);
    }

    [Fact]
    public void Enter_and_exit_fire_once_per_change_of_the_element_under_the_pointer()
    {
        var button = Probed(canvas, "button", Vector2.Zero, new Vector2(200f, 60f));
        var caption = UiBuild.Element(button, "caption", Vector2.Zero, new Vector2(100f, 20f)).gameObject.AddComponent<Text>();

        // The caption covers x from 590 to 690, so the pointer goes from the button to the caption
        // and back. Both lead to the same handler, so no further enter or exit may come.
        foreach (var x in new[] { 560f, 580f, 640f, 700f, 720f })
        {
            Host.PointerMove(new Vector2(x, 400f));
            Host.Step();
        }
        Host.PointerMove(new Vector2(900f, 400f));
        Host.RunFrames(2);

        Assert.Equal(["button.Enter", "button.Exit"], journal);
        // Confirms that the caption does take the pointer; otherwise the crossing above would not
        // have tested anything.
        Assert.True(caption.raycastTarget);
    }

    [Fact]
    public void A_release_away_from_the_pressed_element_is_no_click_for_either()
    {
        var a = Probed(canvas, "a", new Vector2(-200f, 0f), new Vector2(100f, 100f));
        var b = Probed(canvas, "b", new Vector2(200f, 0f), new Vector2(100f, 100f));

        Host.PointerDown(UiBuild.PointIn(a));
        Host.Step();
        Host.PointerMove(UiBuild.PointIn(b));
        Host.Step();
        Host.PointerUp();
        Host.Step();

        // The release is reported to the element that was pressed, even though the pointer is over
        // the other one by then, which gets no release of its own.
        Assert.Equal(["a.Enter", "a.Down", "a.Exit", "b.Enter", "a.Up"], journal);
    }

    [Fact]
    public void A_drag_begins_past_the_threshold_and_its_events_stay_with_the_pressed_element()
    {
        var knob = UiBuild.Image(canvas, "knob", Vector2.Zero, new Vector2(100f, 100f));
        var probe = PointerProbe.On<DragProbe>(knob, journal);
        UiBuild.Image(canvas, "elsewhere", new Vector2(300f, 0f), new Vector2(100f, 100f));
        var start = new Vector2(640f, 400f);

        Host.PointerDown(start);
        Host.Step();
        // Two pixels short of the threshold must not start a drag, so the journal holds only the
        // enter and the press.
        Host.PointerMove(start + new Vector2(UiEvents.dragThreshold - 2f, 0f));
        Host.Step();
        Assert.Equal(["knob.Enter", "knob.Down"], journal);

        // At x 670 the pointer is past the threshold but still over the knob, which reaches to
        // 690. The begin and the first drag event come in the same frame.
        Host.PointerMove(start + new Vector2(30f, 0f));
        Host.Step();
        // The pointer is now over the other image, so the knob is exited, yet it keeps receiving
        // the drag.
        Host.PointerMove(new Vector2(940f, 400f));
        Host.Step();
        Host.PointerUp();
        Host.Step();

        Assert.Equal(["knob.Enter", "knob.Down", "knob.BeginDrag", "knob.Drag", "knob.Exit", "knob.Drag", "knob.Up", "knob.EndDrag"], journal);
        Assert.Equal(start, probe.pressPosition);
        // The delta counts from the previous frame's position, 940 - 670 = 270, and not from the
        // press, which would give 300.
        Assert.Equal(new Vector2(270f, 0f), probe.lastDelta);
    }

    [Theory]
    [InlineData(640f, true, true)]
    [InlineData(640f, false, false)]
    [InlineData(100f, true, false)]
    public void The_pointer_is_over_the_ui_only_above_a_graphic_that_takes_pointers(float x, bool raycastTarget, bool over)
    {
        // The panel spans x from 540 to 740, so 640 is over it and 100 is not.
        UiBuild.Image(canvas, "panel", Vector2.Zero, new Vector2(200f, 200f)).raycastTarget = raycastTarget;

        Host.PointerMove(new Vector2(x, 400f));
        Host.Step();

        Assert.Equal(over, UiEvents.IsPointerOverUi);
    }

    /// <summary>
    /// The third row shows that the render mode comes before the sorting order: an overlay at 0
    /// still beats a camera canvas at 9.
    /// </summary>
    [Theory]
    [InlineData(RenderMode.ScreenSpaceOverlay, 5, RenderMode.ScreenSpaceOverlay, 2, "first")]
    [InlineData(RenderMode.ScreenSpaceOverlay, 2, RenderMode.ScreenSpaceOverlay, 5, "second")]
    [InlineData(RenderMode.ScreenSpaceOverlay, 0, RenderMode.ScreenSpaceCamera, 9, "first")]
    public void Canvases_stack_by_sorting_order_with_overlays_over_camera_canvases(RenderMode firstMode, int firstOrder, RenderMode secondMode, int secondOrder, string top)
    {
        canvas.renderMode = firstMode;
        canvas.sortingOrder = firstOrder;
        var other = UiBuild.Canvas("other", secondOrder);
        other.renderMode = secondMode;
        // Both images lie in the same place, so only the order of the canvases decides which one
        // gets the click.
        Probed(canvas, "first", Vector2.Zero, new Vector2(100f, 100f));
        Probed(other, "second", Vector2.Zero, new Vector2(100f, 100f));

        Host.Click(new Vector2(640f, 400f));

        Assert.Equal([$"{top}.Enter", $"{top}.Down", $"{top}.Up", $"{top}.Click"], journal);
    }

    [Fact]
    public void A_second_finger_is_a_pointer_of_its_own()
    {
        Probed(canvas, "left", new Vector2(-300f, 0f), new Vector2(100f, 100f));
        Probed(canvas, "right", new Vector2(300f, 0f), new Vector2(100f, 100f));
        var finger = new Vector2(940f, 400f);

        // The first finger rests on the left element without having begun there, and the expected
        // journal has no entry for it.
        Host.Input.touches.Add(new Touch(0, new Vector2(340f, 400f), Vector2.Zero, TouchPhase.Stationary));
        Host.Input.touches.Add(new Touch(1, finger, Vector2.Zero, TouchPhase.Began));
        Host.Step();
        // The argument is the finger's id, and the question is asked while that finger is still
        // down.
        Assert.True(UiEvents.IsTouchOverUi(1));
        Host.Input.touches[1] = new Touch(1, finger, Vector2.Zero, TouchPhase.Ended);
        Host.Step();

        // Lifting a finger also ends its stay over the element, so an exit follows the click; a
        // mouse would remain over it.
        Assert.Equal(["right.Enter", "right.Down", "right.Up", "right.Click", "right.Exit"], journal);
    }
}
