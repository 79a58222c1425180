/*
 * Checks that a control on the HUD holds the cameras off through the static
 * TrainController.mouseOverUI while the pointer is over it. The constructor loads the HUD scene
 * for each test, and the log shows which pointer event changed the flag.
 */
using System.Numerics;
using Railwright.Game.Level;

namespace Railwright.Game.Tests.Controls;

public sealed class CheckMouseOverUITests : GameTest
{
    private static readonly Vector2 OnButton = new(640f, 400f);
    private static readonly Vector2 OffButton = new(50f, 50f);

    public CheckMouseOverUITests() =>
        LoadScene("Hud", () => Cameras.Hud.Build().gameObject.AddComponent<CheckMouseOverUI>());

    [Fact]
    public void ThePointerOverTheControlHoldsTheCamerasOffUntilItLeaves()
    {
        // Starting off the control makes the next move a real crossing of its edge.
        Host.PointerMove(OffButton);
        Host.Step();
        Host.PointerMove(OnButton);
        Host.Step();
        Assert.True(TrainController.mouseOverUI);
        Assert.Contains("UiEnter", Log.Messages);

        Host.PointerMove(OffButton);
        Host.Step();
        Assert.False(TrainController.mouseOverUI);
        Assert.Contains("UiExit", Log.Messages);
    }

    [Fact]
    public void ReleasingThePointerOnTheControlClearsTheFlag()
    {
        Host.PointerMove(OnButton);
        Host.Step();
        Host.Click(OnButton);

        Assert.False(TrainController.mouseOverUI);
        Assert.Contains("UiUp", Log.Messages);
        // The pointer has not left the control, so the flag was cleared by the release and not by
        // an exit.
        Assert.DoesNotContain("UiExit", Log.Messages);
    }
}
