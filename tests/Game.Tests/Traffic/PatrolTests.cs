/*
 * Tests walkers that go back and forth between two ends and may switch to a special animation. The
 * walker's Target always equals one of the two ends, so the tests watch it flip to learn when the
 * walker turned, and record the positions or goals on the way.
 */
using System.Numerics;
using Railwright.Game.Content;
using Railwright.Game.World;

namespace Railwright.Game.Tests.Traffic;

public sealed class PatrolTests : TrafficTest
{
    [Fact]
    public void AWalkerTurnsBackThreeUnitsShortOfEachEnd()
    {
        Patrol walker = null!;
        Load(() => walker = Walkers.Spawn(Vector3.Zero, new Vector3(0f, 0f, 10f), look: 1, speed: 2f).GetComponent<Patrol>()!);

        var furthest = 0f;
        // The condition also records the furthest point as it is polled. The turn comes 3 units
        // before the end at 10, so at 7, and one frame at speed 2 adds only about 0.03.
        Host.RunUntil(() =>
        {
            furthest = MathF.Max(furthest, walker.transform.position.Z);
            return walker.Target == walker.Pos1!.position;
        }, maxFrames: 600);
        Host.RunSeconds(0.5f);

        Assert.InRange(furthest, 7f, 7.1f);
        Assert.True(walker.transform.forward.Z < -0.99f, $"facing {walker.transform.forward}");

        var nearest = furthest;
        Host.RunUntil(() =>
        {
            nearest = MathF.Min(nearest, walker.transform.position.Z);
            return walker.Target == walker.Pos2!.position;
        }, maxFrames: 600);
        // The near end is at 0, so the walker turns just after passing 3.
        Assert.InRange(nearest, 2.9f, 3f);
    }

    [Fact]
    public void AWalkerWhoseEndsAreCloserThanThreeUnitsTurnsBackEveryFrame()
    {
        Patrol walker = null!;
        // The ends are 2 units apart, so the walker is within 3 of whichever end it heads for and
        // swaps its goal each frame.
        Load(() => walker = Walkers.Spawn(Vector3.Zero, new Vector3(2f, 0f, 0f), look: 2).GetComponent<Patrol>()!);

        var goals = new List<Vector3>();
        for (var frame = 0; frame < 6; frame++)
        {
            goals.Add(walker.Target);
            Host.Step();
        }

        for (var i = 1; i < goals.Count; i++)
            Assert.NotEqual(goals[i - 1], goals[i]);
        Assert.All(goals, g => Assert.True(g == walker.Pos1!.position || g == walker.Pos2!.position));
    }

    [Fact]
    public void ASpecialAnimationTakesOverHalfASecondIn()
    {
        Animator animator = null!;
        Load(() => animator = Walkers.Spawn(Vector3.Zero, new Vector3(0f, 0f, 20f), look: 0, specialAnimation: FigurePose.Wave).GetComponent<Animator>()!);

        Assert.Equal(FigurePose.Walk, animator.GetInteger(FigurePose.CurAnimId));
        // Sampled a little after the half second, when the switch has to be done.
        Host.RunSeconds(0.6f);
        Assert.Equal(FigurePose.Wave, animator.GetInteger(FigurePose.CurAnimId));
    }
}
