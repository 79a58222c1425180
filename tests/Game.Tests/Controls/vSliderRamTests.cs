/*
 * Feeds raw touches to the speed slider and checks its layout, value, label, brake and brake
 * sound. Load builds the parts and runs one step, after which tests send touches frame by frame.
 * Heights are given as shares of the screen height, measured at each part's lower edge. The speed
 * and braking flag are static, so they are shared between tests.
 */
using System.Numerics;
using Railwright.Game.Level;
using Railwright.Game.Tests.Cameras;

namespace Railwright.Game.Tests.Controls;

public sealed class vSliderRamTests : GameTest
{
    // At 1280 × 800 the track runs from 0.2 to 0.6475 of the screen height and the thumb is 0.11 high.
    private const float MinY = 0.2f;
    /// <summary>
    /// The thumb's lower edge stops one thumb height below the track's top: 0.6475 - 0.11 = 0.5375.
    /// </summary>
    private const float MaxY = 0.5375f;
    /// <summary>
    /// The thumb at rest covers y 160 to 248 and x from about 1139 to 1279, so this point grabs it.
    /// </summary>
    private static readonly Vector2 OnThumb = new(1200f, 200f);
    private static readonly Vector2 OnBrake = new(1068f, 124f);

    private vSliderRam slider = null!;

    /// <summary>
    /// xUnit makes a new instance for each test, so this clears what the previous test left in the
    /// static fields.
    /// </summary>
    public vSliderRamTests()
    {
        vSliderRam.TrainSpeedValue = 0;
        vSliderRam.isBraking = false;
    }

    /// <summary>
    /// Widths follow the screen's width and heights its height: 0.11 of the height is 88 px at 800
    /// and 77 px at 700. The brake button is therefore square on the first screen but not on the
    /// second.
    /// </summary>
    [Theory]
    [InlineData(1280, 800, 102f, 358f, 140f, 88f, 88f, 88f)]
    [InlineData(1000, 700, 79f, 313f, 109f, 77f, 68f, 77f)]
    public void ThePartsTakeTheirShareOfTheScreenInWholePixels(int width, int height, float trackW, float trackH, float thumbW, float thumbH, float brakeW, float brakeH)
    {
        Screen.SetSize(width, height);
        Load();

        AssertSize(new Vector2(trackW, trackH), slider.SliderBG!);
        AssertSize(new Vector2(trackW, trackH), slider.ZoomSliderTempBg!);
        AssertSize(new Vector2(thumbW, thumbH), slider.SliderThumb!);
        AssertSize(new Vector2(brakeW, brakeH), slider.BrakeBtn!);
    }

    /// <summary>
    /// The value is the finger's share of the travel, (y - MinY) / (MaxY - MinY) * 100, held within
    /// 0 to 100. Halfway, at y = 0.36875, it is 50; where on the thumb the finger first landed
    /// makes no difference.
    /// </summary>
    [Theory]
    [InlineData(MinY, 0f)]
    [InlineData((MinY + MaxY) / 2f, 50f)]
    [InlineData(MaxY, 100f)]
    [InlineData(0.9f, 100f)]
    [InlineData(0.05f, 0f)]
    public void TheThumbsHeightAlongItsTravelIsTheValue(float y, float value)
    {
        Load();
        // The label is built with the text "88", so an empty text proves that the slider cleared
        // it before any touch.
        Assert.Equal("", slider.OutPutValueText!.text);
        MoveThumbTo(y);

        Near.Equal(value, slider.outputValue, 1e-4, 1e-3);
        Assert.Equal((int)MathF.Round(value), vSliderRam.TrainSpeedValue);
        Assert.Equal(((int)MathF.Round(value)).ToString(System.Globalization.CultureInfo.InvariantCulture), slider.OutPutValueText.text);
        // The label rides 0.046 above the finger's height within limits of its own: at y = 0.5375
        // the sum is 0.5835, which is cut to 0.5795.
        Near.Equal(Math.Clamp(y + 0.046f, MinY + 0.042f, MaxY + 0.042f), Bottom(slider.OutPutValueText), 1e-4, 1e-4);
    }

    [Fact]
    public void HoldingTheBrakeGlidesTheThumbDownUntilTheFingerLifts()
    {
        Load();
        MoveThumbTo(MaxY);
        // The first finger is lifted before the second lands, so the brake is the only thing being
        // touched.
        Host.Touches(Pointer.Finger(1, new Vector2(OnThumb.X, MaxY * Screen.height), TouchPhase.Ended));
        Host.Touches(Pointer.Finger(2, OnBrake, TouchPhase.Began));

        Assert.True(vSliderRam.isBraking);
        // One frame at 60 per second takes 5/60 of the value, so 100 falls to about 91.67.
        Near.Equal(100f * (1f - 5f / 60f), slider.outputValue, 1e-3, 1e-3);
        // A held finger has to be sent again for each frame. A glide that takes a share of what is
        // left only nears zero, hence the range check afterwards.
        for (var i = 0; i < 120; i++)
            Host.Touches(Pointer.Finger(2, OnBrake, TouchPhase.Stationary));
        Assert.InRange(slider.outputValue, 0f, 0.1f);

        Host.Touches(Pointer.Finger(2, OnBrake, TouchPhase.Ended));
        Assert.False(vSliderRam.isBraking);
    }

    [Fact]
    public void TheBrakeSoundPlaysAtMostOnceInSixSeconds()
    {
        Load();
        Host.Touches(Pointer.Finger(1, OnBrake, TouchPhase.Began));

        Assert.NotNull(GameObject.Find("One shot audio"));
        Assert.False(slider.CanBrakeSound);
        Host.Touches(Pointer.Finger(1, OnBrake, TouchPhase.Ended));
        // Lifting the finger does not shorten the wait: the sound is still barred after 5.9 s and
        // free again after 6.1 s.
        Host.RunSeconds(5.9f);
        Assert.False(slider.CanBrakeSound);
        Host.RunSeconds(0.2f);
        Assert.True(slider.CanBrakeSound);
    }

    [Fact]
    public void ATouchOnTheTrackBesideTheThumbDoesNotMoveIt()
    {
        Load();
        // The point lies on the track but above the thumb's top at 248 px, so the touch is
        // recorded by its id without becoming a drag.
        Host.Touches(Pointer.Finger(1, new Vector2(1160f, 400f), TouchPhase.Began));
        Host.Touches(Pointer.Finger(1, new Vector2(1160f, 450f), TouchPhase.Moved));

        Assert.Equal(1, slider.touchid);
        Assert.False(slider.canMove);
        Near.Equal(MinY, Bottom(slider.SliderThumb!), 1e-4, 1e-4);
    }

    private void MoveThumbTo(float y)
    {
        Host.Touches(Pointer.Finger(1, OnThumb, TouchPhase.Began));
        Host.Touches(Pointer.Finger(1, new Vector2(OnThumb.X, y * Screen.height), TouchPhase.Moved));
    }

    private static float Bottom(Graphic part) => Corners(part)[0].Y / Screen.height;

    private static void AssertSize(Vector2 pixels, Graphic part)
    {
        var corners = Corners(part);
        Near.Equal(pixels.X, corners[2].X - corners[0].X, 1e-4, 1e-2);
        Near.Equal(pixels.Y, corners[2].Y - corners[0].Y, 1e-4, 1e-2);
    }

    private static Vector3[] Corners(Graphic part)
    {
        var corners = new Vector3[4];
        part.rectTransform.GetWorldCorners(corners);
        return corners;
    }

    private void Load()
    {
        LoadScene("Slider", () =>
        {
            var canvas = UiFactory.Canvas("Overlay");
            slider = new GameObject("vSlider").AddComponent<vSliderRam>();
            slider.SliderBG = Part(canvas, "SliderBG", new Vector2(0.9f, MinY));
            slider.ZoomSliderTempBg = Part(canvas, "ZoomSliderTempBg", new Vector2(0.9f, MinY));
            slider.SliderThumb = Part(canvas, "SliderThumb", new Vector2(0.89f, MinY));
            slider.BrakeBtn = Part(canvas, "BrakeBtn", new Vector2(0.8f, 0.1f));
            var value = UiFactory.Label(canvas, "SliderValue", "88", new Vector2(0.88f, 0.3f), Vector2.Zero, new Vector2(60f, 30f), 20, Color.white);
            value.rectTransform.pivot = Vector2.Zero;
            slider.OutPutValueText = value;
            slider.maxLimit = 100f;
        });
        Host.Step();
    }

    private static Image Part(Canvas canvas, string name, Vector2 at)
    {
        // The 10 px size is only a start, since the slider resizes its parts. The zero pivot puts
        // the lower left corner at the given share of the screen, which the height checks rely on.
        var image = UiFactory.Image(canvas, name, at, Vector2.Zero, new Vector2(10f, 10f), Color.white);
        image.rectTransform.pivot = Vector2.Zero;
        return image;
    }
}
