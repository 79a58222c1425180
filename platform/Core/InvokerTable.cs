namespace Railwright.Platform.Core;

/// <summary>
/// Message invokers of one behaviour type by method name, resolved once per name. A small ring of
/// recently used names is checked by reference first: names are usually string literals, which are
/// interned, so the common case costs a few pointer compares instead of hashing the string.
/// </summary>
internal sealed class InvokerTable<TDelegate> where TDelegate : class
{
    private const int RecentSize = 8;

    private readonly Func<string, TDelegate?> resolve;
    private readonly Dictionary<string, TDelegate?> byName = new(StringComparer.Ordinal);
    private readonly string?[] recentNames = new string?[RecentSize];
    private readonly TDelegate?[] recentInvokers = new TDelegate?[RecentSize];
    private int nextRecent;
    private string? lastName;
    private TDelegate? lastInvoker;

    public InvokerTable(Func<string, TDelegate?> resolve) => this.resolve = resolve;

    /// <summary>The invoker for <paramref name="name"/>, or null when the type has no such method.</summary>
    public TDelegate? Find(string name)
    {
        if (ReferenceEquals(lastName, name))
            return lastInvoker;
        var invoker = FindRecent(name);
        lastName = name;
        lastInvoker = invoker;
        return invoker;
    }

    private TDelegate? FindRecent(string name)
    {
        var names = recentNames;
        for (var i = 0; i < names.Length; i++)
        {
            if (ReferenceEquals(names[i], name))
                return recentInvokers[i];
        }
        if (!byName.TryGetValue(name, out var invoker))
        {
            invoker = resolve(name);
            byName.Add(name, invoker);
        }
        names[nextRecent] = name;
        recentInvokers[nextRecent] = invoker;
        nextRecent = (nextRecent + 1) % RecentSize;
        return invoker;
    }
}
