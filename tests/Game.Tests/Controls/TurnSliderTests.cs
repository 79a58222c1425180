/*
 * Checks the turn slider by dragging its thumb on a 1280 × 800 screen and comparing the thumb's
 * place with the controller's turn flags. Load builds the controller, track and thumb and fills
 * the shared fields, so it precedes the input in each test that uses them. Holding the thumb aside
 * chooses a turn, and lifting clears it at once while the thumb glides home over later frames.
 */
using System.Numerics;
using Railwright.Game.Level;
using Railwright.Game.Tests.Cameras;

namespace Railwright.Game.Tests.Controls;

public sealed class TurnSliderTests : GameTest
{
    // The slider spans x 100..400 and y 100..160 on the 1280 × 800 screen; the thumb rests in its middle.
    private static readonly Vector2 Rest = new(250f, 130f);

    private TrainController controller = null!;
    private TurnSlider slider = null!;

    private float ThumbX => ThumbOnScreen().X;

    /// <summary>
    /// Five pixels exactly is still neutral, yet the thumb follows the finger there too, so its
    /// position and the choice are checked separately.
    /// </summary>
    [Theory]
    [InlineData(6f, false, true)]
    [InlineData(5f, false, false)]
    [InlineData(-6f, true, false)]
    [InlineData(-5f, false, false)]
    public void HoldingTheThumbMoreThanFivePixelsAsideChoosesThatSide(float dx, bool left, bool right)
    {
        Load();
        Host.Drag(Rest, new Vector2(dx, 0f), frames: 1);

        Assert.Equal(left, controller.LeftTurn);
        Assert.Equal(right, controller.RightTurn);
        Near.Equal(Rest.X + dx, ThumbX, 1e-4, 1e-3);
        Assert.True(TrainController.mouseOverUI);
    }

    [Fact]
    public void AFingerOnTheRightHalfOfTheScreenIsIgnored()
    {
        Load();
        // The finger ends at x = 250 + 500 = 750, past the screen's middle at 640, so the thumb
        // stays at rest instead of running to the track's end.
        Host.Drag(Rest, new Vector2(500f, 0f), frames: 1);

        Near.Equal(Rest.X, ThumbX, 1e-4, 1e-3);
        Assert.False(controller.LeftTurn || controller.RightTurn);
    }

    [Fact]
    public void TheThumbStopsAtTheEndOfTheSlider()
    {
        Load();
        // The finger ends at x = 550, still in the left half and therefore obeyed, but beyond the
        // track's end at 400, where the thumb's middle stops.
        Host.Drag(Rest, new Vector2(300f, 0f), frames: 3);

        Near.Equal(400f, ThumbX, 1e-4, 1e-3);
        Assert.True(controller.RightTurn);
    }

    [Fact]
    public void LiftingTheFingerClearsTheChoiceAndTheThumbGlidesBack()
    {
        Load();
        Host.Drag(Rest, new Vector2(-80f, 0f));
        Host.Lift();

        Assert.False(controller.LeftTurn || controller.RightTurn);
        Assert.False(TrainController.mouseOverUI);
        Assert.Contains("Up", Log.Messages);
        // The flags clear on the lift itself, but the glide needs time, so the thumb is checked a
        // second later and with a wider tolerance.
        Host.RunSeconds(1f);
        Near.Equal(Rest.X, ThumbX, 1e-4, 0.01);
        Near.Equal(Rest.Y, ThumbOnScreen().Y, 1e-4, 0.01);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void InLevelTwoPressingTheSliderClosesTheTurnPrompt(int level, bool promptStays)
    {
        Load(level);
        var prompt = new GameObject("TurnHelp");
        controller.TurnHelp = prompt;
        // Time stands still as it would behind an open prompt; the press must both hide the prompt
        // and set the scale back to 1 in level 2, and do neither in level 3.
        Time.timeScale = 0f;
        Host.PointerDown(Rest);
        Host.Step();

        Assert.Equal(promptStays, prompt.activeSelf);
        Assert.Equal(promptStays ? 0f : 1f, Time.timeScale);
        Assert.Contains("Down", Log.Messages);
    }

    /// <summary>
    /// The canvas scales with the screen: 1920 / 1280 = 1.5, so the 100, 50, 200, 50 of the first
    /// row become 150, 75, 300, 75.
    /// </summary>
    [Theory]
    [InlineData(1280, 800, 100f, 50f, 200f, 50f)]
    [InlineData(1920, 1200, 150f, 75f, 300f, 75f)]
    public void TheScreenRectangleOfAnOverlayElementIsMeasuredFromTheTopLeft(int width, int height, float x, float y, float w, float h)
    {
        Screen.SetSize(width, height);
        var canvas = UiFactory.Canvas("HUD");
        var element = UiFactory.Element(canvas, "Panel", new Vector2(0f, 1f), new Vector2(100f, -50f), new Vector2(200f, 50f));

        var rect = TurnSlider.GetScreenRect(element, canvas);

        Near.Equal(x, rect.x, 1e-4, 1e-3);
        Near.Equal(y, rect.y, 1e-4, 1e-3);
        Near.Equal(w, rect.width, 1e-4, 1e-3);
        Near.Equal(h, rect.height, 1e-4, 1e-3);
    }

    /// <summary>
    /// Corners 0 and 2 are the lower left and upper right, so their average is the thumb's middle
    /// wherever its pivot lies.
    /// </summary>
    private Vector2 ThumbOnScreen()
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        slider.Thumb!.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        return new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
    }

    private void Load(int level = 3)
    {
        // The level number reaches the game through the scene's name. The default of 3 keeps the
        // prompt handling of level 2 out of the other tests.
        LoadScene("Level" + level, () =>
        {
            controller = new GameObject("GameManager").AddComponent<TrainController>();
            var canvas = UiFactory.Canvas("HUD");
            var track = UiFactory.Image(canvas, "TurnSlider", Vector2.Zero, new Vector2(100f, 100f), new Vector2(300f, 60f), new Color(0.5f, 0.5f, 0.5f));
            var thumb = UiFactory.Image(track, "Thumb", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(60f, 60f), Color.white);
            slider = track.gameObject.AddComponent<TurnSlider>();
            slider.Thumb = thumb.gameObject;
            slider.canvas = canvas;
        });
        Host.Step();
    }
}
