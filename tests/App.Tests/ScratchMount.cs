using System.Diagnostics;

namespace Railwright.App.Tests;

/// <summary>
/// A small tmpfs of its own under the temporary folder, to fill up or to make read-only, as a full or
/// write-protected disk would be. Mounting needs root with the right to mount; where that is missing
/// the tests that need it are skipped with the reason.
/// </summary>
public sealed class ScratchMount : IDisposable
{
    private ScratchMount(string path) => Path = path;

    public string Path { get; }

    /// <summary>Null where a tmpfs can be mounted here; else why the tests that need one are skipped.</summary>
    public static string? Unavailable { get; } = Probe();

    /// <summary>Mounts a tmpfs of <paramref name="sizeKb"/> KB on a fresh folder.</summary>
    public static ScratchMount Create(int sizeKb)
    {
        var path = Directory.CreateTempSubdirectory("railwright-mount-").FullName;
        if (Mount("-t", "tmpfs", "-o", $"size={sizeKb}k", "tmpfs", path) is { } failure)
        {
            Directory.Delete(path);
            throw new InvalidOperationException($"mount failed: {failure}");
        }
        return new ScratchMount(path);
    }

    /// <summary>Makes the file system read-only, as a write-protected card or a mount with "ro" is.</summary>
    public void MakeReadOnly()
    {
        if (Mount("-o", "remount,ro", Path) is { } failure)
            throw new InvalidOperationException($"remount failed: {failure}");
    }

    public void Dispose()
    {
        Run("umount", Path);
        Directory.Delete(Path, recursive: true);
    }

    private static string? Probe()
    {
        if (!OperatingSystem.IsLinux())
            return "tmpfs mounts are a Linux feature; the full- and read-only-disk tests need one.";
        try
        {
            using var probe = Create(64);
            return null;
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return $"a tmpfs cannot be mounted here (root with the right to mount is needed): {e.Message}";
        }
    }

    private static string? Mount(params string[] args) => Run("mount", args);

    /// <summary>Null when the command succeeded; else what it said.</summary>
    private static string? Run(string command, params string[] args)
    {
        var start = new ProcessStartInfo(command) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? null : $"{command} exited {process.ExitCode}: {errors.Trim()}";
    }
}
