namespace Railwright.Platform.Input;

/// <summary>
/// Hands a set of keys or buttons to the frames one change per button a frame, in the order the
/// device made them. A press and its release that both came between two frames are then seen as
/// down in one frame and up in the next, instead of not at all.
/// </summary>
internal sealed class ButtonChanges(int count)
{
    // Two whole presses and the release of the hold before them; a longer backlog is dropped in
    // pairs, which keeps where it ends.
    private const int MostWaiting = 5;

    private readonly bool[] device = new bool[count];
    private readonly int[] waiting = new int[count];

    /// <summary>
    /// Takes the device's state for a new frame (<paramref name="held"/> now, and how many presses came
    /// since the last frame) and moves each button of <paramref name="reported"/> one change on.
    /// </summary>
    public void Advance(bool[] held, int[]? presses, bool[] reported)
    {
        for (var i = 0; i < device.Length; i++)
        {
            var owed = waiting[i] + Changes(device[i], held[i], presses?[i] ?? 0);
            device[i] = held[i];
            while (owed > MostWaiting)
                owed -= 2;
            if (owed > 0)
            {
                reported[i] = !reported[i];
                owed--;
            }
            waiting[i] = owed;
        }
    }

    public void Clear()
    {
        Array.Clear(device);
        Array.Clear(waiting);
    }

    // Each press is a change down and one back up, but for the press still held; a button held
    // before first comes up. A change of state with no press counted is one change (a device that
    // reports only what is held, or a script).
    private static int Changes(bool was, bool now, int presses) =>
        presses == 0 ? (was == now ? 0 : 1) : 2 * presses - (now ? 1 : 0) + (was ? 1 : 0);
}
