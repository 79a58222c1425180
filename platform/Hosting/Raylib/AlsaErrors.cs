using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Railwright.Platform.Core;

namespace Railwright.Platform.Hosting.Raylib;

/// <summary>
/// Keeps ALSA's own error lines off the console. While the audio library looks for a device, ALSA
/// prints every step that fails to standard error (some forty lines on a machine without a sound
/// card). Its error handler is replaced so that those lines go to the log file, and the one warning
/// of <see cref="RaylibAudio"/> is all the player sees.
/// </summary>
internal static unsafe class AlsaErrors
{
    public const string Library = "libasound.so.2";

    /// <summary>Sends ALSA's errors to the log; false, and nothing changed, where the library or its hook is missing.</summary>
    public static bool Redirect(string library = Library)
    {
        // Loaded here by its name, the library is the one the audio library loads after: one handler serves both.
        if (!NativeLibrary.TryLoad(library, out var handle))
            return false;
        if (!NativeLibrary.TryGetExport(handle, "snd_lib_error_set_handler", out var setHandler))
        {
            NativeLibrary.Free(handle);
            return false;
        }
        _ = ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void>, int>)setHandler)(&Log);
        return true;
    }

    // ALSA's handler is variadic. On the Linux ABIs (System V x86-64, AAPCS64) the fixed arguments
    // arrive where a plain function reads them, so this one takes those and logs the format itself;
    // the values it names are left unread.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Log(byte* file, int line, byte* function, int error, byte* format) =>
        Debug.Log($"ALSA lib {Marshal.PtrToStringUTF8((nint)file)}:{line}:({Marshal.PtrToStringUTF8((nint)function)}) {Marshal.PtrToStringUTF8((nint)format)}{(error == 0 ? "" : $" (error {error})")}");
}
