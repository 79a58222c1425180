/*
 * Compares the bytes allocated over 200 frames with the turn manager and the collision check in
 * place, then with both destroyed; equal counts mean that the two add nothing.
 */
using Railwright.Game.Level;

namespace Railwright.Game.Tests.Rules;

public sealed class RulesAllocationTests : RulesTest
{
    private const int Frames = 200;

    [Fact]
    public void The_rules_heard_every_physics_step_allocate_nothing()
    {
        TurnManager manager = null!;
        LoadRoute(() =>
        {
            // Both long zones span z 90 to 410, so the train, starting at 100, stays inside them
            // through both measurements.
            Zone(HornZoneMainTrigger.ZoneName, 250f, lengthM: 320f).AddComponent<HornZoneMainTrigger>();
            manager = Zone("Junction zone", 250f, lengthM: 320f).AddComponent<TurnManager>();
            manager.LeftTrack = Zone("Left", -50f);
            manager.RightTrack = Zone("Right", -60f);
        });
        Controller.turnLeft(true);
        Cruise(10f);
        // Running for a second first keeps the entry into the zones out of the count.
        Host.RunSeconds(1f);
        var withRules = BytesOverFrames();

        EngineObject.Destroy(manager);
        EngineObject.Destroy(Locomotive.GetComponent<CheckCollisions>());
        Host.RunSeconds(1f);

        // What remains is the engine's own share, the same with or without the rules.
        Assert.Equal(BytesOverFrames(), withRules);
        Assert.Equal(0, Controller.TotalXP);
    }

    private long BytesOverFrames()
    {
        // This counter only rises, so a garbage collection during the frames cannot lower the
        // difference.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.RunFrames(Frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
