using System.Collections;

namespace Railwright.Platform.Core;

/// <summary>A running routine. Yielding one from another routine waits until it ends.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal enum Wait
    {
        NextFrame,
        GameTime,
        RealTime,
        EndOfFrame,
        Routine,
        Custom,
    }

    internal readonly Behaviour owner;
    internal readonly IEnumerator routine;
    internal Wait wait;
    internal int yieldFrame;
    internal double until;
    internal long endOfFramePass;
    internal Coroutine? child;
    internal Coroutine? parent;
    internal CustomYieldInstruction? custom;

    internal Coroutine(Behaviour owner, IEnumerator routine, Coroutine? parent)
    {
        this.owner = owner;
        this.routine = routine;
        this.parent = parent;
    }

    /// <summary>True once the routine has run to its end, failed or been stopped.</summary>
    public bool isDone { get; internal set; }
}
