/*
 * Pauses or resumes the whole device behind OpenAL's current context, so that one call halts all
 * its sources together and a later one lets them go on from where they stopped.
 */
using System.Runtime.InteropServices;

namespace Quorvale.Desktop;

/// <summary>OpenAL's mixer, which otherwise wakes a hundred times a second even with nothing to play.</summary>
static partial class AudioMixer
{
    const string Library = "openal";

    public static void SetPaused(bool paused)
    {
        var context = alcGetCurrentContext();
        // Zero means that no context is current, so there is no device to ask for.
        if (context == 0) return;
        if (paused) alcDevicePauseSOFT(alcGetContextsDevice(context));
        else alcDeviceResumeSOFT(alcGetContextsDevice(context));
    }

    [LibraryImport(Library)] private static partial nint alcGetCurrentContext();
    [LibraryImport(Library)] private static partial nint alcGetContextsDevice(nint context);
    [LibraryImport(Library)] private static partial void alcDevicePauseSOFT(nint device);
    [LibraryImport(Library)] private static partial void alcDeviceResumeSOFT(nint device);
}
