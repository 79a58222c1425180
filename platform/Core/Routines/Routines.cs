/*
 * Runs the coroutines of behaviours from one shared list, Active. Start adds a routine and steps
 * it at once up to its first yield; Step advances the enumerator, and SetWait turns the yielded
 * value into a wait kind with its deadline, child or custom wait. Update and EndOfFrame then step
 * the routines whose wait is over. Stopping only sets isDone; the entry leaves the list when one
 * of those passes ends, so a routine may stop itself or others in mid-step without shifting the
 * indexes being walked.
 */
using System.Collections;

namespace Railwright.Platform.Core;

/// <summary>
/// Steps routines once a frame after Update and the scheduled calls. Waits count game time, so they
/// stand still at time scale 0; a plain "yield return null" resumes on the next frame whatever the scale.
/// A routine that yields another routine (an enumerator) runs it as its child and is stopped with it.
/// </summary>
internal static class Routines
{
    private static readonly List<Coroutine> Active = new(256);
    private static long endOfFramePass;

    public static Coroutine Start(Behaviour owner, IEnumerator routine) => Start(owner, routine, parent: null);

    public static void Stop(Coroutine? coroutine)
    {
        if (coroutine is null || coroutine.isDone)
            return;
        // A parent waiting on this coroutine sees isDone at its next check and resumes.
        coroutine.isDone = true;
        // A child started implicitly by yielding an enumerator belongs to its parent.
        for (var child = coroutine.child; child is not null && ReferenceEquals(child.parent, coroutine); child = child.child)
        {
            // Follows the chain down: if A yielded enumerator B and B yielded enumerator C,
            // stopping A ends all three. A coroutine started on its own and then yielded has no
            // parent, so the walk ends there and it runs on.
            child.isDone = true;
            coroutine = child;
        }
    }

    public static void Stop(Behaviour owner, IEnumerator routine)
    {
        foreach (var coroutine in Active)
        {
            if (ReferenceEquals(coroutine.owner, owner) && ReferenceEquals(coroutine.routine, routine))
                Stop(coroutine);
        }
    }

    public static void StopAll(Behaviour owner)
    {
        // Implicit children need no walk here, because they are started with their parent's owner
        // and match by themselves.
        foreach (var coroutine in Active)
        {
            if (ReferenceEquals(coroutine.owner, owner))
                coroutine.isDone = true;
        }
    }

    public static void StopAll(GameObject go)
    {
        foreach (var coroutine in Active)
        {
            if (ReferenceEquals(coroutine.owner.gameObject, go))
                coroutine.isDone = true;
        }
    }

    /// <summary>Resumes every routine whose wait is over, except those waiting for the end of the frame.</summary>
    public static void Update()
    {
        // Routines started during the loop land beyond this count. They have already run their
        // first step, so they wait for the next pass.
        var count = Active.Count;
        for (var i = 0; i < count; i++)
        {
            var coroutine = Active[i];
            if (!coroutine.isDone && coroutine.wait != Coroutine.Wait.EndOfFrame && IsReady(coroutine))
                Step(coroutine);
        }
        Active.RemoveAll(static c => c.isDone);
    }

    /// <summary>Resumes the routines that yielded a wait for the end of this frame.</summary>
    public static void EndOfFrame()
    {
        // Raised before the loop, so a routine that yielded at pass 4 resumes in pass 5, and if it
        // yields another end of frame now it records 5 and waits for pass 6.
        var pass = ++endOfFramePass;
        var count = Active.Count;
        for (var i = 0; i < count; i++)
        {
            var coroutine = Active[i];
            if (!coroutine.isDone && coroutine.wait == Coroutine.Wait.EndOfFrame && coroutine.endOfFramePass < pass)
                Step(coroutine);
        }
        Active.RemoveAll(static c => c.isDone);
    }

    public static void Reset()
    {
        // The list and the counter go together: a kept entry with a high recorded pass would not
        // resume until the counter had climbed past it again.
        Active.Clear();
        endOfFramePass = 0;
    }

    private static Coroutine Start(Behaviour owner, IEnumerator routine, Coroutine? parent)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var coroutine = new Coroutine(owner, routine, parent);
        if (owner.isDestroyed || !owner.gameObject.activeInHierarchyState)
        {
            Debug.LogWarning($"Coroutine couldn't be started because the game object '{owner.name}' is inactive.");
            // Returned as already done, so a routine that yields it is not held up.
            coroutine.isDone = true;
            return coroutine;
        }
        // Added before the first step, so code in that step can already find and stop the routine
        // through the list.
        Active.Add(coroutine);
        Step(coroutine);
        return coroutine;
    }

    /// <summary>
    /// The frame check makes even a wait of zero seconds last until a later frame. Child and custom
    /// are set by SetWait along with their wait kinds. EndOfFrame falls to the default, since only
    /// the EndOfFrame pass may end it.
    /// </summary>
    private static bool IsReady(Coroutine coroutine) => coroutine.wait switch
    {
        Coroutine.Wait.NextFrame => Time.frameCount > coroutine.yieldFrame,
        Coroutine.Wait.GameTime => Time.frameCount > coroutine.yieldFrame && Time.timeAsDouble >= coroutine.until,
        Coroutine.Wait.RealTime => Time.frameCount > coroutine.yieldFrame && Time.realtimeSinceStartupAsDouble >= coroutine.until,
        Coroutine.Wait.Routine => coroutine.child!.isDone,
        Coroutine.Wait.Custom => !KeepWaiting(coroutine),
        _ => false,
    };

    private static bool KeepWaiting(Coroutine coroutine)
    {
        try
        {
            return coroutine.custom!.keepWaiting;
        }
        catch (Exception e)
        {
            Debug.LogException(e);
            // A wait that throws counts as over, so the routine resumes instead of logging the
            // same error each frame.
            return false;
        }
    }

    private static void Step(Coroutine coroutine)
    {
        bool more;
        try
        {
            more = coroutine.routine.MoveNext();
        }
        catch (Exception e)
        {
            Debug.LogException(e);
            more = false;
        }
        // The routine may have been stopped by its own code during MoveNext; its yielded value is
        // then ignored.
        if (!more || coroutine.isDone)
        {
            coroutine.isDone = true;
            return;
        }
        SetWait(coroutine, coroutine.routine.Current);
    }

    private static void SetWait(Coroutine coroutine, object? yielded)
    {
        coroutine.yieldFrame = Time.frameCount;
        coroutine.child = null;
        coroutine.custom = null;
        switch (yielded)
        {
            case WaitForSeconds w:
                coroutine.wait = Coroutine.Wait.GameTime;
                // The deadline is fixed once, at the yield: 0.5 seconds yielded at time 10 resumes
                // in the first later frame whose time is at least 10.5.
                coroutine.until = Time.timeAsDouble + w.seconds;
                break;
            case WaitForSecondsRealtime w:
                coroutine.wait = Coroutine.Wait.RealTime;
                coroutine.until = Time.realtimeSinceStartupAsDouble + w.seconds;
                break;
            case WaitForEndOfFrame:
                coroutine.wait = Coroutine.Wait.EndOfFrame;
                coroutine.endOfFramePass = endOfFramePass;
                break;
            case Coroutine other:
                coroutine.wait = Coroutine.Wait.Routine;
                coroutine.child = other;
                break;
            case IEnumerator nested:
                coroutine.wait = Coroutine.Wait.Routine;
                // Runs the child to its first yield right here. The child stands after its parent
                // in Active, so when it ends during an Update the parent resumes in the next one.
                coroutine.child = Start(coroutine.owner, nested, coroutine);
                break;
            case CustomYieldInstruction custom:
                coroutine.wait = Coroutine.Wait.Custom;
                coroutine.custom = custom;
                break;
            default:
                // Null and any value not matched above wait for the next frame.
                coroutine.wait = Coroutine.Wait.NextFrame;
                break;
        }
    }
}
