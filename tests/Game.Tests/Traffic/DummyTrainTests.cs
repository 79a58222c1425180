/*
 * Tests the dummy trains, which slide in a straight line without track: direction and speed,
 * waiting for StartTrain, removal at a destroyer and the horn. Each test spawns a train at the
 * origin inside Load, so its later position is also the distance it has covered.
 */
using System.Numerics;
using Railwright.Game.Content;
using Railwright.Game.World;

namespace Railwright.Game.Tests.Traffic;

public sealed class DummyTrainTests : TrafficTest
{
    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(-135f)]
    public void ADummyTrainSlidesAlongItsOwnBackwardAxisAtItsSpeed(float heading)
    {
        GameObject train = null!;
        Load(() => train = DummyTrains.Spawn(Vector3.Zero, heading, coaches: 1, "#808890", speed: 10f));
        var start = train.transform.position;
        // The train travels against its own forward axis. At heading 0 it moves towards +Z while
        // its forward points to -Z.
        var backward = -train.transform.forward;

        Host.RunSeconds(1f);

        Near.Equal(start + backward * 10f, train.transform.position, 0.02, 0.2);
        Near.Equal(Vector3.Transform(Vector3.UnitZ, Rotations.Euler(0f, heading, 0f)), backward, 1e-3, 1e-3);
    }

    [Fact]
    public void AStillDummyTrainWaitsForStartTrain()
    {
        GameObject train = null!;
        Load(() => train = DummyTrains.Spawn(Vector3.Zero, 0f, coaches: 0, "#808890", speed: 10f, moving: false));

        Host.RunSeconds(1f);
        Assert.Equal(Vector3.Zero, train.transform.position);

        train.BroadcastMessage(TrafficTags.StartTrain);
        Host.RunSeconds(1f);
        Assert.True(train.transform.position.Z > 9f);
    }

    [Fact]
    public void ADummyTrainIsRemovedWhenItsHeadReachesTheDummyDestroyer()
    {
        GameObject train = null!;
        Load(() =>
        {
            train = DummyTrains.Spawn(Vector3.Zero, 0f, coaches: 2, "#808890", speed: 20f);
            // The box reaches from 29 to 31 along Z. At 20 units a second the train's root is near
            // 20 after one second and would be near 40 after two, so the head meets the box in
            // between.
            DummyTrains.Destroyer(new Vector3(0f, 2.5f, 30f), new Vector3(6f, 5f, 2f));
        });

        Host.RunSeconds(1f);
        Assert.False(train.isDestroyed);

        Host.RunSeconds(1f);
        Assert.True(train.isDestroyed);
    }

    [Fact]
    public void VelmohornSoundsTheHorn()
    {
        GameObject train = null!;
        Load(() => train = DummyTrains.Spawn(Vector3.Zero, 0f, coaches: 0, "#808890", horn: true));
        var horn = train.GetComponent<AudioSource>()!;
        Assert.False(horn.isPlaying);

        train.SendMessage(nameof(DummyAITrainMove.velmohorn));

        // The source has to be enabled as well as playing after the message.
        Assert.True(horn.enabled);
        Assert.True(horn.isPlaying);
    }
}
