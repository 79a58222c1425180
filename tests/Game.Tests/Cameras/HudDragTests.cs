/*
 * Puts each of three camera rigs behind a HUD button and compares its pose before and after a drag
 * or a wheel turn. LoadRig must run first: it sets the camera field that the tests and Moved read,
 * and lets the rig settle, so that later movement can only come from the input.
 */
using System.Numerics;
using Railwright.Game.Level;
using Railwright.Game.World;

namespace Railwright.Game.Tests.Cameras;

/// <summary>Fingers on the HUD belong to the HUD: no camera turns with them.</summary>
public sealed class HudDragTests : GameTest
{
    private static readonly Vector2 OffTheHud = new(300f, 250f);
    private static readonly Vector2 Across = new(500f, 250f);

    private Transform camera = null!;

    /// <summary>
    /// The last three rows are the counter-check: the same drag, begun away from the button, must
    /// move each rig, so the first three cannot pass merely because the drag does nothing.
    /// </summary>
    [Theory]
    [InlineData(nameof(OrbitCamera), true, false)]
    [InlineData(nameof(MouseorbitImproved), true, false)]
    [InlineData(nameof(TouchDragControll), true, false)]
    [InlineData(nameof(OrbitCamera), false, true)]
    [InlineData(nameof(MouseorbitImproved), false, true)]
    [InlineData(nameof(TouchDragControll), false, true)]
    public void ADragThatStartsOnAHudControlMovesNoCamera(string rig, bool onTheHud, bool moves)
    {
        LoadRig(rig);
        var (position, rotation) = (camera.position, camera.rotation);
        DragAcrossTheView(onTheHud ? Pointer.ScreenCentre : OffTheHud);

        Assert.Equal(moves, Moved(position, rotation));
    }

    [Theory]
    [InlineData(nameof(OrbitCamera))]
    [InlineData(nameof(MouseorbitImproved))]
    [InlineData(nameof(TouchDragControll))]
    public void NoCameraTurnsWhileAFingerHoldsADrivingControl(string rig)
    {
        LoadRig(rig);
        var (position, rotation) = (camera.position, camera.rotation);
        // The flag is static and is set once the rig is loaded. The drag starts off the HUD, which
        // leaves this flag as the reason for the camera to hold still.
        TrainController.mouseOverUI = true;
        DragAcrossTheView(OffTheHud);

        Assert.False(Moved(position, rotation));
    }

    [Fact]
    public void TheWheelOverTheHudZoomsNothing()
    {
        LoadRig(nameof(OrbitCamera));
        var (position, rotation) = (camera.position, camera.rotation);
        Host.PointerMove(Pointer.ScreenCentre);
        Host.Input.mouseScrollDelta = new Vector2(0f, 3f);
        Host.Step();

        Assert.False(Moved(position, rotation));
    }

    private void DragAcrossTheView(Vector2 from)
    {
        Host.Drag(from, Across, frames: 20);
        Host.Lift();
        // A second's worth of coasting, or a late reaction to the lift, would show up in these 60
        // frames and count as movement.
        Host.RunFrames(60);
    }

    /// <summary>
    /// Either change is enough, since the cab head can turn on the spot while an orbit also shifts
    /// its position.
    /// </summary>
    private bool Moved(Vector3 position, Quaternion rotation) =>
        Vector3.Distance(position, camera.position) > 1e-4f || Rotations.Angle(rotation, camera.rotation) > 1e-3f;

    private void LoadRig(string rig)
    {
        LoadScene("HudOverView", () =>
        {
            Hud.Build();
            var train = new GameObject("Train").transform;
            var view = new GameObject(rig);
            view.transform.eulerAngles = new Vector3(20f, 0f, 0f);
            camera = view.transform;
            switch (rig)
            {
                case nameof(OrbitCamera):
                    view.AddComponent<OrbitCamera>().target = train;
                    break;
                case nameof(MouseorbitImproved):
                    // CanMove has to be on, or a drag would leave this rig still wherever it
                    // began.
                    var orbit = view.AddComponent<MouseorbitImproved>();
                    (orbit.target, orbit.CanMove) = (train, true);
                    break;
                default:
                    new GameObject("GameManager").AddComponent<TrainController>();
                    view.AddComponent<SmoothMouseLook>();
                    // With dontreset on, the head keeps its turn after the lift; a return to rest
                    // would hide the movement from Moved.
                    view.AddComponent<TouchDragControll>().dontreset = true;
                    break;
            }
        });
        // The controller wakes in the start view; the cab look-around works in the cab view.
        if (TrainController.instance is { } controller)
            controller.CurCamView = CamView.DriveView;
        // The orbit camera drifts a moment when first shown; the test starts once it rests.
        Host.RunFrames(300);
    }
}
