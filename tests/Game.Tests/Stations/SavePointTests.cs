/*
 * Moves the engine through save point zones and checks which transform the controller holds. A
 * zone is recorded while the engine is in it, stays recorded after the engine leaves, and is
 * replaced by the next one; a passed stop blocks recording.
 */
using Railwright.Game.Level;

namespace Railwright.Game.Tests.Stations;

public sealed class SavePointTests : StationTest
{
    [Fact]
    public void The_last_save_point_the_engine_stood_in_is_recorded()
    {
        SavePoint first = null!;
        SavePoint second = null!;
        LoadStretch(() =>
        {
            first = Zone("SavePoint A", 0f, 20f).AddComponent<SavePoint>();
            second = Zone("SavePoint B", 200f, 20f).AddComponent<SavePoint>();
        });
        Host.RunSeconds(0.2f);
        Assert.Null(Controller.SavePoint);

        MoveEngineTo(5f);
        Assert.Same(first.transform, Controller.SavePoint);

        // Z 100 lies between the zones, which span -10 to 10 and 190 to 210.
        MoveEngineTo(100f);
        Assert.Same(first.transform, Controller.SavePoint);

        MoveEngineTo(195f);
        Assert.Same(second.transform, Controller.SavePoint);
    }

    [Fact]
    public void A_train_past_a_stop_it_still_has_to_make_records_no_save_point()
    {
        SavePoint ahead = null!;
        LoadStretch(() => ahead = Zone("SavePoint A", 0f, 20f).AddComponent<SavePoint>());
        Controller.Run.PassedStop = true;

        MoveEngineTo(5f);
        Assert.Null(Controller.SavePoint);

        Controller.Run.PassedStop = false;
        // The engine never left the zone, so recording must also work without a fresh entry.
        MoveEngineTo(6f);
        Assert.Same(ahead.transform, Controller.SavePoint);
    }
}
