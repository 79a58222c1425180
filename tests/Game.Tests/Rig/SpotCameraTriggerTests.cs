/*
 * Checks the trigger zones that pass the picture to a fixed spot camera and back. The route has an
 * on zone at z 40 and an off zone at z 100. The train is set down in each by position instead of
 * being driven, and the tests then read which camera is live. The cabin view is chosen beforehand
 * and is the one that must come back.
 */
using System.Numerics;
using Railwright.Game.Level;
using Railwright.Game.World;

namespace Railwright.Game.Tests.Rig;

public sealed class SpotCameraTriggerTests : RigTest
{
    private static readonly Vector3 SpotAt = new(9f, 3f, 40f);

    private Transform spot = null!;

    private void LoadRoute()
    {
        LoadStartedLevel(build: () =>
        {
            spot = new GameObject("Spot").transform;
            spot.position = SpotAt;
            Zone("SpotOn", 40f, enable: true, spot);
            Zone("SpotOff", 100f, enable: false, null);
        });
        Controller.CurCamView = CamView.cabinView;
        Train.SendMessage("SetCam");
    }

    /// <summary>
    /// The engine trigger is 2 deep and each zone 4, so a train at z 40 puts 39 to 41 inside 38 to
    /// 42; the short run gives physics time to report the entry.
    /// </summary>
    private void MoveTrainTo(float z)
    {
        Train.transform.position = new Vector3(0f, 0f, z);
        Host.RunSeconds(0.05f);
    }

    [Fact]
    public void The_engine_entering_an_on_zone_hands_the_screen_to_the_spot_camera_at_the_spot()
    {
        LoadRoute();
        Assert.False(SpotCam.activeSelf);

        MoveTrainTo(40f);

        Assert.True(SpotCam.activeSelf);
        Near.Equal(SpotAt, SpotCam.transform.position);
        Assert.All(Rig.AllCams, rig => Assert.False(rig.activeSelf));
        Assert.Same(SpotCam.GetComponent<Camera>(), Camera.live);
    }

    [Fact]
    public void The_off_zone_restores_the_view_of_before_and_shows_the_camera_button_a_station_zone_hid()
    {
        LoadRoute();
        MoveTrainTo(40f);
        // Hidden by hand in place of a station zone, so finding it shown later is the off zone's
        // doing.
        CamButton.SetActive(false);

        MoveTrainTo(100f);

        Assert.False(SpotCam.activeSelf);
        AssertOnlyView(CamView.cabinView);
        Assert.True(CamButton.activeSelf);
    }

    [Fact]
    public void Other_colliders_do_not_set_a_zone_off()
    {
        LoadRoute();
        // The collider and its position stay as they were, so the zone has to tell the engine by
        // its name.
        Locomotive.Find(TrainSelfControll.EngineCollider)!.gameObject.name = "Coach";

        MoveTrainTo(40f);

        Assert.False(SpotCam.activeSelf);
        AssertOnlyView(CamView.cabinView);
    }

    private static void Zone(string name, float z, bool enable, Transform? spotAt)
    {
        var zone = new GameObject(name);
        zone.transform.position = new Vector3(0f, 0f, z);
        var box = zone.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(10f, 10f, 4f);
        var trigger = zone.AddComponent<SpotCameraTrigger>();
        trigger.enable = enable;
        trigger.Spot = spotAt;
    }
}
