using Microsoft.Data.Sqlite;

namespace Railwright.Platform.Storage;

/// <summary>A store as it was opened: its connection (null when it cannot be written), what it holds, and why it cannot be saved if it cannot.</summary>
internal sealed record OpenedStore(SqliteConnection? Connection, StoreContent Content, string? Problem);
