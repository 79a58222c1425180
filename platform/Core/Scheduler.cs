/*
 * Holds delayed and repeating calls for behaviours in one list whose head is always the next one
 * due. Add resolves the method name to a delegate and Insert places the entry by due time, so Run
 * only has to take entries from the front until it meets one in the future. Cancel, CancelAll and
 * IsInvoking search the same list by target.
 */
namespace Railwright.Platform.Core;

/// <summary>
/// Calls scheduled by name in game time. Entries are kept sorted by due time (then by order of
/// scheduling); a repeating entry is put back before its call, so cancelling from inside the call works.
/// A long frame fires every repeat that fell due in it.
/// </summary>
internal static class Scheduler
{
    private struct Entry
    {
        public Behaviour target;
        public Action<Behaviour> call;
        public string name;
        public double due;
        /// <summary>
        /// Zero marks a call that fires once; Run puts back only entries with a rate above zero.
        /// </summary>
        public float rate;
        public long order;
    }

    private static readonly List<Entry> Entries = new(128);
    private static long nextOrder;

    public static void Add(Behaviour target, string name, float delay, float rate, bool repeating)
    {
        ArgumentNullException.ThrowIfNull(name);
        // Written as a negation so that NaN is refused too. A rate of zero would leave a repeat
        // due at the same moment for ever.
        if (repeating && !(rate > 0f))
        {
            Debug.LogError($"InvokeRepeating of {target.GetType().Name}.{name} needs a repeat rate above 0; got {rate}.");
            return;
        }
        // Resolved once, when scheduling, so an unknown name is reported here and not when the
        // call falls due.
        var call = target.typeInfo.messages.Find(name)?.Invoke;
        if (call is null)
        {
            Debug.LogWarning($"Trying to Invoke method: {target.GetType().Name}.{name} couldn't be called.");
            return;
        }
        // A negative delay counts as zero.
        Insert(new Entry
        {
            target = target,
            call = call,
            name = name,
            due = Time.timeAsDouble + Math.Max(0f, delay),
            rate = repeating ? rate : 0f,
            order = nextOrder++,
        });
    }

    public static void Cancel(Behaviour target, string? name)
    {
        // Goes backwards so that a removal shifts only entries already checked. A null name
        // matches every call of the target.
        for (var i = Entries.Count - 1; i >= 0; i--)
        {
            if (Matches(Entries[i], target, name))
                Entries.RemoveAt(i);
        }
    }

    public static void CancelAll(GameObject go)
    {
        for (var i = Entries.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(Entries[i].target.gameObject, go))
                Entries.RemoveAt(i);
        }
    }

    public static bool IsInvoking(Behaviour target, string? name)
    {
        foreach (var entry in Entries)
        {
            // A single call is taken out before it runs, so from inside it this no longer finds
            // it; a repeating one is already back in the list.
            if (Matches(entry, target, name))
                return true;
        }
        return false;
    }

    /// <summary>Fires everything due at or before the current game time.</summary>
    public static void Run()
    {
        var now = Time.timeAsDouble;
        while (Entries.Count > 0 && Entries[0].due <= now)
        {
            var entry = Entries[0];
            Entries.RemoveAt(0);
            // Skipping here also ends a repeat, as it is not put back. Being disabled does not
            // stop a call at this point.
            if (entry.target.isDestroyed)
                continue;
            if (entry.rate > 0f)
            {
                var again = entry;
                // Counts from the due time, not from now, so repeats do not drift. Due at 1 with
                // rate 0.5 and now at 2.2, it fires for 1, 1.5 and 2 and stays listed for 2.5.
                again.due += entry.rate;
                again.order = nextOrder++;
                Insert(again);
            }
            try
            {
                entry.call(entry.target);
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
    }

    public static void Reset()
    {
        Entries.Clear();
        nextOrder = 0;
    }

    private static bool Matches(in Entry entry, Behaviour target, string? name) =>
        ReferenceEquals(entry.target, target) && (name is null || entry.name == name);

    private static void Insert(Entry entry)
    {
        var index = Entries.Count;
        // The strict comparison puts an entry behind those with the same due time: 2 added to 1,
        // 2, 2, 3 goes in just before the 3.
        while (index > 0 && Entries[index - 1].due > entry.due)
            index--;
        Entries.Insert(index, entry);
    }
}
