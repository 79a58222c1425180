using System.Runtime.InteropServices;

namespace Railwright.Platform.Hosting.Raylib;

/// <summary>
/// Tells whether a window can be opened. Opening a window without a usable display kills the process
/// inside the native window library, beyond any exception handler, so the host asks X11 first.
/// </summary>
public static partial class DisplayCheck
{
    public const string NoDisplayMessage = "No display found. Run with --headless, or under xvfb-run.";

    public static bool HasDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return true;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return false;
        try
        {
            var display = XOpenDisplay(null);
            if (display == IntPtr.Zero)
                return false;
            _ = XCloseDisplay(display);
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

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
