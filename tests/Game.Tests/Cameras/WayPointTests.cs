/*
 * Checks how a WayPointContainer collects and numbers its child way points, and that a missing
 * camera spot or a stray child is reported in the log. LoadRoute builds the children, and one Step
 * must run before the results are read.
 */
using Railwright.Game.World;

namespace Railwright.Game.Tests.Cameras;

public sealed class WayPointTests : GameTest
{
    [Fact]
    public void TheRouteNumbersItsWayPointsInChildOrderEachWithItsCameraSpot()
    {
        var route = LoadRoute("WP0", "WP1", "WP2");
        Host.Step();

        Assert.Equal(["WP0", "WP1", "WP2"], route.WayPoints.Select(p => p.name));
        Assert.All(route.WayPoints, (point, i) =>
        {
            // A way point's index equals its position in the list, so code holding a number can
            // look the point up directly.
            Assert.Equal(i, point.wpIndex);
            Assert.Same(point.transform.GetChild(0), point.CamRef);
        });
    }

    [Fact]
    public void AStrayChildIsSkippedSoEveryNumberStillFindsItsWayPoint()
    {
        // The null puts a plain child between the two, so WP1 is the third child but must get
        // number 1, not 2.
        var route = LoadRoute("WP0", null, "WP1");
        Host.Step();

        Assert.Equal(["WP0", "WP1"], route.WayPoints.Select(p => p.name));
        Assert.All(route.WayPoints, (point, i) => Assert.Equal(i, point.wpIndex));
        Assert.Contains(Log.Warnings, w => w.Contains("Stray", StringComparison.Ordinal));
    }

    [Fact]
    public void AWayPointWithoutACameraSpotSaysSo()
    {
        // This way point has no child at all, so there is nothing to serve as its camera spot.
        LoadScene("Route", () => new GameObject("WP0").AddComponent<WayPoint>());
        Host.Step();

        Assert.Contains(Log.Warnings, w => w.Contains("WP0", StringComparison.Ordinal));
    }

    /// <summary>
    /// Children are attached in argument order, which fixes the expected numbering. A null name
    /// makes an object called Stray with neither a WayPoint nor a camera spot.
    /// </summary>
    private WayPointContainer LoadRoute(params string?[] children)
    {
        WayPointContainer route = null!;
        LoadScene("Route", () =>
        {
            route = new GameObject("WayPoints").AddComponent<WayPointContainer>();
            foreach (var name in children)
            {
                var child = new GameObject(name ?? "Stray");
                child.transform.SetParent(route.transform);
                if (name is null)
                    continue;
                child.AddComponent<WayPoint>();
                new GameObject("CamSpot").transform.SetParent(child.transform);
            }
        });
        return route;
    }
}
