/*
 * Tests two simple movers that need no track: MoveAiTrain, which glides along chosen axes while a
 * stored value allows it, and AIUsingMoveTo, which heads for a target and stops there. The stored
 * value is shared through StoredSettings, so when a test writes it, before or after Load, decides
 * what it proves.
 */
using System.Numerics;
using Railwright.Game.Level;
using Railwright.Game.World;
using Railwright.Platform.Storage;

namespace Railwright.Game.Tests.Traffic;

public sealed class MoveAiTrainTests : TrafficTest
{
    [Theory]
    [InlineData(5f, 5f)]
    [InlineData(300f, MoveAiTrain.AimAhead * 60f)]
    public void AnAxisMoverStoresZeroAndGlidesAlongEachSetAxisAtMostTwoAndAHalfUnitsAFrame(float speed, float perSecond)
    {
        // Storing 1 first shows that the 0 read later was written by the mover; the default of -1
        // would give away a missing key.
        StoredSettings.SetInt(MoveAiTrain.CanMoveKey, 1);
        MoveAiTrain mover = null!;
        Load(() =>
        {
            mover = new GameObject("Simple AI train").AddComponent<MoveAiTrain>();
            mover.MovingZMinus = true;
            mover.MovingXPlus = true;
            mover.Speed = speed;
        });
        var start = mover.transform.position;

        Host.RunSeconds(1f);

        Assert.Equal(0, StoredSettings.GetInt(MoveAiTrain.CanMoveKey, -1));
        // Each axis gets the full speed, with no scaling for the diagonal: at 5 the mover ends 5
        // along X and -5 along Z. At 300 each axis is held to AimAhead per frame, over 60 frames.
        Near.Equal(start + new Vector3(perSecond, 0f, -perSecond), mover.transform.position, 0.02);
        Assert.True(Physics.GetIgnoreLayerCollision(TrainLayers.Train, TrainLayers.Traffic));
        Assert.False(Physics.GetIgnoreLayerCollision(TrainLayers.Traffic, TrainLayers.Traffic));
    }

    [Fact]
    public void AnotherStoredValueHoldsTheAxisMovers()
    {
        MoveAiTrain mover = null!;
        Load(() => (mover = new GameObject("Simple AI train").AddComponent<MoveAiTrain>()).MovingZPlus = true);
        mover.Speed = 5f;
        // Written after Load, because the mover stores 0 as it starts and would overwrite an
        // earlier value.
        StoredSettings.SetInt(MoveAiTrain.CanMoveKey, 1);
        var held = mover.transform.position;

        Host.RunSeconds(1f);

        Assert.Equal(held, mover.transform.position);
    }

    [Fact]
    public void AMoveToStopsOnItsTarget()
    {
        AIUsingMoveTo mover = null!;
        Transform target = null!;
        Load(() =>
        {
            mover = new GameObject("Mover").AddComponent<AIUsingMoveTo>();
            target = mover.Target = new GameObject("Target").transform;
            target.position = new Vector3(0f, 0f, 10f);
        });

        Host.RunSeconds(0.25f);
        // 5 units in a quarter second is 20 a second, so without a stop the next second would
        // carry it far past 10.
        Near.Equal(5f, mover.transform.position.Z, 0.1);

        Host.RunSeconds(1f);
        Assert.Equal(target.position, mover.transform.position);
    }
}
