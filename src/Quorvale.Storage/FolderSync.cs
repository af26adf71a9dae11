using System.Runtime.InteropServices;

namespace Quorvale.Storage;

/// <summary>
/// Forces a folder's names to the disk, so that a file just renamed into it is found after a power cut: on Linux, flushing the
/// file itself doesn't do that. .NET opens no folder as a file, so this asks the C library.
/// </summary>
public static partial class FolderSync
{
    const int ReadOnly = 0;

    /// <summary>Does what the system allows, and nothing where it can't: Windows keeps a journal of the names by itself.</summary>
    public static void Flush(string folder)
    {
        if (OperatingSystem.IsWindows()) return;
        try
        {
            var handle = Open(folder, ReadOnly);
            if (handle < 0) return;
            Sync(handle);
            Close(handle);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A system without the usual C library: the file was still flushed, and the game keeps a copy of what it holds.
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync")]
    private static partial int Sync(int handle);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int handle);
}
