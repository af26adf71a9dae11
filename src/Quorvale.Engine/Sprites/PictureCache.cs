using System.Collections.Concurrent;
using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;
using SkiaSharp;

namespace Quorvale.Engine;

/// <summary>
/// The pictures read from the art's SVG files, kept in a folder between runs in Skia's own form, which reads in a small part of
/// the time: from SVG, the first screen's picture alone takes a fifth of a second at the start. An entry is named by the digest
/// of its SVG and of the code that reads it, so that a changed file or library never meets an old picture, and it holds the
/// digest of its own bytes, so that a damaged one is set aside and its SVG read again and kept anew. So is whatever else lies in
/// an entry's place, such as a folder or a link.
/// </summary>
/// <remarks>
/// Nothing in the folder is written, moved or cleared until <see cref="Start"/>, so that a start that the game refuses leaves
/// no trace; what is read before then waits in memory, and so does what is found damaged. An entry that no run has read for a
/// month is of art or code that is gone, and <see cref="Prune"/> clears it. Of what is set aside, only the newest few are kept.
/// </remarks>
public sealed class PictureCache(string folder, TimeProvider clock)
{
    const string Ending = ".picture", Draft = ".tmp", Aside = ".damaged-";
    const int DigestBytes = SHA256.HashSizeInBytes;
    const UnixFileMode OwnFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    // Enough to see what went wrong: all of it can be made again, and a disk that keeps damaging pictures would fill up.
    const int KeptAside = 3;

    // No write takes so long, so the process that the draft is named by is another by now.
    static readonly TimeSpan DraftAge = TimeSpan.FromHours(1);
    static readonly TimeSpan Unused = TimeSpan.FromDays(30), Renewed = TimeSpan.FromDays(1);

    // Whatever decides what a file's picture becomes: the form of an entry, and the engine, which names the libraries that it
    // reads the art with.
    static readonly Lazy<byte[]> Maker = new(() =>
        Encoding.UTF8.GetBytes($"1\n{SkiaSharpVersion.Native}\n{typeof(PictureCache).Assembly.ManifestModule.ModuleVersionId}\n"));

    readonly ConcurrentDictionary<string, byte[]> _unwritten = new();
    // Found damaged before the start, and set aside then.
    readonly ConcurrentDictionary<string, bool> _damaged = new();
    // Neither to be judged nor to be replaced in this run.
    readonly ConcurrentDictionary<string, bool> _leftAlone = new();
    // Read sound in this run, and so to be kept from pruning.
    readonly ConcurrentDictionary<string, bool> _used = new();
    readonly List<string> _untold = [];
    readonly Lock _writing = new();
    Action<string>? _warn;
    Task? _round;
    int _scheduled;
    volatile bool _broken;

    /// <summary>Whether an entry is kept for the SVG file, sound or not.</summary>
    public bool Holds(string svgPath) => File.Exists(EntryOf(File.ReadAllBytes(svgPath)));

    /// <summary>The picture of an SVG file: the one kept, if its entry is sound, or else what the file reads as.</summary>
    /// <param name="svgPath">The SVG file.</param>
    /// <param name="read">Turns the SVG file's bytes into its picture, or null when it draws nothing.</param>
    public SKPicture? Read(string svgPath, Func<byte[], SKPicture?> read)
    {
        var svg = File.ReadAllBytes(svgPath);
        var entry = EntryOf(svg);
        if (Load(entry) is { } kept)
            return kept;
        var picture = read(svg);
        if (picture is not null)
            Keep(entry, picture);
        return picture;
    }

    /// <summary>
    /// Sets aside what was found damaged, writes what was read so far, in the background, and from then on what is read; and
    /// tells what went wrong.
    /// </summary>
    public void Start(Action<string> warn)
    {
        lock (_untold)
        {
            _warn = warn;
            _untold.ForEach(warn);
            _untold.Clear();
        }
        Volatile.Write(ref _scheduled, 1);
        _round = Task.Run(() => Write(starting: true));
    }

    /// <summary>Waits for what is being written; once started, writes what is left. For a test.</summary>
    public void Finish()
    {
        _round?.Wait();
        if (Volatile.Read(ref _warn) is null)
            return;
        lock (_writing)
            WriteAll();
    }

    string EntryOf(byte[] svg) => Path.Combine(folder, Convert.ToHexStringLower(SHA256.HashData([.. Maker.Value, .. svg])) + Ending);

    SKPicture? Load(string entry)
    {
        if (_leftAlone.ContainsKey(entry))
            return null;
        SKPicture? picture;
        string? fault;
        try
        {
            picture = Look(entry, out fault);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _leftAlone[entry] = true;
            Tell($"Could not read the kept picture {entry}: {e.Message}");
            return null;
        }
        if (picture is not null)
        {
            if (_used.TryAdd(entry, true) && Volatile.Read(ref _warn) is not null)
                Renew(entry);
            return picture;
        }
        if (fault is null)
            return null;
        if (Volatile.Read(ref _warn) is null)
            _damaged[entry] = true;
        else
            SetAside(entry);
        return null;
    }

    /// <summary>The sound picture in an entry's place; or else null, and what lies there instead, if anything.</summary>
    /// <remarks>A link is never followed, nor a file of no length opened: that of a fifo would wait for a writer.</remarks>
    static SKPicture? Look(string entry, out string? fault)
    {
        var found = new FileInfo(entry);
        fault = !Lies(entry) ? null
            : found.LinkTarget is not null ? "a link, not a picture"
            : found.Attributes.HasFlag(FileAttributes.Directory) ? "a folder, not a picture"
            : "damaged";
        var picture = fault is "damaged" && found.Length > 0 ? Sound(File.ReadAllBytes(entry)) : null;
        if (picture is not null)
            fault = null;
        return picture;
    }

    // Without following a link.
    static bool Lies(string path) => File.Exists(path) || Directory.Exists(path);

    static SKPicture? Sound(byte[] bytes)
    {
        var body = bytes.AsSpan(Math.Min(DigestBytes, bytes.Length));
        return bytes.Length > DigestBytes && SHA256.HashData(body).AsSpan().SequenceEqual(bytes.AsSpan(0, DigestBytes))
            ? SKPicture.Deserialize(body)
            : null;
    }

    void Keep(string entry, SKPicture picture)
    {
        if (_broken || _leftAlone.ContainsKey(entry))
            return;
        using var data = picture.Serialize();
        var body = data.AsSpan();
        var bytes = new byte[DigestBytes + body.Length];
        SHA256.HashData(body, bytes);
        body.CopyTo(bytes.AsSpan(DigestBytes));
        _unwritten[entry] = bytes;
        if (Volatile.Read(ref _warn) is not null && Interlocked.Exchange(ref _scheduled, 1) == 0)
            _round = Task.Run(() => Write(starting: false));
    }

    void Write(bool starting)
    {
        lock (_writing)
        {
            // What is kept from here on is written by this round or the next.
            Volatile.Write(ref _scheduled, 0);
            if (starting)
            {
                foreach (var entry in _damaged.Keys)
                    SetAsideIfDamaged(entry);
                PruneAside();
                foreach (var entry in _used.Keys)
                    Renew(entry);
                ClearDrafts();
            }
            WriteAll();
        }
    }

    void WriteAll()
    {
        foreach (var entry in _unwritten.Keys)
        {
            // One found damaged as the game was shown may have missed the first round.
            SetAsideIfDamaged(entry);
            if (_broken || !_unwritten.TryRemove(entry, out var bytes) || _leftAlone.ContainsKey(entry))
                continue;
            var draft = $"{entry}.{Environment.ProcessId}{Draft}";
            try
            {
                MakeFolder();
                using (var file = new FileStream(draft, WriteOptions()))
                    file.Write(bytes);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A full or read-only disk fails every write alike, and the game runs as well without.
                _broken = true;
                _unwritten.Clear();
                Tell($"Could not keep the art's pictures in {folder}: {e.Message}");
                TryDelete(draft);
                continue;
            }
            try
            {
                File.Move(draft, entry, overwrite: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // What took the entry's place since it was looked at costs this picture alone, and is set aside at the next start.
                _leftAlone[entry] = true;
                Tell($"Could not keep the picture {entry}: {e.Message}");
                TryDelete(draft);
            }
        }
    }

    /// <summary>Once started, clears the entries that no run has read for a month: for a game that is closing.</summary>
    public void Prune()
    {
        if (Volatile.Read(ref _warn) is null)
            return;
        lock (_writing)
        {
            try
            {
                if (!Directory.Exists(folder))
                    return;
                // A clock that runs a month ahead clears them all once, which costs a slower start and nothing else.
                foreach (var entry in Directory.EnumerateFiles(folder, "*" + Ending))
                {
                    if (_leftAlone.ContainsKey(entry) || _damaged.ContainsKey(entry) || new FileInfo(entry) is not { Exists: true } file)
                        continue;
                    if (clock.GetUtcNow() - file.LastWriteTimeUtc > Unused)
                        TryDelete(entry);
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Nothing is lost by keeping them.
            }
        }
    }

    // Its time tells when a run last read it.
    void Renew(string entry)
    {
        try
        {
            var now = clock.GetUtcNow();
            if (now - File.GetLastWriteTimeUtc(entry) > Renewed)
                File.SetLastWriteTimeUtc(entry, now.UtcDateTime);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // It may go a month early, and is made again when needed.
        }
    }

    void ClearDrafts()
    {
        try
        {
            if (!Directory.Exists(folder))
                return;
            foreach (var draft in Directory.EnumerateFiles(folder, "*" + Draft))
            {
                if (IsAbandoned(draft))
                    TryDelete(draft);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Writing will say what is wrong with the folder.
        }
    }

    // A draft is named by the process that writes it, and this one writes none while it clears them.
    // SqliteFile reads its drafts' writers alike: the engine and storage reference nothing, so they have no project to share.
    bool IsAbandoned(string draft)
    {
        var writer = Path.GetExtension(Path.GetFileNameWithoutExtension(draft)).TrimStart('.');
        var running = int.TryParse(writer, out var id) && id > 0 && id != Environment.ProcessId && IsRunning(id);
        return !running || clock.GetUtcNow() - File.GetLastWriteTimeUtc(draft) > DraftAge;
    }

    static bool IsRunning(int process)
    {
        try
        {
            using var _ = Process.GetProcessById(process);
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    void SetAsideIfDamaged(string entry)
    {
        if (_damaged.TryRemove(entry, out _))
            SetAside(entry);
    }

    void SetAside(string entry)
    {
        lock (_writing)
        {
            string? fault = "damaged";
            try
            {
                // Another game that shares the folder may have set it aside, or put a sound one in its place, since.
                Look(entry, out fault)?.Dispose();
                if (fault is null)
                    return;
                var aside = Enumerable.Range(1, int.MaxValue - 1).Select(n => entry + Aside + n).First(name => !Lies(name));
                // A folder's or a link's own name is moved, never what it holds or points to.
                if (Directory.Exists(entry))
                    Directory.Move(entry, aside);
                else
                    File.Move(entry, aside);
                Tell($"{entry} is {fault}; it is kept as {Path.GetFileName(aside)}, and its picture is read again.");
                MarkSetAside(aside);
                PruneAside();
            }
            catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
            {
                // Set aside by another game meanwhile.
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _leftAlone[entry] = true;
                Tell($"{entry} is {fault} and can't be set aside: {e.Message}");
            }
        }
    }

    // Its time tells how recently it was set aside. A link's own time is set, not that of what it points to.
    void MarkSetAside(string aside)
    {
        try
        {
            var link = new FileInfo(aside);
            FileSystemInfo set = link.LinkTarget is null && Directory.Exists(aside) ? new DirectoryInfo(aside) : link;
            set.LastWriteTimeUtc = clock.GetUtcNow().UtcDateTime;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // It goes by the time it was written instead.
        }
    }

    // A folder goes only once empty: what it holds may not be the game's.
    void PruneAside()
    {
        try
        {
            if (!Directory.Exists(folder))
                return;
            var older = new DirectoryInfo(folder).EnumerateFileSystemInfos($"*{Ending}{Aside}*")
                .OrderByDescending(aside => aside.LastWriteTimeUtc).ThenBy(aside => aside.Name, StringComparer.Ordinal)
                .Skip(KeptAside).ToList();
            foreach (var aside in older)
            {
                try
                {
                    aside.Delete();
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing is lost by keeping them.
        }
    }

    void MakeFolder()
    {
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(folder);
        else
            Directory.CreateDirectory(folder, OwnFile | UnixFileMode.UserExecute);
    }

    static FileStreamOptions WriteOptions()
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = OwnFile;
        return options;
    }

    void Tell(string message)
    {
        lock (_untold)
        {
            if (_warn is { } warn)
                warn(message);
            else
                _untold.Add(message);
        }
    }

    static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
