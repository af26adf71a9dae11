using System.Security.Cryptography;
using System.Text;
using Quorvale.Storage;

namespace Quorvale.Platform;

/// <summary>
/// The device's id in a small file of its own beside the saved game, as a phone keeps it apart from the game's data, so that
/// losing the save doesn't lose the account. The id carries a check, for one flipped bit would make another well-formed id.
/// </summary>
/// <param name="path">The file.</param>
/// <param name="warn">Hears of damage, and of an id that could not be written.</param>
/// <param name="durable">False doesn't wait for the disk: for throwaway games.</param>
public sealed class DeviceIdFile(string path, Action<string> warn, bool durable = true)
{
    public const int IdLength = 32;
    const int CheckLength = 8;

    static readonly Encoding Text = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

    /// <summary>The form of every id that the game makes.</summary>
    public static bool IsWellFormed(string id) => id.Length == IdLength && id.All(char.IsAsciiHexDigit);

    /// <summary>
    /// Whether the file can hold the id. Besides the game's own, it holds any that the device signed in with, such as one that a
    /// DeviceId setting named: the check vouches for it.
    /// </summary>
    public static bool CanHold(string id) => !string.IsNullOrWhiteSpace(id) && !id.Any(char.IsControl);

    /// <summary>The id, when the file holds a sound one. Whatever else it holds, or can't be read, is set aside.</summary>
    public string? Read()
    {
        if (!File.Exists(path)) return null;
        try
        {
            OwnerOnly.Restrict(path);
        }
        catch (UnauthorizedAccessException)
        {
            // Another account's file, in a folder that the player chose to share: only its owner can change it.
        }
        try
        {
            if (Parse(File.ReadAllText(path, Text)) is { } id) return id;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            warn($"Cannot read {path}: {e.Message}");
        }
        try
        {
            DamagedFile.SetAside(path, warn);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            warn($"Cannot set {path} aside: {e.Message}");
        }
        return null;
    }

    /// <summary>
    /// Writes the id whole or not at all, and when durable waits until it is on the disk. It never replaces a file, which
    /// <see cref="Read"/> would have found sound or set aside.
    /// </summary>
    /// <exception cref="StorageException">It could not be written.</exception>
    public void Write(string id) => Put(id, replace: false);

    /// <summary>As <see cref="Write"/>, but a failure is only reported.</summary>
    public bool TryWrite(string id) => Try(() => Write(id));

    /// <summary>
    /// Puts the id in the place of the one that the file holds, which is kept beside it as "NAME.replaced-N", never deleted.
    /// At every moment the file holds the one or the other. A failure is only reported.
    /// </summary>
    public bool TryReplace(string id) => Try(() => Put(id, replace: true));

    void Put(string id, bool replace)
    {
        var draft = path + ".tmp";
        try
        {
            using (var file = OwnerOnly.Open(draft, FileMode.Create))
            {
                file.Write(Text.GetBytes($"{id} {Check(id)}\n"));
                file.Flush(flushToDisk: durable);
            }
            if (replace && File.Exists(path)) File.Copy(path, DamagedFile.FreeName(path, "replaced"));
            File.Move(draft, path, overwrite: replace);
            // Until the folder is on the disk too, a power cut may leave it without the file's new name.
            if (durable) FolderSync.Flush(Path.GetDirectoryName(Path.GetFullPath(path))!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try
            {
                File.Delete(draft);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
                // The draft holds nothing that the next write doesn't replace.
            }
            throw new StorageException($"Cannot keep the device's id in {path}: {e.Message}", e);
        }
    }

    bool Try(Action write)
    {
        try
        {
            write();
            return true;
        }
        catch (StorageException e)
        {
            warn(e.Message);
            return false;
        }
    }

    // The check vouches for the id, so a file that lost no more than its line's end is still sound. An id may hold spaces.
    static string? Parse(string text)
    {
        var line = text.TrimEnd('\n');
        var gap = line.LastIndexOf(' ');
        if (gap < 0) return null;
        var (id, check) = (line[..gap], line[(gap + 1)..]);
        return CanHold(id) && check == Check(id) ? id : null;
    }

    static string Check(string id) => Convert.ToHexStringLower(SHA256.HashData(Text.GetBytes(id)))[..CheckLength];
}
