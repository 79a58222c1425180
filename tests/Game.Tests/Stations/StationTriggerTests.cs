/*
 * Checks how a StationTrigger acts on the controller when the player's engine, or some other
 * collider, enters its zone. Each test loads a stretch of track with one zone, sets the button and
 * the view afterwards, then moves an object and reads both back.
 */
using Railwright.Game.Level;

namespace Railwright.Game.Tests.Stations;

public sealed class StationTriggerTests : StationTest
{
    [Fact]
    public void Entering_forces_the_cab_view_and_hides_the_camera_button_until_the_zone_is_left()
    {
        LoadStretch(() => Zone("Station", 0f, 60f).AddComponent<StationTrigger>());
        Controller.CamButton = new GameObject("CamButton");
        Controller.CurCamView = CamView.TrackView;

        MoveEngineTo(-20f);
        Assert.Equal(CamView.DriveView, Controller.CurCamView);
        Assert.False(Controller.CamButton.activeSelf);

        // Still inside the zone, so the button must stay hidden and not only blink off on entry.
        MoveEngineTo(10f);
        Assert.False(Controller.CamButton.activeSelf);

        MoveEngineTo(45f);
        Assert.True(Controller.CamButton.activeSelf);
        Assert.Equal(CamView.DriveView, Controller.CurCamView);
    }

    [Fact]
    public void Another_collider_passing_through_changes_nothing()
    {
        GameObject coach = null!;
        LoadStretch(() =>
        {
            Zone("Station", 0f, 60f).AddComponent<StationTrigger>();
            coach = Zone("Coach", -100f, 10f);
        });
        Controller.CamButton = new GameObject("CamButton");
        Controller.CurCamView = CamView.TrackView;

        // The coach jumps into the zone's centre, and the short run gives the physics time to
        // report the entry.
        coach.transform.position = new System.Numerics.Vector3(0f, 0f, 0f);
        Host.RunSeconds(0.1f);

        Assert.Equal(CamView.TrackView, Controller.CurCamView);
        Assert.True(Controller.CamButton.activeSelf);
    }
}
