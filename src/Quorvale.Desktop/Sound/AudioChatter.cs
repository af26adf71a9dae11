using System.Runtime.InteropServices;

namespace Quorvale.Desktop;

/// <summary>Left alone, the audio libraries print a screenful of complaints while they look for a device.</summary>
static unsafe class AudioChatter
{
    public static void Silence()
    {
        // The libraries read the C runtime's environment, which .NET does not write to.
        Sdl.SDL_setenv("ALSOFT_LOGLEVEL", "0", overwrite: 0);
        Sdl.SDL_setenv("PIPEWIRE_DEBUG", "0", overwrite: 0);
        if (!NativeLibrary.TryLoad("libasound.so.2", out var alsa)) return;
        if (NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var set))
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)set)(&Ignore);
    }

    [UnmanagedCallersOnly]
    static void Ignore()
    {
    }
}
