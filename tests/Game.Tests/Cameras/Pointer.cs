using System.Numerics;
using Railwright.Platform.Hosting;

namespace Railwright.Game.Tests.Cameras;

/// <summary>Scripted pointers for the camera tests: mouse drags, which the engine reports as finger 0, and real touches.</summary>
internal static class Pointer
{
    public static readonly Vector2 ScreenCentre = new(Screen.DefaultWidth / 2f, Screen.DefaultHeight / 2f);

    /// <summary>Presses at <paramref name="from"/>, then moves in even steps by <paramref name="by"/>, a frame a step; the button stays down.</summary>
    public static void Drag(this HeadlessHost host, Vector2 from, Vector2 by, int frames = 10, Action? eachFrame = null)
    {
        host.PointerDown(from);
        host.Step();
        for (var i = 1; i <= frames; i++)
        {
            host.PointerMove(from + by * i / frames);
            host.Step();
            eachFrame?.Invoke();
        }
    }

    /// <summary>A drag centred on the screen.</summary>
    public static void DragAcross(this HeadlessHost host, Vector2 by, int frames = 10, Action? eachFrame = null) =>
        host.Drag(ScreenCentre - by / 2f, by, frames, eachFrame);

    public static void Lift(this HeadlessHost host)
    {
        host.PointerUp();
        host.Step();
    }

    /// <summary>Runs one frame in which the touch screen reports exactly these fingers.</summary>
    public static void Touches(this HeadlessHost host, params Touch[] fingers)
    {
        host.Input.touches.Clear();
        host.Input.touches.AddRange(fingers);
        host.Step();
    }

    public static Touch Finger(int id, Vector2 position, TouchPhase phase) => new(id, position, Vector2.Zero, phase);
}
