/*
 * Drags the cab's turn lever and checks the controller's turn flags, the lever's roll and the
 * level 2 hint. LoadCab has to come first, since Lever and Controller belong to the loaded cab. A
 * thrown lever keeps its choice after the finger lifts, and the reset message clears it.
 */
using System.Numerics;
using Railwright.Game.Level;
using Railwright.Game.Tests.Cameras;

namespace Railwright.Game.Tests.Controls;

public sealed class TurnLiverTests : CabTest
{
    private TurnLiver Lever => Cab.Turn;

    /// <summary>
    /// DeltaAngle brings the angle into the signed half-turn range, so a roll read as 320 degrees
    /// compares as -40.
    /// </summary>
    private float LeverRoll => Mathf.DeltaAngle(0f, Rotations.ToEuler(Lever.transform.localRotation).Z);

    /// <summary>
    /// The threshold is strict: on a screen 1280 px wide it lies at 12.8 px, so a share of 0.01
    /// does nothing while 0.011, about 14 px, throws the lever.
    /// </summary>
    [Theory]
    [InlineData(0.01f, false, false, 0f)]
    [InlineData(-0.01f, false, false, 0f)]
    [InlineData(0.011f, false, true, -40f)]
    [InlineData(-0.011f, true, false, 40f)]
    public void ASidewaysDragBeyondOnePercentThrowsTheLever(float share, bool left, bool right, float roll)
    {
        LoadCab();
        HoldDrag(Lever, new Vector2(share * Screen.width, 0f), 1);

        Assert.Equal(left, Controller.LeftTurn);
        Assert.Equal(right, Controller.RightTurn);
        Near.Equal(roll, LeverRoll, 1e-4, 1e-3);
        Assert.True(TrainController.mouseOverUI);
    }

    [Fact]
    public void TheChoiceOutlivesTheFingerUntilTheResetZone()
    {
        LoadCab();
        HoldDrag(Lever, new Vector2(-40f, 0f), 10);
        Host.Lift();
        Host.RunFrames(30);

        Assert.True(Controller.LeftTurn);
        Assert.False(TrainController.mouseOverUI);
        Near.Equal(40f, LeverRoll, 1e-4, 1e-3);

        // The reset is called by its name as a string, so renaming the method would break this
        // without a compile error.
        Lever.gameObject.SendMessage("ResetTurnLiver");
        Assert.False(Controller.LeftTurn || Controller.RightTurn);
        Assert.Equal(Quaternion.Identity, Lever.transform.localRotation);
        Assert.Contains("ResetTurnLiver", Log.Messages);
    }

    [Fact]
    public void ADragThatStartsBesideTheLeverTurnsNothing()
    {
        LoadCab();
        var beside = Cab.ScreenOf(Lever) + new Vector2(0f, 150f);
        Host.Drag(beside, new Vector2(100f, 0f));

        Assert.False(Controller.LeftTurn || Controller.RightTurn);
        Assert.False(Lever.dragging);
    }

    /// <summary>
    /// The hint goes only when the level is 2 and CanShowHelp is true; changing either one leaves
    /// it showing.
    /// </summary>
    [Theory]
    [InlineData(2, true, false)]
    [InlineData(2, false, true)]
    [InlineData(3, true, true)]
    public void InLevelTwoThrowingTheLeverHidesItsHint(int level, bool canShowHelp, bool hintStays)
    {
        LoadCab(level);
        Cab.Train.TurnHelp!.SetActive(true);
        Cab.Train.CanShowHelp = canShowHelp;
        HoldDrag(Lever, new Vector2(40f, 0f), 2);

        Assert.Equal(hintStays, Cab.Train.TurnHelp.activeSelf);
    }
}
