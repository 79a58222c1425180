/*
 * Drives the cab's throttle lever by pointer and by key and checks the throttle, the lever's angle
 * and the flag that holds the cameras off. LoadCab builds the scene and resets the static state of
 * AccelLiver, so it comes before anything else that touches the lever. HoldDrag then presses on
 * the lever and keeps the pointer away from it while frames run. The lever's range is 60°, and a
 * throttle of 0 to 1 maps evenly onto it.
 */
using System.Numerics;
using Railwright.Game.Level;
using Railwright.Game.Tests.Cameras;

namespace Railwright.Game.Tests.Controls;

public sealed class AccelLiverTests : CabTest
{
    private AccelLiver Lever => Cab.Throttle;

    [Theory]
    [InlineData(0.5f, 30f)]
    [InlineData(0.75f, 45f)]
    [InlineData(1f, 60f)]
    public void EnteringTheCabViewSetsTheLeverToTheThrottle(float throttle, float angle)
    {
        LoadCab();
        Controller.Accel = throttle;
        // The method is called by its name as a string, so renaming it would break this without a
        // compile error. The angle follows from throttle × 60, so 0.75 gives 45°.
        Lever.gameObject.SendMessage("RepositionLiver");

        Near.Equal(angle, Lever.rotationX);
        Near.Equal(throttle, AccelLiver.AccelValue);
        Near.Equal(angle, AngleFromRest(Lever), 1e-3);
        Assert.Contains("Reposition " + throttle.ToString(System.Globalization.CultureInfo.InvariantCulture), Log.Messages);
    }

    /// <summary>
    /// The distance dragged sets only the direction: each frame moves the lever 0.1°. The throttle
    /// read after 301 frames stands for 300 steps, which is 30° of 60°, or 0.5. An offset of 15
    /// pixels is too small to move it at all. The last two rows run into the ends of the range and
    /// stay there.
    /// </summary>
    [Theory]
    [InlineData(0f, 100f, 301, 0.5f)]
    [InlineData(0.5f, -100f, 151, 0.25f)]
    [InlineData(0f, 15f, 200, 0f)]
    [InlineData(1f, 100f, 50, 1f)]
    [InlineData(0.25f, -100f, 200, 0f)]
    public void AHeldDragMovesTheLeverAPointOneDegreeAFrameWithinItsRange(float start, float dy, int frames, float throttle)
    {
        LoadCab();
        Controller.Accel = start;
        Lever.RepositionLiver();
        HoldDrag(Lever, new Vector2(0f, dy), frames);

        Near.Equal(throttle, Controller.Accel, 1e-3, 1e-4);
        Assert.True(Lever.dragging);
        Assert.True(TrainController.mouseOverUI);
    }

    [Fact]
    public void FromClosedToFullTakesSixHundredFramesOfDrag()
    {
        LoadCab();
        HoldDrag(Lever, new Vector2(0f, 100f), 590);
        // 590 frames at 0.1° make 59°, a throttle of about 0.983. The 12 frames that follow carry
        // it past 600 and onto the stop.
        Assert.True(Controller.Accel < 0.99f, $"throttle {Controller.Accel}");
        Host.RunFrames(12);

        Assert.Equal(1f, Controller.Accel);
        Assert.True(AngleFromRest(Lever) > 20f, $"the lever stands {AngleFromRest(Lever)}° from rest");
    }

    [Fact]
    public void LiftingTheFingerKeepsTheThrottleAndFreesTheCameras()
    {
        LoadCab();
        HoldDrag(Lever, new Vector2(0f, 100f), 300);
        Host.Lift();
        Host.RunFrames(30);

        // The 30 frames after the lift would add 3° if the drag were still alive.
        Near.Equal(0.5f, Controller.Accel, 1e-3, 1e-4);
        Assert.False(Lever.dragging);
        Assert.False(TrainController.mouseOverUI);
    }

    [Fact]
    public void GrabbingTheLeverReleasesTheBrake()
    {
        LoadCab();
        // The brake is set directly, without its lever, so only the grab on the throttle can have
        // cleared it.
        Controller.Breaking = true;
        HoldDrag(Lever, new Vector2(0f, 100f), 11);

        Assert.False(Controller.Breaking);
        Assert.True(Controller.Accel > 0f);
    }

    [Fact]
    public void ABrakeHeldAtFullThrottleClosesItAtOnceAndTheLeverSwingsBack()
    {
        LoadCab();
        Controller.Accel = 1f;
        Lever.RepositionLiver();
        Host.PointerDown(Cab.ScreenOf(Cab.Brake));
        Host.Step();

        // The throttle closes within the very frame of the press, while the lever is still seen
        // more than 20° open. Its pose then swings home over the next frames, so the value and the
        // picture differ for a while.
        Assert.Equal(0f, Controller.Accel);
        var swing = new float[2];
        swing[0] = AngleFromRest(Lever);
        Host.RunFrames(60);
        Assert.Equal(0f, AccelLiver.AccelValue);
        swing[1] = AngleFromRest(Lever);
        Assert.True(swing[0] > 20f && swing[1] < 0.01f, $"the lever stood {swing[0]}° then {swing[1]}° from rest");
        Assert.Equal(0f, Lever.rotationX);
        Assert.Contains("Breking On", Log.Messages);
    }

    [Fact]
    public void PausedTheBrakeHoldsTheLeverStillInsteadOfDividingByZero()
    {
        LoadCab();
        Controller.Accel = 1f;
        Lever.RepositionLiver();
        var before = Lever.transform.localRotation;
        // With time stopped a frame lasts zero seconds, which a swing worked out from frame time
        // must survive. The throttle still closes to 0, and only the pose waits.
        Time.timeScale = 0f;
        Controller.Breaking = true;
        Host.RunFrames(10);

        Assert.Equal(before, Lever.transform.localRotation);
        Assert.Equal(0f, Controller.Accel);
    }

    [Fact]
    public void APressOnAnotherColliderInFrontGrabsNothing()
    {
        // The glass has to be added while the scene is built, so LoadCab cannot be used and the
        // view is set by hand. It stands at x -0.3 and depth 1, halfway along the line from the
        // camera to the lever at x -0.6 and depth 2, so the press meets it first.
        LoadScene("Level3", () =>
        {
            Cab.Build();
            var glass = new GameObject("Windscreen");
            glass.transform.position = new Vector3(-0.3f, 0f, 1f);
            glass.AddComponent<BoxCollider>().size = new Vector3(0.5f, 0.5f, 0.05f);
        });
        Controller.CurCamView = CamView.DriveView;
        HoldDrag(Lever, new Vector2(0f, 100f), 60);

        Assert.False(Lever.dragging);
        Assert.Equal(0f, Controller.Accel);
        Assert.False(TrainController.mouseOverUI);
    }

    [Fact]
    public void OutsideTheCabViewTheLeverIsDead()
    {
        LoadCab();
        Controller.CurCamView = CamView.TrackView;
        // This switch is static and outlives the test; LoadCab turns it on again for the next one.
        AccelLiver.enabled = false;
        HoldDrag(Lever, new Vector2(0f, 100f), 60);
        Lever.Nudge(1);

        Assert.False(Lever.dragging);
        Assert.Equal(0f, Lever.rotationX);
        Assert.False(TrainController.mouseOverUI);
    }

    /// <summary>
    /// Keys move the lever at the same 0.1° a frame: 300 frames give 30°, or 0.5, and 100 frames
    /// back take off 10 / 60. From 0.1, which is 6°, the lever is closed after 60 frames and stays
    /// at 0.
    /// </summary>
    [Theory]
    [InlineData(1, 300, 0f, 0.5f)]
    [InlineData(-1, 100, 0.5f, 0.5f - 10f / 60f)]
    [InlineData(-1, 100, 0.1f, 0f)]
    public void AHeldThrottleKeyMovesTheLeverAsADragDoes(int way, int frames, float start, float throttle)
    {
        LoadCab();
        Controller.Accel = start;
        Lever.RepositionLiver();
        // Set before the first nudge, so the last check shows that the keys release the brake as a
        // grab does.
        Controller.Breaking = true;
        for (var i = 0; i < frames; i++)
        {
            Lever.Nudge(way);
            Host.Step();
        }

        Near.Equal(throttle, Controller.Accel, 1e-3, 1e-4);
        // The lever's pose trails its angle by under a degree while it moves.
        Near.Equal(throttle * CabScene.ThrottleMax, AngleFromRest(Lever), 0, 1.0);
        Assert.False(Controller.Breaking);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(3, true)]
    public void InLevelOneDrivingTheLeverHidesItsHint(int level, bool hintStays)
    {
        LoadCab(level);
        // The hint is shown first, so its state at the end tells whether the drag hid it.
        Cab.Train.AccelHelp!.SetActive(true);
        HoldDrag(Lever, new Vector2(0f, 100f), 5);

        Assert.Equal(hintStays, Cab.Train.AccelHelp.activeSelf);
    }
}
