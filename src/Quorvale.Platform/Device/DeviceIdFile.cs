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

    /// <summary>The form of every id that the game makes.</summary>
    public static bool IsWellFormed(string id) => id.Length == IdLength && id.All(char.IsAsciiHexDigit);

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
            if (Parse(File.ReadAllText(path, Encoding.ASCII)) is { } id) return id;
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
    public void Write(string id)
    {
        var draft = path + ".tmp";
        try
        {
            using (var file = OwnerOnly.Open(draft, FileMode.Create))
            {
                file.Write(Encoding.ASCII.GetBytes($"{id} {Check(id)}\n"));
                file.Flush(flushToDisk: durable);
            }
            File.Move(draft, path);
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

    /// <summary>As <see cref="Write"/>, but a failure is only reported.</summary>
    public bool TryWrite(string id)
    {
        try
        {
            Write(id);
            return true;
        }
        catch (StorageException e)
        {
            warn(e.Message);
            return false;
        }
    }

    // The check vouches for the id, so a file that lost no more than its line's end is still sound.
    static string? Parse(string text) =>
        text.TrimEnd('\n').Split(' ') is [var id, var check] && IsWellFormed(id) && check == Check(id) ? id : null;

    static string Check(string id) => Convert.ToHexStringLower(SHA256.HashData(Encoding.ASCII.GetBytes(id)))[..CheckLength];
}
