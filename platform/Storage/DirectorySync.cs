using System.Runtime.InteropServices;

namespace Railwright.Platform.Storage;

/// <summary>Flushes a folder's entries (creations, renames) to the disk.</summary>
internal static partial class DirectorySync
{
    private const int Einval = 22;

    /// <summary>Makes a rename into <paramref name="folder"/> survive a power cut. Windows does this with the rename itself.</summary>
    public static void Flush(string folder)
    {
        if (OperatingSystem.IsWindows())
            return;
        var descriptor = Open(folder, OpenDirectoryFlags());
        if (descriptor < 0)
            throw Failure("open", folder);
        try
        {
            // Some file systems cannot sync a folder and say so with EINVAL; there is nothing more to do on them.
            if (Fsync(descriptor) != 0 && Marshal.GetLastPInvokeError() != Einval)
                throw Failure("fsync", folder);
        }
        finally
        {
            _ = Close(descriptor);
        }
    }

    // O_RDONLY is 0 everywhere; O_DIRECTORY depends on the kernel and, on Linux, the architecture.
    private static int OpenDirectoryFlags()
    {
        if (OperatingSystem.IsMacOS() || OperatingSystem.IsIOS())
            return 0x100000;
        if (OperatingSystem.IsFreeBSD())
            return 0x20000;
        return RuntimeInformation.ProcessArchitecture is Architecture.Arm or Architecture.Arm64 or Architecture.Ppc64le
            ? 0x4000
            : 0x10000;
    }

    private static IOException Failure(string call, string folder)
    {
        var error = Marshal.GetLastPInvokeError();
        return new IOException($"{call} '{folder}' failed: {Marshal.GetPInvokeErrorMessage(error)} (errno {error})");
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Fsync(int descriptor);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    private static partial int Close(int descriptor);
}
