using System.Runtime.InteropServices;

namespace Railwright.Platform.Storage;

/// <summary>Asks the system whether this process may write a file or folder, to say why a store cannot be saved.</summary>
internal static partial class FileAccessCheck
{
    private const int WriteOk = 2;

    /// <summary>False when <paramref name="path"/> exists and this process may not write it; true otherwise or where the system cannot tell.</summary>
    public static bool MayWrite(string path) => OperatingSystem.IsWindows() || !Path.Exists(path) || Access(path, WriteOk) == 0;

    [LibraryImport("libc", EntryPoint = "access", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Access(string path, int mode);
}
