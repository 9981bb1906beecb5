using System.Runtime.InteropServices;

namespace Flickblade.Desktop.Audio;

/// <summary>On Linux without a sound card, ALSA prints a screenful of errors while raylib looks
/// for a device. The game reports the missing device in one line of its own, so ALSA's error
/// printer is replaced by one that prints nothing.</summary>
internal static unsafe class AlsaErrorSilencer
{
    public static void Install()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var alsa)) return;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)) return;
        ((delegate* unmanaged<delegate* unmanaged<byte*, int, byte*, int, byte*, void>, int>)setHandler)(&Ignore);
    }

    // ALSA's handler also takes printf arguments after these; they are ignored, as the calling convention allows.
    [UnmanagedCallersOnly]
    private static void Ignore(byte* file, int line, byte* function, int error, byte* format)
    {
    }
}
