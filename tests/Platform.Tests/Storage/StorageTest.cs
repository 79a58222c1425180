using Railwright.Platform.Storage;

namespace Railwright.Platform.Tests.Storage;

/// <summary>Gives each test its own empty folder, a capture of the log and no settings store or data folder left from before.</summary>
public abstract class StorageTest : IDisposable
{
    protected StorageTest()
    {
        StoredSettings.ResetForTests();
        DataDirectory.ResetForTests();
        Root = Path.Combine(Path.GetTempPath(), $"railwright-storage-{Guid.NewGuid():N}");
        Directory.CreateDirectory(Root);
        Log = new LogCapture();
    }

    protected string Root { get; }

    protected LogCapture Log { get; }

    protected string StorePath => Path.Combine(Root, StoredSettings.FileName);

    /// <summary>The names of everything in <see cref="Root"/>, sorted.</summary>
    protected string[] RootEntries() =>
        Directory.EnumerateFileSystemEntries(Root).Select(p => Path.GetFileName(p)).Order(StringComparer.Ordinal).ToArray();

    public virtual void Dispose()
    {
        StoredSettings.ResetForTests();
        DataDirectory.ResetForTests();
        Log.Dispose();
        Directory.Delete(Root, recursive: true);
        GC.SuppressFinalize(this);
    }
}
