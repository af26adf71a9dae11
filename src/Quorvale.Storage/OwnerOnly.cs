namespace Quorvale.Storage;

/// <summary>
/// Folders and files that only the player's own account may read, for they hold the account, its purchases and what the game
/// did. One made by an earlier version or another program loses what others were allowed. On Windows the folder under the
/// user's profile sees to it.
/// </summary>
public static class OwnerOnly
{
    const UnixFileMode OwnFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    const UnixFileMode OwnFolder = OwnFile | UnixFileMode.UserExecute;

    /// <summary>Makes the folder and any above it that are missing.</summary>
    public static void Folder(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(path);
            return;
        }
        Directory.CreateDirectory(path, OwnFolder);
        try
        {
            if ((File.GetUnixFileMode(path) & ~OwnFolder) != 0) File.SetUnixFileMode(path, OwnFolder);
        }
        catch (UnauthorizedAccessException)
        {
            // Another account's folder, which the player chose to share: only its owner can change it.
        }
    }

    /// <summary>Opens or makes a file as a <see cref="FileStream"/> would.</summary>
    /// <param name="bufferSize">0 or 1 for none.</param>
    public static FileStream Open(
        string path, FileMode mode, FileAccess access = FileAccess.Write, FileShare share = FileShare.Read, int bufferSize = 4096)
    {
        if (OperatingSystem.IsWindows()) return new FileStream(path, mode, access, share, bufferSize);

        var options = new FileStreamOptions { Mode = mode, Access = access, Share = share, BufferSize = bufferSize, UnixCreateMode = OwnFile };
        var stream = new FileStream(path, options);
        try
        {
            Restrict(stream);
            return stream;
        }
        catch
        {
            stream.Dispose();
            throw;
        }
    }

    static void Restrict(FileStream file)
    {
        if (!OperatingSystem.IsWindows() && (File.GetUnixFileMode(file.SafeFileHandle) & ~OwnFile) != 0)
            File.SetUnixFileMode(file.SafeFileHandle, OwnFile);
    }

    /// <summary>Takes away what others may do with a file that another library has opened.</summary>
    public static void Restrict(string path)
    {
        if (!OperatingSystem.IsWindows() && (File.GetUnixFileMode(path) & ~OwnFile) != 0) File.SetUnixFileMode(path, OwnFile);
    }
}
