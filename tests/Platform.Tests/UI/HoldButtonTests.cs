/*
 * Checks that a hold button reports one press and one release per hold, whether driven by the
 * pointer or by calls to Press and Release. The constructor puts a 160 x 80 button at the screen
 * centre and lets its listeners write into heard, which the tests compare in order.
 */
using System.Numerics;

namespace Railwright.Platform.Tests.UI;

public sealed class HoldButtonTests : EngineTest
{
    private readonly List<string> heard = [];
    private readonly HoldButton button;

    public HoldButtonTests()
    {
        var canvas = UiBuild.Canvas();
        button = UiFactory.Button<HoldButton>(canvas, "Brake", "", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(160f, 80f), Color.white);
        button.onPress.AddListener(() => heard.Add("press"));
        button.onRelease.AddListener(() => heard.Add("release"));
        Host.Step();
    }

    [Fact]
    public void A_pointer_holds_it_from_going_down_on_it_until_coming_up_anywhere()
    {
        Host.PointerDown(new Vector2(640f, 400f));
        Host.Step();
        Assert.True(button.isHeld);
        Host.PointerMove(new Vector2(50f, 50f));
        Host.Step();
        Assert.Equal(["press"], heard);
        Host.PointerUp();
        Host.Step();

        Assert.Equal(["press", "release"], heard);
        Assert.False(button.isHeld);
    }

    [Fact]
    public void Keys_hold_it_the_same_way_and_hiding_it_lets_go()
    {
        button.Press();
        // A repeated press while held is not reported, and hiding the button releases it, so the
        // later Release adds nothing.
        button.Press();
        button.gameObject.SetActive(false);
        button.Release();

        Assert.Equal(["press", "release"], heard);
    }

    [Fact]
    public void A_press_beside_it_does_nothing()
    {
        Host.Click(new Vector2(60f, 60f));
        Assert.Empty(heard);
    }
}
