namespace Railwright.Platform.Storage;

/// <summary>
/// What a settings database holds: its rows, the generation it had reached (bumped at every
/// checkpoint, so an older file is known for older) and whether its bookkeeping table exists yet.
/// </summary>
internal sealed record StoreContent(Dictionary<string, object> Values, long Generation, bool HasTables)
{
    public static StoreContent Empty() => new(new Dictionary<string, object>(StringComparer.Ordinal), 0, false);
}
