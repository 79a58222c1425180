using Railwright.Platform.Core;

namespace Railwright.Platform.Tweening;

/// <summary>
/// Steps every tween once a frame, right after Update, in the order they were started. Tweens that end
/// are only marked; they leave the list (and go back to their pools) after the walk, so callbacks may
/// start and stop tweens freely.
/// </summary>
internal static class TweenRunner
{
    /// <summary>
    /// Frame times are floats, so a whole number of frames can fall a hair short of a duration; this much
    /// slack keeps n frames of 1/n s from needing an extra frame.
    /// </summary>
    public const double EndSlack = 1e-6;

    private static readonly List<ActiveTween> Active = new(256);

    public static void Add(ActiveTween tween) => Active.Add(tween);

    public static void Update()
    {
        // Tweens added during the walk wait for the next frame.
        var count = Active.Count;
        for (var i = 0; i < count && i < Active.Count; i++)
            Active[i].Step();
        Sweep();
    }

    /// <summary>Stops every other tween holding the channel that <paramref name="newer"/> is taking over on its object.</summary>
    public static void Replace(ActiveTween newer)
    {
        if (newer.channel == TweenChannel.None)
            return;
        foreach (var tween in Active)
        {
            if (tween.holding && !tween.done && tween.channel == newer.channel &&
                ReferenceEquals(tween.gameObject, newer.gameObject) && !ReferenceEquals(tween, newer))
                tween.Stop();
        }
    }

    public static void Stop(GameObject go, bool includeChildren)
    {
        foreach (var tween in Active)
        {
            if (!tween.done && Belongs(tween.gameObject, go, includeChildren))
                tween.Stop();
        }
    }

    public static int Count(GameObject go)
    {
        var count = 0;
        foreach (var tween in Active)
        {
            if (!tween.done && ReferenceEquals(tween.gameObject, go))
                count++;
        }
        return count;
    }

    public static void StopAll()
    {
        foreach (var tween in Active)
            tween.Stop();
    }

    public static void Reset()
    {
        foreach (var tween in Active)
            tween.Release();
        Active.Clear();
    }

    private static bool Belongs(GameObject owner, GameObject go, bool includeChildren) =>
        ReferenceEquals(owner, go) || (includeChildren && owner.transform.IsChildOf(go.transform));

    private static void Sweep()
    {
        var kept = 0;
        for (var i = 0; i < Active.Count; i++)
        {
            var tween = Active[i];
            if (tween.done)
                tween.Release();
            else
                Active[kept++] = tween;
        }
        Active.RemoveRange(kept, Active.Count - kept);
    }
}
