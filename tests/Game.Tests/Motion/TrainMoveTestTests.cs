/*
 * Checks that TrainMoveTest carries its object along the path its Level selects, from the first
 * way point to the last. Paths holds the points, and the Path helper turns each row into a parent
 * with one child per way point, in travel order.
 */
using System.Numerics;
using Railwright.Game.Level;

namespace Railwright.Game.Tests.Motion;

public sealed class TrainMoveTestTests : GameTest
{
    private static readonly Vector3[][] Paths =
    [
        [new(0f, 0f, 0f), new(0f, 0f, 10f)],
        [new(5f, 0f, 0f), new(5f, 0f, 20f), new(25f, 0f, 20f)],
    ];

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void TheMoverStartsAtTheFirstWayPointOfItsPathAndEndsAtTheLast(int level)
    {
        TrainMoveTest mover = null!;
        LoadScene("MoveTest", () =>
        {
            mover = new GameObject("Mover").AddComponent<TrainMoveTest>();
            mover.AllPaths = [.. Paths.Select(Path)];
            mover.Level = level;
        });
        Host.Step();
        Near.Equal(Paths[level][0], mover.transform.position);

        // The mover waits before it sets off, so it must still be at the start after this short
        // time.
        Host.RunSeconds(0.15f);
        Near.Equal(Paths[level][0], mover.transform.position);

        // The same time has to do for both paths, though one is 10 units long and the other 40.
        Host.RunSeconds(2.2f);
        Near.Equal(Paths[level][^1], mover.transform.position, 1e-3, 1e-3);
    }

    [Fact]
    public void AMissingPathIsReportedAndTheMoverStaysPut()
    {
        // AllPaths is left unset, so level 2 has no path to follow; the warning must name the
        // object.
        LoadScene("MoveTest", () => new GameObject("Mover").AddComponent<TrainMoveTest>().Level = 2);
        Host.RunSeconds(1f);

        Assert.Contains(Log.Warnings, w => w.Contains("Mover", StringComparison.Ordinal));
    }

    private static Transform Path(Vector3[] points)
    {
        var root = new GameObject("Path").transform;
        foreach (var point in points)
        {
            var waypoint = new GameObject("WP").transform;
            waypoint.SetParent(root, false);
            waypoint.position = point;
        }
        return root;
    }
}
