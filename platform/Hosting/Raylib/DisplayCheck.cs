using System.Runtime.InteropServices;

namespace Railwright.Platform.Hosting.Raylib;

/// <summary>
/// Tells whether a window can be opened. Opening a window without a usable display kills the process
/// inside the native window library, beyond any exception handler, so the host asks X11 first.
/// The check's connection stays open until <see cref="Release"/>: a server that resets when its
/// last client leaves (Xvfb as xvfb-run starts it) would otherwise reset between the check and the
/// window's own connection, and the window library dies of the refused connection.
/// </summary>
public static partial class DisplayCheck
{
    public const string NoDisplayMessage = "No display found. Run with --headless, or under xvfb-run.";

    private static IntPtr held;

    /// <summary>True when a window can be opened; the display is then held open until <see cref="Release"/>.</summary>
    public static bool HasDisplay()
    {
        if (held != IntPtr.Zero)
            return true;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return true;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return false;
        try
        {
            var display = XOpenDisplay(null);
            if (display == IntPtr.Zero)
                return false;
            held = display;
            return true;
        }
        catch (DllNotFoundException)
        {
            return false;
        }
        catch (EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>Closes the check's connection; call it once the window holds its own.</summary>
    public static void Release()
    {
        if (held == IntPtr.Zero)
            return;
        _ = XCloseDisplay(held);
        held = IntPtr.Zero;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
