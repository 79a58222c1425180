/*
 * Drives the engine's trigger into and out of one child volume of a parking spot and reads the
 * spot's two flags after each move. The volume carries no ParkTriggers component, so its name
 * alone decides which flag CollisionManager sets on the parent.
 */
using Railwright.Game.Level;

namespace Railwright.Game.Tests.Stations;

public sealed class CollisionManagerTests : StationTest
{
    [Theory]
    [InlineData("FrontTrigger", true, false)]
    [InlineData("BackTrigger", false, true)]
    [InlineData("SpeedZone", false, false)]
    public void The_trains_own_trigger_marks_the_spot_on_the_volumes_parent_by_its_name(string volume, bool front, bool back)
    {
        ParkingSpot spot = null!;
        LoadStretch(() =>
        {
            Train.transform.Find(TrainSelfControll.EngineCollider)!.gameObject.AddComponent<CollisionManager>();
            spot = Zone("Stop", 0f).AddComponent<ParkingSpot>();
            Zone(volume, 0f, 10f).transform.SetParent(spot.transform, false);
        });
        Speedo.CurSpeed = 50f;

        MoveEngineTo(0f);
        Assert.Equal((front, back), (spot.FrontActive, spot.BackActive));
        // Entering is logged once, even for a volume such as SpeedZone that sets neither flag.
        Assert.Equal(1, Log.Messages.Count(m => m == "fsvdgvsdf"));

        MoveEngineTo(40f);
        Assert.Equal((false, false), (spot.FrontActive, spot.BackActive));
    }
}
