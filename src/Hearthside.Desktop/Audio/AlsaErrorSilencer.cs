using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Hearthside.Desktop.Audio;

/// <summary>
/// The sound library (ALSA) prints a dozen error lines of its own to stderr while it looks for a
/// card that is not there; the game says it once ("No sound device"). This hands ALSA an error
/// handler that drops its lines. Where there is no ALSA, there is nothing to silence.
/// </summary>
internal static unsafe class AlsaErrorSilencer
{
    private static bool _done;

    public static void Silence()
    {
        if (_done || !OperatingSystem.IsLinux())
        {
            return;
        }

        _done = true;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            || !NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            return;
        }

        // int snd_lib_error_set_handler(snd_lib_error_handler_t handler); the loaded library stays
        // loaded, so the handler stays in force for raylib's own use of it.
        var set = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler;
        _ = set(&Drop);
    }

    // The handler is variadic in C (file, line, function, error, format, ...); the fixed arguments
    // are all it reads, so the rest can be left where the caller put them.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Drop(nint file, int line, nint function, int error, nint format)
    {
    }
}
