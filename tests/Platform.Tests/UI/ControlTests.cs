/*
 * Drives buttons, sliders, toggles and dropdowns with simulated pointer input and checks their
 * values, events and looks. Tests place controls on one shared canvas field, which xUnit builds
 * anew for each test by creating a new instance. Pointer calls on Host set the input and Host.Step
 * runs a frame that handles it, so a gesture made by hand needs a step after each change, while
 * Host.Click does a whole click. Positions assume a 1280 x 800 screen at scale 1, with its centre
 * at (640, 400).
 */
using System.Numerics;

namespace Railwright.Platform.Tests.UI;

public sealed class ControlTests : EngineTest
{
    private readonly Canvas canvas;

    public ControlTests() => canvas = UiBuild.Canvas();

    /// <summary>
    /// The gesture runs twice, so 2 means one call for each click. The other rows break one
    /// condition each: the place of the release, the place of the press, or the button being
    /// interactable.
    /// </summary>
    [Theory]
    [InlineData("click", true, 2)]
    [InlineData("release elsewhere", true, 0)]
    [InlineData("press elsewhere", true, 0)]
    [InlineData("click", false, 0)]
    public void A_button_runs_its_listeners_once_per_click_over_it(string gesture, bool interactable, int expected)
    {
        var button = UiBuild.Button(canvas, "go", Vector2.Zero, new Vector2(160f, 40f));
        button.interactable = interactable;
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);
        // The button covers x from 560 to 720 and y from 380 to 420, so the second point is well
        // outside it.
        var (over, away) = (new Vector2(640f, 400f), new Vector2(100f, 100f));

        for (var i = 0; i < 2; i++)
        {
            Host.PointerDown(gesture == "press elsewhere" ? away : over);
            Host.Step();
            // The move between press and release decides the gesture: a release elsewhere ends
            // away from the button, and a press elsewhere ends over it.
            Host.PointerMove(gesture == "click" ? over : gesture == "release elsewhere" ? away : over);
            Host.Step();
            Host.PointerUp();
            Host.Step();
        }

        Assert.Equal(expected, clicks);
    }

    [Fact]
    public void A_removed_listener_is_not_called()
    {
        var button = UiBuild.Button(canvas, "go", Vector2.Zero, new Vector2(160f, 40f));
        var calls = new List<string>();
        // The delegate is kept in a variable because removal has to be given the same one that was
        // added; a second lambda with the same body would not be equal to it.
        Action first = () => calls.Add("first");
        button.onClick.AddListener(first);
        button.onClick.AddListener(() => calls.Add("second"));
        button.onClick.RemoveListener(first);

        Host.Click(new Vector2(640f, 400f));
        button.onClick.RemoveAllListeners();
        // This click must add nothing, which is why a single "second" is expected after two
        // clicks.
        Host.Click(new Vector2(640f, 400f));

        Assert.Equal(["second"], calls);
    }

    [Fact]
    public void A_copied_button_starts_with_the_original_listeners_and_then_has_its_own()
    {
        var button = UiBuild.Button(canvas, "go", new Vector2(-200f, 0f), new Vector2(160f, 40f));
        var calls = new List<string>();
        button.onClick.AddListener(() => calls.Add("bound before"));
        // The copy is made between the two AddListener calls, so it takes over the first listener,
        // and the one added to it later must not reach the original.
        var copy = EngineObject.Instantiate(button, canvas.transform);
        // The copy is moved 400 units from the original, more than the width of 160, so each click
        // hits one button.
        copy.rectTransform.anchoredPosition = new Vector2(200f, 0f);
        copy.onClick.AddListener(() => calls.Add("copy only"));

        Host.Click(UiBuild.PointIn(button));
        Host.Click(UiBuild.PointIn(copy));

        Assert.Equal(["bound before", "bound before", "copy only"], calls);
    }

    [Fact]
    public void The_target_graphic_is_tinted_for_hover_press_and_disabled()
    {
        var button = UiBuild.Button(canvas, "go", Vector2.Zero, new Vector2(160f, 40f));
        button.colors = new ColorBlock(Color.white, Color.red, Color.green, Color.blue);
        var tints = new List<Color32>();
        // Runs a frame first, so that the button reacts to the input, and then records the colour
        // of the first vertex drawn.
        void Frame()
        {
            Host.Step();
            tints.Add(UiDrawing.BuildCanvases().Vertices[0].color);
        }

        Frame();
        Host.PointerMove(new Vector2(640f, 400f));
        Frame();
        Host.PointerDown(new Vector2(640f, 400f));
        Frame();
        // The pointer is still over the button after the release, so the tint goes back to the
        // hover colour, not the normal one.
        Host.PointerUp();
        Frame();
        Host.PointerMove(new Vector2(100f, 100f));
        Frame();
        button.interactable = false;
        Frame();

        Assert.Equal(new[] { Color.white, Color.red, Color.green, Color.red, Color.white, Color.blue }.Select(c => c.ToColor32()), tints);
    }

    /// <summary>
    /// The value is min + along * (max - min), rounded when whole numbers are asked for: 10 + 0.25
    /// * 10 = 12.5, while 0.26 * 10 = 2.6 becomes 3 and 2.4 becomes 2.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, false, 0.25f, 0.25f)]
    [InlineData(0f, 200f, false, 0.25f, 50f)]
    [InlineData(10f, 20f, false, 0.25f, 12.5f)]
    [InlineData(0f, 10f, true, 0.26f, 3f)]
    [InlineData(0f, 10f, true, 0.24f, 2f)]
    public void Dragging_the_handle_sets_the_value_from_the_place_along_the_track(float min, float max, bool whole, float along, float expected)
    {
        var slider = UiBuild.Slider(canvas, new Vector2(420f, 20f));
        (slider.minValue, slider.maxValue, slider.wholeNumbers) = (min, max, whole);
        // The handle's parent is the track that values are measured along; it is not the same
        // rectangle as the whole slider.
        var track = slider.handleRect!.transform.parent!.GetComponent<RectTransform>()!;

        Host.PointerDown(UiBuild.PointIn(slider.handleRect));
        Host.Step();
        Host.PointerMove(UiBuild.PointIn(track, along));
        Host.Step();
        Host.PointerUp();
        Host.Step();

        Near.Equal(expected, slider.value, 1e-4f);
        // The handle has to stand at the stored value, not under the pointer: a drag to 0.26 that
        // rounds to 3 of 10 leaves it at 0.3.
        Near.Equal(UiBuild.PointIn(track, slider.normalizedValue), UiBuild.PointIn(slider.handleRect));
        // The fill's right edge is only held to within about 10 pixels of the value's place.
        Near.Equal(UiBuild.PointIn(track, slider.normalizedValue, 1f).X, UiBuild.PointIn(slider.fillRect!, 1f, 1f).X, 10.01f);
    }

    [Fact]
    public void A_slider_follows_the_pointer_from_its_first_pixel_of_movement()
    {
        var slider = UiBuild.Slider(canvas, new Vector2(420f, 20f));
        // With a range of 400 one pixel of movement is one unit, so the 3 pixels below must give
        // 3.
        slider.maxValue = 400f;
        var start = UiBuild.PointIn(slider.handleRect!);

        Host.PointerDown(start);
        Host.Step();
        Host.PointerMove(start + new Vector2(3f, 0f));
        Host.Step();

        Near.Equal(3f, slider.value, 1e-3f);
    }

    [Fact]
    public void A_click_on_the_track_jumps_to_that_value_and_reports_it_once()
    {
        var slider = UiBuild.Slider(canvas, new Vector2(420f, 20f));
        slider.maxValue = 8f;
        var reported = new List<float>();
        slider.onValueChanged.AddListener(reported.Add);
        var track = slider.handleRect!.transform.parent!.GetComponent<RectTransform>()!;

        // Three quarters of the range of 8 is 6. The click is both a press and a release, and only
        // one report may come of it.
        Host.Click(UiBuild.PointIn(track, 0.75f));

        Assert.Equal([6f], reported);
        Assert.Equal(6f, slider.value);
    }

    [Fact]
    public void A_toggle_flips_on_click_and_shows_its_mark_only_when_on()
    {
        var box = UiBuild.Image(canvas, "box", Vector2.Zero, new Vector2(30f, 30f));
        var mark = UiBuild.Image(box, "mark", Vector2.Zero, new Vector2(20f, 20f));
        var toggle = box.gameObject.AddComponent<Toggle>();
        toggle.graphic = mark;
        var reported = new List<bool>();
        toggle.onValueChanged.AddListener(reported.Add);

        // The toggle starts on, so this first click turns it off and the second turns it on again,
        // giving the reports false, then true.
        Host.Click(new Vector2(640f, 400f));
        Assert.False(mark.enabled);
        Host.Click(new Vector2(640f, 400f));

        Assert.True(toggle.isOn);
        Assert.True(mark.enabled);
        Assert.Equal([false, true], reported);
    }

    [Fact]
    public void A_dropdown_opens_over_everything_picks_on_click_and_closes()
    {
        var dropdown = BuildDropdown(out var caption);
        var picked = new List<int>();
        dropdown.onValueChanged.AddListener(picked.Add);
        // The cover is a canvas of its own with a high sorting order, lying where the third item
        // will appear, so the open list has to come out above it to receive the click.
        var cover = UiBuild.Canvas("cover", sortingOrder: 100);
        var coverJournal = new List<string>();
        var coverImage = UiBuild.Image(cover, "cover", new Vector2(0f, 80f), new Vector2(400f, 60f));
        PointerProbe.On(coverImage, coverJournal);
        // Guards the test itself: if the cover did not lie over the item, the check that it got no
        // click would prove nothing. The item's centre is at y 460 and the cover spans 450 to 510.
        Assert.True(coverImage.rectTransform.ContainsScreenPoint(ItemCenter(dropdown, 2)));

        Host.Click(UiBuild.PointIn(dropdown));
        Assert.True(dropdown.IsExpanded);
        Host.Click(ItemCenter(dropdown, 2));

        Assert.False(dropdown.IsExpanded);
        Assert.Equal([2], picked);
        Assert.Equal("Night", caption.text);
        Assert.DoesNotContain("cover.Click", coverJournal);
        Assert.Null(GameObject.Find("Dropdown List"));
    }

    [Fact]
    public void A_click_outside_an_open_dropdown_closes_it_without_a_pick()
    {
        var dropdown = BuildDropdown(out _);
        var picked = new List<int>();
        dropdown.onValueChanged.AddListener(picked.Add);

        Host.Click(UiBuild.PointIn(dropdown));
        // The point lies far from both the box and its list, so the click can only dismiss the
        // list; the value stays at 0.
        Host.Click(new Vector2(50f, 50f));

        Assert.False(dropdown.IsExpanded);
        Assert.Empty(picked);
        Assert.Equal(0, dropdown.value);
    }

    [Fact]
    public void A_dropdown_without_room_below_opens_upwards()
    {
        var dropdown = BuildDropdown(out _);
        // The box now spans y from 15 to 45, leaving 15 pixels below it for three rows that need
        // 90.
        dropdown.rectTransform.anchoredPosition = new Vector2(0f, -370f);
        var listTop = UiBuild.PointIn(dropdown, 0.5f, 1f) + new Vector2(0f, 3 * 30f);

        Host.Click(UiBuild.PointIn(dropdown));
        // The list stands on the box's top edge, from 45 up to 135, with the first option still at
        // the top. The third row's centre is 75 below that, at y 60.
        Host.Click(listTop - new Vector2(0f, 2.5f * 30f));

        Assert.Equal(2, dropdown.value);
    }

    [Fact]
    public void A_dropdown_listener_reads_the_caption_of_the_new_option()
    {
        var dropdown = BuildDropdown(out var caption);
        var heard = new List<string>();
        dropdown.onValueChanged.AddListener(_ => heard.Add(caption.text));

        // The caption has to change before listeners run, since the listener reads it during the
        // call. Setting the same value again must not report, so one entry is expected.
        dropdown.value = 1;
        dropdown.value = 1;

        Assert.Equal(["Dusk"], heard);
    }

    /// <summary>
    /// Builds a closed dropdown with three options, 150 units above the centre so that its list has
    /// room to open downwards.
    /// </summary>
    private Dropdown BuildDropdown(out Text caption)
    {
        var box = UiBuild.Image(canvas, "weather", new Vector2(0f, 150f), new Vector2(200f, 30f));
        caption = UiBuild.Element(box, "caption", Vector2.Zero, new Vector2(180f, 30f)).gameObject.AddComponent<Text>();
        var dropdown = box.gameObject.AddComponent<Dropdown>();
        dropdown.captionText = caption;
        dropdown.AddOptions(["Day", "Dusk", "Night"]);
        return dropdown;
    }

    /// <summary>
    /// Gives the pixel centre of a row in a list that hangs from the box's lower edge, with rows 30
    /// pixels high at scale 1. For index 2 that is 535 - 75 = 460. It does not hold for a list that
    /// opens upwards.
    /// </summary>
    private static Vector2 ItemCenter(Dropdown dropdown, int index)
    {
        var bottom = UiBuild.PointIn(dropdown, 0.5f, 0f);
        return bottom - new Vector2(0f, (index + 0.5f) * 30f);
    }
}
