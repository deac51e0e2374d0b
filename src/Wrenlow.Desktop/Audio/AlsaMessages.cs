using System.Runtime.InteropServices;

namespace Wrenlow.Desktop.Audio;

/// <summary>
/// ALSA, the Linux sound library under Raylib's audio, prints its own complaints straight to the terminal:
/// some thirty lines on every start of a machine without a sound card, all saying what the game's one
/// "no sound device" line says. This hands ALSA a handler that drops them. Where there is no ALSA
/// (another system, or a Linux without it) there is nothing to quiet.
/// </summary>
internal static unsafe class AlsaMessages
{
    const string Library = "libasound.so.2";

    public static void Silence()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(Library, out var alsa)) return;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)) return;
        // ALSA keeps the handler for the life of the process, so the library stays loaded too.
        ((delegate* unmanaged<delegate* unmanaged<nint, int, nint, int, nint, void>, int>)setHandler)(&Drop);
    }

    /// <summary>ALSA's handler takes the file, line, function, error and a printf format followed by its arguments;
    /// the arguments after the format are never read, so a handler of the fixed part serves.</summary>
    [UnmanagedCallersOnly]
    static void Drop(nint file, int line, nint function, int error, nint format)
    {
    }
}
