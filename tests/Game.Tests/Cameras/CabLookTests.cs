/*
 * Drives the cab look-around with scripted drags and touches, and reads the head's angles back
 * after a set number of frames. Every test starts with LoadCab, which fills the two fields that
 * Head and the assertions rely on, then presses, moves and perhaps lifts the pointer. Frames
 * advance only when a test steps the host, so the place of a reading in that sequence decides what
 * it measures: the drag, the coast after it, or the rest.
 */
using System.Numerics;
using Railwright.Game.Level;
using Railwright.Game.World;

namespace Railwright.Game.Tests.Cameras;

public sealed class CabLookTests : GameTest
{
    /// <summary>
    /// The rest yaw is not zero, so a head that returned to no rotation instead of its starting one
    /// would be 30° off and fail.
    /// </summary>
    private const float RestYaw = 30f;
    private static readonly Quaternion Rest = Rotations.Euler(0f, RestYaw, 0f);

    private TrainController controller = null!;
    private SmoothMouseLook look = null!;

    private Transform Head => look.transform;

    [Theory]
    [InlineData(200f, 0f, 1, 0)]
    [InlineData(-200f, 0f, -1, 0)]
    [InlineData(0f, 150f, 0, 1)]
    [InlineData(0f, -150f, 0, -1)]
    public void TheHeadTurnsTheWayTheFingerDrags(float dx, float dy, int right, int up)
    {
        LoadCab();
        Host.DragAcross(new Vector2(dx, dy));
        // DragAcross leaves the button down, so these frames and the readings come before any
        // lift. With autoReset on, LoadCab's default, a lift would turn the head back first.
        Host.RunFrames(30);

        var turnedRight = Mathf.DeltaAngle(RestYaw, Look.Yaw(Head));
        // Pitch counts downwards as positive, so the sign is flipped to match the up column: a
        // pitch of -12° reads as 12° up.
        var lookedUp = -Look.Pitch(Head);
        AssertTurned(right, turnedRight);
        AssertTurned(up, lookedUp);
        Near.Equal(0f, Look.Roll(Head), 0, 1e-3);
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    [InlineData(false, true, false)]
    public void LiftingTheFingerSnapsTheViewBackOnlyWhenBothAllowIt(bool autoReset, bool dontreset, bool snapsBack)
    {
        LoadCab(autoReset, dontreset);
        Host.DragAcross(new Vector2(200f, 100f));
        Host.RunFrames(30);
        // Lift runs a single frame, so the return must be complete within it; a head still easing
        // back would fail the 0.001° bound.
        Host.Lift();

        var offRest = Rotations.Angle(Rest, Head.localRotation);
        Assert.True(snapsBack ? offRest < 1e-3f : offRest > 5f, $"{offRest}° from straight ahead");
    }

    [Fact]
    public void ATouchTheSystemCancelsEndsTheLookLikeALift()
    {
        LoadCab();
        var finger = Pointer.ScreenCentre;
        Host.Touches(Pointer.Finger(1, finger, TouchPhase.Began));
        for (var i = 0; i < 10; i++)
        {
            finger.X += 20f;
            Host.Touches(Pointer.Finger(1, finger, TouchPhase.Moved));
        }
        // Proves that the head has turned before the cancel, after 10 steps of 20 pixels;
        // otherwise one that never moved would pass the last check.
        Assert.True(Rotations.Angle(Rest, Head.localRotation) > 5f);
        Host.Touches(Pointer.Finger(1, finger, TouchPhase.Canceled));
        Host.Touches();

        Assert.True(Rotations.Angle(Rest, Head.localRotation) < 1e-3f);
    }

    [Theory]
    [InlineData(CamView.EndCam)]
    [InlineData(CamView.cabinView)]
    [InlineData(CamView.TrackView)]
    [InlineData(CamView.FreeOrbit)]
    public void OutsideTheCabViewADragTurnsNothing(CamView view)
    {
        LoadCab(view: view);
        Host.DragAcross(new Vector2(300f, 150f));
        Host.RunFrames(30);
        Host.Lift();

        Assert.True(Rotations.Angle(Rest, Head.localRotation) < 1e-3f);
    }

    [Fact]
    public void AnOldTurnRateFadesAwayEvenInAnotherView()
    {
        // With dontreset on, the lift leaves the head where it is, so the coast can be measured
        // from there.
        LoadCab(dontreset: true);
        Host.DragAcross(new Vector2(300f, 0f));
        Host.Lift();
        var lifted = Look.Yaw(Head);
        controller.CurCamView = CamView.TrackView;
        Host.RunSeconds(2f);
        var faded = Look.Yaw(Head);
        Host.RunSeconds(1f);

        Assert.True(Mathf.DeltaAngle(lifted, faded) > 1f, $"the head coasted from {lifted} to {faded}");
        Near.Equal(faded, Look.Yaw(Head), 1e-5, 1e-3);
    }

    [Fact]
    public void AFingerOnTheHudLetsAnOldTurnFadeEvenOnceItSlidesOff()
    {
        LoadCab(dontreset: true, withHud: true);
        Host.Drag(new Vector2(300f, 150f), new Vector2(300f, 0f));
        Host.Lift();
        // The second finger goes down on the button at the screen centre and slides 300 pixels up
        // without lifting. It is still down while the first drag's turn fades, and its path has no
        // sideways part that could add yaw.
        Host.Drag(Pointer.ScreenCentre, new Vector2(0f, 300f));
        Host.RunSeconds(2f);
        var settled = Look.Yaw(Head);
        Host.RunSeconds(1f);

        Near.Equal(settled, Look.Yaw(Head), 1e-5, 1e-3);
    }

    [Fact]
    public void AFingerHeldStillTurnsTheHeadEverMoreSlowly()
    {
        LoadCab();
        Host.DragAcross(new Vector2(200f, 0f));
        var turns = new float[3];
        for (var i = 0; i < turns.Length; i++)
        {
            // The finger is down but no longer moves, so each 30-frame window measures only what
            // remains of the turn. The three must shrink yet stay above zero.
            var before = Look.Yaw(Head);
            Host.RunFrames(30);
            turns[i] = Mathf.DeltaAngle(before, Look.Yaw(Head));
        }

        Assert.True(turns[0] > turns[1] && turns[1] > turns[2] && turns[2] > 0f, string.Join(", ", turns));
    }

    [Theory]
    [InlineData(350f, -85f)]
    [InlineData(-350f, 85f)]
    public void ThePitchStopsAtTheLimit(float dy, float pitch)
    {
        LoadCab();
        Host.DragAcross(new Vector2(0f, dy));
        // The finger stays down for the five seconds, because a lift would send the head back to
        // rest before the limit could be read.
        Host.RunSeconds(5f);

        Near.Equal(pitch, Look.Pitch(Head), 1e-4, 1e-3);
    }

    [Fact]
    public void ACabViewSwitchedOffMidDragComesBackToRest()
    {
        LoadCab(dontreset: true);
        Host.DragAcross(new Vector2(300f, 0f));
        // The head is inactive during the frame of the lift, so its components get no update in
        // which to see the release. Once active again, it must still come to rest.
        Head.gameObject.SetActive(false);
        Host.Lift();
        Head.gameObject.SetActive(true);
        Host.RunSeconds(2f);
        var settled = Look.Yaw(Head);
        Host.RunSeconds(1f);

        Near.Equal(settled, Look.Yaw(Head), 1e-5, 1e-3);
    }

    /// <summary>
    /// Takes way as the expected sign. Zero allows half a degree of drift; otherwise the turn must
    /// exceed 5° in that direction, so way -1 with -12° gives 12 and passes.
    /// </summary>
    private static void AssertTurned(int way, float degrees)
    {
        if (way == 0)
            Assert.InRange(degrees, -0.5f, 0.5f);
        else
            Assert.True(degrees * way > 5f, $"turned {degrees}°");
    }

    private void LoadCab(bool autoReset = true, bool dontreset = false, CamView view = CamView.DriveView, bool withHud = false)
    {
        LoadScene("Cab", () =>
        {
            if (withHud)
                Hud.Build();
            controller = new GameObject("GameManager").AddComponent<TrainController>();
            var head = new GameObject("DriveView");
            // The rest rotation is set before the look component is added, so a start angle read
            // on waking is already the right one.
            head.transform.localRotation = Rest;
            look = head.AddComponent<SmoothMouseLook>();
            look.AutoReset = autoReset;
            head.AddComponent<TouchDragControll>().dontreset = dontreset;
        });
        // The controller wakes in the start view; the test puts it in the view it needs.
        controller.CurCamView = view;
    }
}
