using System.Text.RegularExpressions;
using Quorvale.Storage;

namespace Quorvale.Desktop;

/// <summary>
/// Text files of bounded size, "quorvale.log", "quorvale_001.log" and on, of which the newest few are kept. Each line reaches
/// its file whole or not at all, so a full disk costs lines but never mixes them.
/// </summary>
sealed partial class LogFiles : IDisposable
{
    readonly Lock _lock = new();
    readonly string _folder;
    readonly int _count;
    readonly long _size;
    int _sequence;
    FileStream? _file;

    /// <param name="count">How many files are kept, the one being written included.</param>
    /// <param name="size">The length from which the next line starts a new file.</param>
    public LogFiles(string folder, int count, long size)
    {
        (_folder, _count, _size) = (folder, count, size);
        OwnerOnly.Folder(folder);
        _sequence = Sequences().DefaultIfEmpty(0).Max();
        // Files from an earlier run, or another program, lose what others were allowed. Another account's stay as they are.
        foreach (var sequence in Sequences())
        {
            try
            {
                OwnerOnly.Restrict(PathOf(sequence));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
            }
        }
    }

    /// <summary>Drops the lines when the disk refuses them: there is nowhere else to say so.</summary>
    public void Append(string lines)
    {
        var bytes = System.Text.Encoding.UTF8.GetBytes(lines);
        lock (_lock)
        {
            try
            {
                if ((_file ??= WholeLines.Open(PathOf(_sequence))).Position >= _size)
                {
                    Close();
                    _sequence++;
                    // Before the new file's first line, so that a disk that refuses it keeps no file too many, and has the
                    // oldest one's room for it.
                    DeleteOld();
                    _file = WholeLines.Open(PathOf(_sequence));
                }
                WholeLines.Append(_file, bytes);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
            }
        }
    }

    // One that can't be deleted must cost neither the line nor the others; the next new file tries again.
    void DeleteOld()
    {
        foreach (var old in Sequences().Where(sequence => sequence <= _sequence - _count).ToList())
        {
            try
            {
                File.Delete(PathOf(old));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
            }
        }
    }

    public void Dispose()
    {
        lock (_lock) Close();
    }

    void Close()
    {
        _file?.Dispose();
        _file = null;
    }

    IEnumerable<int> Sequences() =>
        Directory.EnumerateFiles(_folder, "quorvale*.log").Select(path => Numbered().Match(Path.GetFileName(path)))
            .Where(match => match.Success).Select(match => match.Groups[1].Success ? int.Parse(match.Groups[1].ValueSpan) : 0);

    string PathOf(int sequence) => Path.Combine(_folder, sequence == 0 ? "quorvale.log" : $"quorvale_{sequence:000}.log");

    [GeneratedRegex(@"^quorvale(?:_(\d{3,9}))?\.log$")]
    private static partial Regex Numbered();
}
