/*
 * Checks the speed figures and the cab view's on-screen controls on a train that is ready to
 * drive. The constructor loads Level1 and gets through the intro, and the tests share the
 * controller it leaves behind. A control test calls LockCam first, finds its control by name under
 * Cab Controls and presses it at its place on the screen. The result is read from the controller,
 * so the whole path from pointer to train is covered.
 */
using System.Numerics;
using Railwright.Game.Content;
using Railwright.Game.Level;

namespace Railwright.Game.Tests.Hud;

/// <summary>Level 1 past its intro: the speed figures the HUD shows, and the cab view's own on-screen controls.</summary>
public sealed class CabHudTests : GameTest
{
    private readonly TrainController controller;

    public CabHudTests()
    {
        GameScenes.RegisterAll();
        Host.LoadScene("Level1");
        controller = TrainController.instance!;
        // BoardAndDrive is called again on each check until it reports true, for at most 3600
        // frames.
        Assert.True(Host.RunUntil(() => HudLayoutTests.BoardAndDrive(controller), maxFrames: 60 * 60), "the intro shot never ended");
    }

    private GameObject CabGroup => controller.HUD!.transform.Find("Cab Controls")!.gameObject;

    [Fact]
    public void The_big_number_and_the_dial_show_one_figure_just_under_the_top_speed()
    {
        var train = TrainSelfControll.instance!;
        // With the train switched off, nothing moves CurSpeed away from the value set next.
        train.enabled = false;
        train.CurSpeed = train.MaxSpeed - 1.5f;
        Host.RunRealSeconds(2f);

        var dial = controller.HUD!.GetComponentInChildren<SpeedometerUI>()!;
        var top = ((int)train.MaxSpeed).ToString(System.Globalization.CultureInfo.InvariantCulture);
        // 1.5 under the top must already read as the top: with a MaxSpeed of 80, the speed is 78.5
        // and both figures show 80.
        Assert.Equal(top, controller.SpeedText!.text);
        Assert.Equal(top, dial.SpeedText!.text);
        Assert.Equal(dial.max, dial.rotValue, 3);
    }

    [Fact]
    public void The_forced_cab_view_keeps_a_throttle_brake_and_horn_on_the_screen_that_drive_the_train()
    {
        controller.LockCam();
        Host.Step();
        Assert.False(controller.UIControlles!.activeInHierarchy);
        Assert.True(CabGroup.activeInHierarchy);
        var throttle = Control("Throttle");
        var lever = controller.TrainOnTrack!.GetComponentInChildren<AccelLiver>()!;
        // Noted before the slider moves, to show later that the lever in the cab turned with it.
        var rest = lever.transform.localRotation;

        Host.Click(Along(throttle, 0.8f));
        Host.RunSeconds(3f);
        // A click at 0.8 of the track should give about 0.8 throttle; a tenth either way is
        // accepted.
        Assert.InRange(controller.Accel, 0.7f, 0.9f);
        Assert.NotEqual(rest, lever.transform.localRotation);
        Assert.True(TrainSelfControll.instance!.CurSpeed > 1f, $"the train stands at {TrainSelfControll.instance.CurSpeed}");

        Host.PointerDown(ScreenPoint.Centre(Control("Brake Button")));
        Host.RunSeconds(0.5f);
        Assert.True(controller.Breaking);
        // Braking also closes the throttle, and the slider has to follow it back to 0 or the
        // screen would show power that is not there.
        Assert.Equal(0f, controller.Accel);
        Assert.Equal(0f, throttle.GetComponent<Slider>()!.value);
        Host.PointerUp();
        // The release takes effect on the next frame, so one is stepped before the check.
        Host.Step();
        Assert.False(controller.Breaking);

        Host.PointerDown(ScreenPoint.Centre(Control("Horn Button")));
        Host.Step();
        Assert.True(controller.soundingHorn);
        Host.PointerUp();
        Host.Step();
        Assert.False(controller.soundingHorn);
    }

    [Fact]
    public void A_press_on_the_on_screen_brake_where_it_covers_the_throttle_lever_brakes_and_leaves_the_lever_alone()
    {
        controller.LockCam();
        Host.Step();
        var lever = controller.TrainOnTrack!.GetComponentInChildren<AccelLiver>()!;
        var grab = lever.GetComponent<BoxCollider>()!;
        // The middle of the lever's grab box, taken from the cab into screen coordinates through
        // the driver's camera.
        var onScreen = CabPointer.DriverCam()!.WorldToScreenPoint(lever.transform.TransformPoint(grab.center));
        var brake = Control("Brake Button");
        // Moves the button by the distance between the two centres. With the lever at (400, 300)
        // and the button at (900, 100), the shift is (-500, 200), and one press then lies on both.
        brake.anchoredPosition += new Vector2(onScreen.X, onScreen.Y) - ScreenPoint.Centre(brake);

        Host.PointerDown(ScreenPoint.Centre(brake));
        Host.RunSeconds(0.5f);

        Assert.False(lever.dragging);
        Assert.True(controller.Breaking);
    }

    [Fact]
    public void The_throttle_hint_in_the_cab_view_names_a_throttle_that_is_on_the_screen()
    {
        // The view is locked before help is asked for, so the hint is the one given in the cab.
        controller.LockCam();
        controller.ShowHelp();
        Host.Step();

        var hint = controller.AccelHelp!.GetComponentInChildren<Text>()!.text;
        Assert.Contains("Slide the throttle", hint, StringComparison.Ordinal);
        var throttle = Control("Throttle");
        Assert.True(throttle.gameObject.activeInHierarchy && throttle.GetComponent<Slider>() is { interactable: true });
        var caption = throttle.GetComponentsInChildren<Text>().Single().text;
        Assert.StartsWith("Throttle", caption, StringComparison.Ordinal);
    }

    [Fact]
    public void The_cab_views_controls_follow_a_moving_throttle_without_allocating()
    {
        controller.LockCam();
        Host.PressKey(KeyCode.W);
        // A second of running first keeps one-time allocations out of the measurement.
        Host.RunSeconds(1f);

        const int frames = 300;
        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.RunFrames(frames);
        // Dividing as double keeps small leaks visible: 30 bytes over 300 frames gives 0.1, where
        // whole numbers would give 0.
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;

        Assert.True(controller.Accel > 0f);
        // Shows that the slider really followed the throttle, so the zero below was not measured
        // on idle controls.
        Assert.Equal(controller.Accel, Control("Throttle").GetComponent<Slider>()!.value);
        Assert.Equal(0.0, perFrame);
    }

    private RectTransform Control(string name) => RectTransform.Of(CabGroup.transform.Find(name)!.gameObject);

    /// <summary>A point on a left-to-right slider's track at a share of its length.</summary>
    private static Vector2 Along(RectTransform slider, float share)
    {
        var area = ScreenLayout.PixelRect(slider);
        // The share runs from the left edge at half height: a track starting at 100 and 200 wide
        // gives x = 260 for 0.8.
        return new Vector2(area.xMin + area.width * share, area.y + area.height / 2f);
    }
}
