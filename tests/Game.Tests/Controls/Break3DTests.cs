/*
 * Checks the brake lever, which works only while it is held: a press sets the controller's
 * Breaking flag and the animator's, closes the throttle and holds the cameras off, and the release
 * undoes all but the throttle. Each test loads the cab and then presses at the lever's place on
 * the screen.
 */
using System.Numerics;
using Railwright.Game.Level;
using Railwright.Game.Tests.Cameras;

namespace Railwright.Game.Tests.Controls;

public sealed class Break3DTests : CabTest
{
    private Animator Anim => Cab.Brake.GetComponent<Animator>()!;

    [Fact]
    public void TheBrakeHoldsOnlyWhileTheFingerStaysOnTheLever()
    {
        LoadCab();
        Controller.Accel = 0.6f;
        Host.PointerDown(Cab.ScreenOf(Cab.Brake));
        Host.Step();

        Assert.True(Controller.Breaking);
        Assert.Equal(0f, Controller.Accel);
        Assert.True(Anim.GetBool("Breaking"));
        Assert.True(TrainController.mouseOverUI);
        Assert.Contains("Break", Log.Messages);

        Host.RunFrames(30);
        Assert.True(Controller.Breaking);
        Host.Lift();
        // Checked without running another frame, so the flags must already be down when Lift
        // returns.
        Assert.False(Controller.Breaking);
        Assert.False(Anim.GetBool("Breaking"));
        Assert.False(TrainController.mouseOverUI);
    }

    [Fact]
    public void AnyReleaseClearsABrakeThatSomethingElseSet()
    {
        LoadCab();
        Controller.Breaking = true;
        // The click lands in a corner away from the levers, so it is the release alone that clears
        // the brake.
        Host.Click(new Vector2(20f, 20f));

        Assert.False(Controller.Breaking);
    }

    /// <summary>
    /// The hint depends on the train's CanShowHelp and not on the level: the cab is loaded as level
    /// 3, where the throttle's hint would stay.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void PressingTheLeverHidesItsHintWhenTheTrainAllowsHints(bool canShowHelp, bool hintStays)
    {
        LoadCab();
        Cab.Train.BreakHelp!.SetActive(true);
        Cab.Train.CanShowHelp = canShowHelp;
        Host.Click(Cab.ScreenOf(Cab.Brake));

        Assert.Equal(hintStays, Cab.Train.BreakHelp.activeSelf);
    }

    [Fact]
    public void WithTheCabCameraOffATapWhereTheLeverWouldBeBrakesNothing()
    {
        LoadCab();
        Cab.Camera.enabled = false;
        // The place is still worked out through the switched-off camera, so the press lands just
        // where the lever would be picked.
        Host.PointerDown(Cab.ScreenOf(Cab.Brake));
        Host.Step();

        Assert.False(Controller.Breaking);
        Assert.False(TrainController.mouseOverUI);
    }
}
