using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Railwright.Platform.Core;
using Railwright.Platform.Input;

namespace Railwright.Platform.Hosting.Raylib;

/// <summary>
/// Counts mouse presses as the window library reports them. raylib keeps only whether a button is
/// down now, so a click whose press and release both come between two frames leaves no trace there,
/// while the window library's button callback sees both. raylib does not export that library's
/// functions, but its file names them in its symbol table: the hook finds them there, puts its own
/// callback in and passes every event on to raylib's. Where they cannot be found (another build of
/// the library, another system) clicks are sampled once a frame, as raylib does.
/// </summary>
internal static unsafe class GlfwMouseButtons
{
    private const int Press = 1;

    // Exported by raylib: where it lies in memory places the functions that are not.
    private const string Anchor = "GetWindowHandle";
    private const string SetCallback = "glfwSetMouseButtonCallback";
    private const string CurrentContext = "glfwGetCurrentContext";

    private static readonly int[] Presses = new int[InputState.MouseButtonCount];
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> raylibCallback;
    private static bool tried;

    /// <summary>Hooks the open window's button callback, once; the presses stay at 0 when it cannot.</summary>
    public static void Install()
    {
        if (tried)
            return;
        tried = true;
        string? why;
        try
        {
            why = OperatingSystem.IsLinux() ? Hook() : "the hook reads ELF libraries only";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or OverflowException or FormatException or DllNotFoundException or EntryPointNotFoundException)
        {
            why = e.Message;
        }
        Debug.Log(why is null ? "Mouse presses are counted from the window library's button callback." : $"Mouse clicks shorter than a frame may be missed: {why}.");
    }

    /// <summary>The presses of <paramref name="button"/> since the last call.</summary>
    public static int TakePresses(int button)
    {
        var presses = Presses[button];
        Presses[button] = 0;
        return presses;
    }

    /// <summary>Null when hooked, else why not.</summary>
    private static string? Hook()
    {
        var library = NativeLibrary.Load("raylib", typeof(Raylib_cs.Raylib).Assembly, null);
        var anchor = NativeLibrary.GetExport(library, Anchor);
        if (LibraryFile(anchor) is not { } path)
            return "raylib's library file was not found";
        var offsets = ElfSymbols.Find(path, [Anchor, SetCallback, CurrentContext]);
        if (offsets.Count != 3)
            return $"{path} does not name {SetCallback}";
        var currentContext = (delegate* unmanaged[Cdecl]<nint>)(anchor + (nint)(offsets[CurrentContext] - offsets[Anchor]));
        var setCallback = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)
            (anchor + (nint)(offsets[SetCallback] - offsets[Anchor]));
        var window = currentContext();
        if (window == 0)
            return "no window is open";
        raylibCallback = setCallback(window, &OnButton);
        return null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (action == Press && (uint)button < (uint)Presses.Length)
            Presses[button]++;
        if (raylibCallback != null)
            raylibCallback(window, button, action, mods);
    }

    /// <summary>The file mapped at <paramref name="address"/> in this process.</summary>
    private static string? LibraryFile(nint address)
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var dash = line.IndexOf('-');
            var space = line.IndexOf(' ');
            if (dash <= 0 || space <= dash)
                continue;
            var start = ulong.Parse(line.AsSpan(0, dash), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);
            var end = ulong.Parse(line.AsSpan(dash + 1, space - dash - 1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);
            if ((ulong)address >= start && (ulong)address < end)
                return line.IndexOf('/') is var slash and >= 0 ? line[slash..] : null;
        }
        return null;
    }
}
