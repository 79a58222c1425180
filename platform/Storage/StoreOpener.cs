using Microsoft.Data.Sqlite;
using Railwright.Platform.Core;
using SQLitePCL;

namespace Railwright.Platform.Storage;

/// <summary>
/// Opens a settings store and brings back its newest good state. In order: the log is read frame by
/// frame, the main file (with what SQLite keeps of the log) is checked whole, and its generation is
/// compared with the last-good copy's. Whatever is damaged is set aside with a warning that names
/// it; a damaged log is copied aside while SQLite keeps its sound frames; a main file that is
/// damaged, or older than the last-good copy because its log was lost, is replaced by that copy.
/// A store that cannot be written opens for reading, or empty, with the reason as its problem.
/// </summary>
internal static class StoreOpener
{
    public static OpenedStore Open(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Unsaved(path, StoreContent.Empty(), $"its folder cannot be made ({e.Message})");
        }
        try
        {
            return OpenWritable(path);
        }
        catch (Exception e) when (SettingsDatabase.IsUnavailable(e) || SettingsDatabase.IsDamage(e))
        {
            return OpenReadOnly(path, WhyUnwritable(path, e));
        }
    }

    private static OpenedStore OpenWritable(string path)
    {
        var log = WriteAheadLog.Inspect(path);
        var lastGood = LastGoodCopy.Read(path, out var lastGoodDamage);
        if (lastGoodDamage is not null)
            SetAsideLastGood(path, lastGoodDamage);
        if (!File.Exists(path) && lastGood is not null)
            return Recover(path, "its file is missing", lastGood);
        var (connection, content, damage) = ReadMain(path);
        if (damage is null && lastGood is not null && lastGood.Generation > content!.Generation)
            damage = log.Damage ?? $"it is at generation {content.Generation} and its last good copy at {lastGood.Generation}: the log that held the later changes is gone";
        if (damage is not null)
        {
            connection?.Dispose();
            return Recover(path, damage, lastGood);
        }
        if (log.IsDamaged)
            CopyDamagedLogAside(path, log, connection!);
        return Ready(connection!, content!);
    }

    private static void CopyDamagedLogAside(string path, LogCheck log, SqliteConnection connection)
    {
        try
        {
            var copy = CorruptStoreFile.CopyAside(path);
            Debug.LogWarning($"Settings store log '{path}-wal' is damaged ({log.Damage}); copied the store's files to '{copy}' and kept the {log.CommittedFrames} committed frames before the damage.");
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static (SqliteConnection? Connection, StoreContent? Content, string? Damage) ReadMain(string path)
    {
        SqliteConnection? connection = null;
        try
        {
            connection = SettingsDatabase.OpenWritable(path);
            return (connection, SettingsDatabase.Read(connection), null);
        }
        catch (Exception e) when (SettingsDatabase.IsDamage(e))
        {
            connection?.Dispose();
            return (null, null, e.Message);
        }
        catch
        {
            connection?.Dispose();
            throw;
        }
    }

    private static OpenedStore Recover(string path, string damage, StoreContent? lastGood)
    {
        var setAside = HasFiles(path) ? $"moved it to '{CorruptStoreFile.SetAside(path)}' and " : "";
        if (lastGood is null)
        {
            Debug.LogWarning($"Settings store '{path}' is damaged ({damage}); {setAside}started a new, empty store: no good copy of its settings was left.");
        }
        else
        {
            var copy = LastGoodCopy.PathFor(path);
            AtomicFile.Copy(copy, path);
            Debug.LogWarning($"Settings store '{path}' is damaged ({damage}); {setAside}restored its last good copy '{copy}' of generation {lastGood.Generation}; changes made after that copy are lost.");
        }
        var (connection, content, stillDamaged) = ReadMain(path);
        if (stillDamaged is not null)
            throw new StoreDamageException($"the restored store is damaged too: {stillDamaged}");
        return Ready(connection!, content!);
    }

    private static bool HasFiles(string path) => File.Exists(path) || File.Exists(path + "-wal") || File.Exists(path + "-shm");

    private static OpenedStore Ready(SqliteConnection connection, StoreContent content)
    {
        try
        {
            SettingsDatabase.CreateTables(connection, content);
            SettingsDatabase.KeepFilesOnClose(connection, false);
            return new OpenedStore(connection, content, null);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static void SetAsideLastGood(string path, string damage)
    {
        var setAside = CorruptStoreFile.SetAside(LastGoodCopy.PathFor(path));
        Debug.LogWarning($"The last good copy of settings store '{path}' is damaged ({damage}); moved it to '{setAside}'; a new copy is taken as the store opens.");
    }

    // Reading needs no log when the file is opened as immutable, so a store in a read-only folder
    // still shows what it holds. The last-good copy stands in when it is newer or the file is unreadable.
    private static OpenedStore OpenReadOnly(string path, string reason)
    {
        var main = ReadOnlyMain(path);
        var lastGood = LastGoodCopy.Read(path, out _);
        var best = lastGood is not null && (main is null || lastGood.Generation > main.Generation) ? lastGood : main;
        return Unsaved(path, best ?? StoreContent.Empty(), reason);
    }

    private static StoreContent? ReadOnlyMain(string path)
    {
        foreach (var immutable in (bool[])[false, true])
        {
            try
            {
                using var connection = SettingsDatabase.OpenReadOnly(path, immutable);
                return SettingsDatabase.Read(connection);
            }
            catch (Exception e) when (SettingsDatabase.IsUnavailable(e) || SettingsDatabase.IsDamage(e))
            {
                Debug.Log($"Settings store '{path}' could not be read{(immutable ? " as immutable" : "")}: {e.Message}");
            }
        }
        return null;
    }

    public static OpenedStore Unsaved(string path, StoreContent content, string reason)
    {
        Debug.LogWarning($"Progress cannot be saved: {reason} (settings store '{path}'). The game plays on and keeps this session's progress until it ends.");
        return new OpenedStore(null, content, reason);
    }

    private static string WhyUnwritable(string path, Exception e)
    {
        var folder = Path.GetDirectoryName(path)!;
        if (e is SqliteException { SqliteErrorCode: var code } && (code & 0xFF) is raw.SQLITE_BUSY or raw.SQLITE_LOCKED)
            return $"it is locked by another process ({e.Message})";
        if (!FileAccessCheck.MayWrite(folder))
            return $"its folder '{folder}' is read-only";
        if (!FileAccessCheck.MayWrite(path))
            return $"'{path}' is write-protected";
        return e.Message;
    }
}
