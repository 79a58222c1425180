/*
 * Tests AI trains that run on real track through the physics: how they stand, start, settle at a
 * speed and collide. Each test spawns its train inside Load, sends StartTrain itself or lets an
 * activator zone do it, runs simulated time and then reads the consist's speed, the positions or
 * the tags a CollisionProbe wrote down.
 */
using System.Numerics;
using Railwright.Game.Content;
using Railwright.Game.World;
using Kind = Railwright.Game.World.AiTrainTrigger.TriggerType;

namespace Railwright.Game.Tests.Traffic;

public sealed class AiTrainMoveTests : TrafficTest
{
    [Fact]
    public void ATrainStandsFrozenUntilStartTrainThenSettlesAtTorqueOverRadiusOverDrag()
    {
        GameObject train = null!;
        Load(() => train = AiTrains.Spawn(SideTrack(), 100f, coaches: 2, "#3060a0", torque: 6, hidden: false));
        Host.RunSeconds(0.1f);
        var standing = Locomotive(train).transform.position;

        Host.RunSeconds(2f);
        Assert.Equal(0f, ConsistOf(train).speed);
        Assert.Equal(standing, Locomotive(train).transform.position);

        train.BroadcastMessage(TrafficTags.StartTrain);
        Host.RunSeconds(1f);
        Assert.True(ConsistOf(train).speed > 0.5f, $"rolling at {ConsistOf(train).speed}");
        Assert.True(Locomotive(train).transform.position.Z > standing.Z);

        Host.RunSeconds(30f);
        // Torque over radius is the driving force, and the speed levels off where drag cancels it,
        // so twice the torque would give twice the speed.
        Near.Equal(6f / TrainModels.WheelRadius / AiTrains.WheelDrag, ConsistOf(train).speed, 0.01);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHiddenTrainWaitsForTheActivatorToShowAndStartIt(bool hiddenByMoAiTrain2)
    {
        GameObject train = null!;
        GameObject engine = null!;
        Load(() =>
        {
            // The train is hidden either by the spawn flag or, spawned visible, by a MoAiTrain2
            // that points at it. Both ways must end with an inactive train.
            train = AiTrains.Spawn(SideTrack(), 100f, coaches: 1, "#3060a0", hidden: !hiddenByMoAiTrain2);
            if (hiddenByMoAiTrain2)
                new GameObject("Train hider").AddComponent<MoAiTrain2>().ThisTrainObj = train;
            Zone(Kind.Activator, train);
            engine = Named(Engine);
        });
        Host.RunSeconds(1f);
        Assert.False(train.activeSelf);

        MoveTo(engine, default);
        Host.RunSeconds(2f);

        Assert.True(train.activeSelf);
        Assert.True(ConsistOf(train).speed > 1f, $"rolling at {ConsistOf(train).speed}");
    }

    [Fact]
    public void ThePlayerTrainTouchingAnAiTrainCollidesWithABodyTaggedAIBodyAndTheAiTrainNeverTouchesTheGround()
    {
        CollisionProbe player = null!;
        CollisionProbe ai = null!;
        GameObject train = null!;
        Load(() =>
        {
            // The lines cross at the origin: the player stands 150 m along the main line, which
            // starts at Z -150, and the AI train starts 60 m short of the crossing.
            var main = new TrackBuilder(new Vector3(0f, 0f, -150f), 0f, "Main line").Straight(300f).graph.segments[0];
            var crossing = new TrackBuilder(new Vector3(-100f, 0f, 0f), 90f, "Crossing line").Straight(300f).graph.segments[0];
            var ground = new GameObject("Ground") { tag = "Ground" };
            var slab = ground.AddComponent<BoxCollider>();
            // The slab's top is at 1.2, above the level of the track, so the AI train would hit it
            // if the two could collide.
            slab.size = new Vector3(400f, 2f, 400f);
            slab.center = new Vector3(0f, 0.2f, 0f);
            player = Locomotive(TrainPrefabs.Spawn(3, main, 150f)).AddComponent<CollisionProbe>();
            train = AiTrains.Spawn(crossing, 40f, coaches: 1, "#3060a0", hidden: false);
            ai = Locomotive(train).AddComponent<CollisionProbe>();
        });
        train.BroadcastMessage(TrafficTags.StartTrain);

        Host.RunSeconds(10f);

        Assert.Contains(TrafficTags.AIBody, player.otherTags);
        // Shows that the AI train's probe works, as an empty list would pass the next check too.
        Assert.NotEmpty(ai.otherTags);
        Assert.DoesNotContain("Ground", ai.otherTags);
    }
}
