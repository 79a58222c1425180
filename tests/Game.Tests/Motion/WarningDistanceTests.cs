using Railwright.Game.Content;
using Railwright.Game.Level;
using Railwright.Game.Tests.Levels;

namespace Railwright.Game.Tests.Motion;

/// <summary>The warning board's distance against the trains' own braking, on the physics the levels run.</summary>
public sealed class WarningDistanceTests : MotionTest
{
    // Beyond the drops the levels have: the steepest the limits allow a train to reach.
    private static readonly (int from, int to)[] Steep = [(110, 10), (80, 70), (51, 50)];

    /// <summary>Each train with each drop of a limit in the level files, and the steep ones.</summary>
    public static TheoryData<int, int, int> TrainsAndDrops
    {
        get
        {
            var drops = Directory.GetFiles(LevelLoader.DataFolder, "*.json")
                .SelectMany(f => WarningBoardTests.LowerLimits(LevelLoader.Load(f)).Select(l => (l.from, l.to)))
                .Concat(Steep)
                .Distinct()
                .Order();
            var data = new TheoryData<int, int, int>();
            foreach (var (from, to) in drops)
            {
                for (var train = 1; train <= 6; train++)
                    data.Add(train, from, to);
            }
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(TrainsAndDrops))]
    public void A_driver_who_brakes_on_seeing_the_board_is_down_to_the_new_limit_by_the_sign(int train, int from, int to)
    {
        LoadTrain(train);
        var metresPerSecond = from / TrainSelfControll.SpeedFactor(train);
        // Held at the limit in force, at full throttle: the brake's drag then starts from nothing.
        Controller!.Accel = 1f;
        Speedo.MaxSpeed = 0f;
        Consist.speed = metresPerSecond;
        Host.Step();
        var boardM = Consist.distance;
        var seen = Time.time;
        while (Time.time - seen < WarningBoards.ReactionS)
        {
            Consist.speed = metresPerSecond;
            Host.Step();
        }

        Controller.HaltBreak();
        var braked = Time.time;
        Host.RunUntil(() => Speedo.CurSpeed <= to, maxFrames: 600);

        var run = Consist.distance - boardM;
        Assert.True(Speedo.CurSpeed <= to, $"train {train} is still at {Speedo.CurSpeed}");
        // The brake model the distance is built on must not promise a quicker brake than the train has (to the frame).
        var brakeS = Time.time - braked;
        Assert.True(brakeS <= WarningBoards.BrakeTimeS(from, to) + Host.FrameTime, $"train {train} took {brakeS:0.000} s from {from} to {to}; the rule allows {WarningBoards.BrakeTimeS(from, to):0.000} s");
        Assert.True(run <= WarningBoards.DistanceM(from, to), $"train {train} needed {run:0.0} m from {from} to {to}; the board stands {WarningBoards.DistanceM(from, to):0.0} m ahead");
    }
}
