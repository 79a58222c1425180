/*
 * Drives the on-screen joystick with simulated drags and checks the knob's values, the walker's
 * movement and facing, and the animator's "Present" number. Load builds a pad, a knob and a walker
 * in a scene and fills the fields the tests read, so it has to run before anything touches stick
 * or walk.
 */
using System.Numerics;
using Railwright.Game.Level;
using Railwright.Game.Tests.Cameras;

namespace Railwright.Game.Tests.Controls;

public sealed class JoystickNewTests : GameTest
{
    // The pad is 200 px wide about its middle at (300, 300): a reach of 100 px.
    private static readonly Vector2 Centre = new(300f, 300f);

    private JoystickNew stick = null!;
    private Animator walk = null!;

    private Transform Walker => stick.Chare!;

    /// <summary>
    /// Each axis is clamped on its own, so the limit is a square and not a circle: (-300, -40) over
    /// a reach of 100 gives x = -1 and y = 0.4. The vertical value has the opposite sign to the
    /// drag.
    /// </summary>
    [Theory]
    [InlineData(50f, 0f, 0.5f, 0f)]
    [InlineData(300f, 0f, 1f, 0f)]
    [InlineData(0f, 300f, 0f, -1f)]
    [InlineData(-300f, -40f, -1f, 0.4f)]
    public void TheKnobFollowsTheFingerWithinItsSquareAndWalksTheCharacter(float dx, float dy, float x, float y)
    {
        Load();
        Host.Drag(Centre, new Vector2(dx, dy), frames: 1);
        Host.RunFrames(10);

        Near.Equal(x, stick.xValue, 1e-3, 1e-3);
        Near.Equal(y, stick.yValue, 1e-3, 1e-3);
        Assert.Equal(1, walk.GetInteger("Present"));
        // The position is read just before a single step, so the difference is one step's
        // movement: x = 0.5 moves the walker 0.025 along Z.
        var before = Walker.position;
        Host.Step();
        Near.Equal(new Vector3(y, 0f, x) * 0.05f, Walker.position - before, 1e-3, 1e-4);
        Near.Equal(Vector3.Normalize(new Vector3(y, 0f, x)), Walker.forward, 1e-3, 1e-4);
    }

    [Fact]
    public void LettingGoReturnsTheKnobAndStandsTheCharacter()
    {
        Load();
        Host.Drag(Centre, new Vector2(80f, 0f));
        Host.Lift();
        Host.RunFrames(10);

        Assert.False(stick.active);
        Assert.Equal(2, walk.GetInteger("Present"));
        var before = Walker.position;
        Host.RunFrames(10);
        Assert.Equal(before, Walker.position);
        // This drag starts far outside the pad, so it must not move the walker.
        Host.Drag(new Vector2(900f, 600f), new Vector2(80f, 0f));
        Assert.Equal(before, Walker.position);
    }

    private void Load()
    {
        LoadScene("Walk", () =>
        {
            var canvas = UiFactory.Canvas("Hud");
            var pad = UiFactory.Image(canvas, "Joystick", Vector2.Zero, Centre, new Vector2(200f, 200f), new Color(0.5f, 0.5f, 0.5f));
            pad.rectTransform.pivot = new Vector2(0.5f, 0.5f);
            var knob = UiFactory.Image(pad, "Knob", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(60f, 60f), Color.white);
            var walker = new GameObject("Walker");
            walk = walker.AddComponent<Animator>();
            stick = pad.gameObject.AddComponent<JoystickNew>();
            stick.button = knob.gameObject;
            stick.Chare = walker.transform;
        });
        Host.Step();
    }
}
