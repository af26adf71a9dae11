using Quorvale.Storage;

namespace Quorvale.Desktop;

/// <summary>Keeps a second game off a data folder. The system drops the lock when the process ends, however that happens.</summary>
static class FolderLock
{
    const int HeldOnLinux = 11;
    const int HeldOnMacOS = 35;
    const int HeldOnWindows = unchecked((int)0x80070020);

    /// <summary>Makes the folder if need be, and holds it until the result is disposed.</summary>
    public static IDisposable Claim(DataFolder folder)
    {
        try
        {
            OwnerOnly.Folder(folder.Path);

            // A lock file left by an earlier run opens even in a folder that takes no new files.
            File.Create(folder.File(Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
            return OwnerOnly.Open(folder.File("game.lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (e.HResult is HeldOnLinux or HeldOnMacOS or HeldOnWindows)
        {
            throw new StartupException($"The game is already running on {folder.Path}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"Cannot write to the data folder {folder.Path}; choose another with --data-dir. ({e.Message})");
        }
    }
}
