using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using SkiaSharp;
using Svg.Skia;

namespace Quorvale.Engine;

/// <summary>
/// The pictures read from the art's SVG files, kept in a folder between runs in Skia's own form, which reads in a small part of
/// the time: from SVG, the first screen's picture alone takes a fifth of a second at the start. An entry is named by the digest
/// of its SVG and of the libraries that read it, so that a changed file never meets an old picture, and it holds the digest of
/// its own bytes, so that a damaged one is set aside and its SVG read again.
/// </summary>
/// <remarks>
/// Nothing is written until <see cref="Start"/>, so that a start that the game refuses leaves no trace; what is read before
/// then waits in memory, and so do the warnings.
/// </remarks>
public sealed class PictureCache(string folder, TimeProvider clock)
{
    const string Ending = ".picture", Draft = ".tmp";
    const int DigestBytes = SHA256.HashSizeInBytes;
    const UnixFileMode OwnFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    // Abandoned by a game that was stopped while writing.
    static readonly TimeSpan DraftAge = TimeSpan.FromHours(1);

    // Whatever decides what a file's picture becomes.
    static readonly byte[] Maker = Encoding.UTF8.GetBytes(string.Join(" ", "1",
        typeof(SKPicture).Assembly.GetName().Version, SkiaSharpVersion.Native, typeof(SKSvg).Assembly.GetName().Version, "\n"));

    readonly ConcurrentDictionary<string, byte[]> _unwritten = new();
    readonly List<string> _untold = [];
    readonly Lock _writing = new();
    Action<string>? _warn;
    Task? _started;
    int _scheduled;
    volatile bool _broken;

    /// <summary>The folder that the entries are kept in.</summary>
    public string Folder => folder;

    /// <summary>Whether a sound entry is kept for the SVG file.</summary>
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
        if (picture is not null && !_broken)
            Keep(entry, picture);
        return picture;
    }

    /// <summary>Writes what was read so far in the background, and from then on what is read; and tells what went wrong.</summary>
    public void Start(Action<string> warn)
    {
        lock (_untold)
        {
            _warn = warn;
            _untold.ForEach(warn);
            _untold.Clear();
        }
        Volatile.Write(ref _scheduled, 1);
        _started = Task.Run(() => Write(clearDrafts: true));
    }

    /// <summary>Once started, finishes what is still to be written; for a test.</summary>
    public void Finish()
    {
        if (_started is null)
            return;
        _started.Wait();
        lock (_writing)
            WriteAll();
    }

    string EntryOf(byte[] svg)
    {
        var digest = SHA256.HashData([.. Maker, .. svg]);
        return Path.Combine(folder, Convert.ToHexStringLower(digest) + Ending);
    }

    SKPicture? Load(string entry)
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(entry))
                return null;
            bytes = File.ReadAllBytes(entry);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Tell($"Could not read the kept picture {entry}: {e.Message}");
            return null;
        }
        var body = bytes.AsSpan(Math.Min(DigestBytes, bytes.Length));
        if (bytes.Length > DigestBytes && SHA256.HashData(body).AsSpan().SequenceEqual(bytes.AsSpan(0, DigestBytes)) &&
            SKPicture.Deserialize(body) is { } picture)
            return picture;
        SetAside(entry);
        return null;
    }

    void Keep(string entry, SKPicture picture)
    {
        using var data = picture.Serialize();
        var body = data.AsSpan();
        var bytes = new byte[DigestBytes + body.Length];
        SHA256.HashData(body, bytes);
        body.CopyTo(bytes.AsSpan(DigestBytes));
        _unwritten[entry] = bytes;
        if (Volatile.Read(ref _warn) is not null)
            WriteInBackground();
    }

    void WriteInBackground()
    {
        if (Interlocked.Exchange(ref _scheduled, 1) == 0)
            Task.Run(() => Write(clearDrafts: false));
    }

    void Write(bool clearDrafts)
    {
        lock (_writing)
        {
            // What is kept from here on is written by this round or the next.
            Volatile.Write(ref _scheduled, 0);
            if (clearDrafts)
                ClearDrafts();
            WriteAll();
        }
    }

    void WriteAll()
    {
        foreach (var entry in _unwritten.Keys)
        {
            if (_broken || !_unwritten.TryRemove(entry, out var bytes))
                continue;
            var draft = $"{entry}.{Environment.ProcessId}{Draft}";
            try
            {
                MakeFolder();
                using (var file = new FileStream(draft, WriteOptions()))
                    file.Write(bytes);
                File.Move(draft, entry, overwrite: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A full or read-only disk fails every write alike, and the game runs as well without.
                _broken = true;
                _unwritten.Clear();
                Tell($"Could not keep the art's pictures in {folder}: {e.Message}");
                TryDelete(draft);
            }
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
                if (clock.GetUtcNow() - File.GetLastWriteTimeUtc(draft) > DraftAge)
                    TryDelete(draft);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Writing will say what is wrong with the folder.
        }
    }

    void SetAside(string entry)
    {
        try
        {
            var aside = Enumerable.Range(1, int.MaxValue - 1).Select(n => $"{entry}.damaged-{n}").First(name => !File.Exists(name));
            File.Move(entry, aside);
            Tell($"{entry} is damaged; it is kept as {Path.GetFileName(aside)}, and its picture is read again.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Tell($"{entry} is damaged and can't be set aside: {e.Message}");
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
