/*
 * Tests road cars that a tween moves along a list of points: looping, restarting, waking through a
 * trigger and waiting out a delay. Each test spawns a car inside Load, runs simulated time and
 * compares its X with the share of the pass that should be done by then.
 */
using System.Numerics;
using Railwright.Game.Content;
using Railwright.Game.World;
using Railwright.Platform.Tweening;

namespace Railwright.Game.Tests.Traffic;

public sealed class DummyCarTests : TrafficTest
{
    /// <summary>
    /// A straight 20 units along X, so a car's X gives its progress directly.
    /// </summary>
    private static readonly Vector3[] Road = [Vector3.Zero, new(20f, 0f, 0f)];

    [Fact]
    public void APingPongCarDrivesBackAndForthAlongItsPath()
    {
        GameObject car = null!;
        Load(() => car = DummyCars.Spawn(Road, seconds: 2f, LoopType.pingPong));

        var xs = new List<float>();
        var headings = new List<float>();
        // One pass takes 2 seconds, so sampling each second catches the car in the middle and at
        // an end by turns: 10, 20, 10, 0.
        for (var leg = 0; leg < 8; leg++)
        {
            Host.RunSeconds(1f);
            xs.Add(car.transform.position.X);
            headings.Add(car.transform.forward.X);
        }

        float[] expected = [10f, 20f, 10f, 0f, 10f, 20f, 10f, 0f];
        for (var i = 0; i < expected.Length; i++)
            Near.Equal(expected[i], xs[i], 0.02, 0.4);
        // Even samples fall in the middle of a pass, where the heading is clear; odd ones fall on
        // the turn and are left out.
        Assert.True(headings[0] > 0.99f && headings[2] < -0.99f && headings[4] > 0.99f, string.Join(", ", headings));
    }

    [Fact]
    public void StartMovingPutsTheCarBackOnTheFirstPointAndDrivesThePassAgain()
    {
        GameObject car = null!;
        Load(() => car = DummyCars.Spawn(Road, seconds: 4f, LoopType.none));
        Host.RunSeconds(2f);
        Assert.True(car.transform.position.X > 9f);

        car.SendMessage(nameof(DummyAICar.StartMoving));
        // No frame has run since the message, so the car must jump back within the call itself.
        Assert.Equal(Vector3.Zero, car.transform.position);

        Host.RunSeconds(1f);
        Near.Equal(5f, car.transform.position.X, 0.05, 0.4);
    }

    [Fact]
    public void ACarTriggerShowsItsParkedCarsAndSetsThemGoing()
    {
        GameObject car = null!;
        GameObject engine = null!;
        Load(() =>
        {
            car = DummyCars.Spawn([new(100f, 0f, 0f), new(120f, 0f, 0f)], seconds: 2f, LoopType.none, auto: false, hidden: true);
            DummyCars.Trigger(ZoneCentre, ZoneSize, 0f, car);
            engine = Named(Engine);
        });
        Host.RunSeconds(0.5f);
        Assert.False(car.activeSelf);

        MoveTo(engine, default);
        Host.RunSeconds(1f);

        Assert.True(car.activeSelf);
        // About half of the 2 second pass is done, near 110; the wide range allows for frames
        // spent in MoveTo.
        Assert.InRange(car.transform.position.X, 105f, 115f);
    }

    [Fact]
    public void AnAutoCarWaitsOutItsDelay()
    {
        GameObject car = null!;
        Load(() => car = DummyCars.Spawn(Road, seconds: 2f, LoopType.none, delay: 1f));

        Host.RunSeconds(0.9f);
        Assert.Equal(Vector3.Zero, car.transform.position);

        Host.RunSeconds(1.1f);
        // 2 seconds in all less the 1 second delay leaves half a pass, 10 of 20 units.
        Near.Equal(10f, car.transform.position.X, 0.05, 0.5);
    }
}
