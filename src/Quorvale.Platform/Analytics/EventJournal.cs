using System.Collections.Concurrent;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using Quorvale.Engine;
using Quorvale.Storage;

namespace Quorvale.Platform;

/// <summary>
/// Where every reporting service's events end up: one JSON-lines file each, written on a thread of its own. A full file
/// replaces the one before it, so a service never takes more than twice <c>fileSize</c>.
/// </summary>
public sealed class EventJournal : IDisposable
{
    const int MostWaiting = 10_000;

    static readonly JsonSerializerSettings Format = new() { Converters = { new StringEnumConverter() } };

    readonly BlockingCollection<Action> _work = new(MostWaiting);
    readonly string _folder;
    readonly TimeProvider _clock;
    readonly ILogSink _log;
    readonly int _fileSize;
    readonly Thread _writer;
    bool _failing;

    public EventJournal(string folder, TimeProvider clock, ILogSink log, int fileSize = 256 << 10)
    {
        (_folder, _clock, _log, _fileSize) = (folder, clock, log, fileSize);
        _writer = new Thread(DoWork) { Name = nameof(EventJournal), IsBackground = true };
        _writer.Start();
    }

    public string PathOf(string service) => Path.Combine(_folder, service + ".jsonl");

    /// <summary>Never waits: when the disk can't keep up, the event is dropped.</summary>
    public void Write(string service, string name, IEnumerable<(string Name, object Value)> parameters)
    {
        var entry = new { time = _clock.GetUtcNow(), name, parameters = parameters.ToDictionary() };
        if (!_work.IsAddingCompleted) _work.TryAdd(() => Append(PathOf(service), JsonConvert.SerializeObject(entry, Format) + "\n"));
    }

    /// <summary>Waits until every event so far is in its file.</summary>
    public void Flush()
    {
        var reached = new TaskCompletionSource();
        _work.Add(reached.SetResult);
        reached.Task.Wait();
    }

    public void Dispose()
    {
        _work.CompleteAdding();
        _writer.Join();
    }

    void DoWork()
    {
        foreach (var job in _work.GetConsumingEnumerable()) job();
    }

    void Append(string path, string line)
    {
        try
        {
            OwnerOnly.Folder(_folder);
            var bytes = System.Text.Encoding.UTF8.GetBytes(line);
            if (new FileInfo(path) is { Exists: true } file && file.Length + bytes.Length > _fileSize)
                file.MoveTo(Path.ChangeExtension(path, "old.jsonl"), overwrite: true);
            WholeLines.Append(path, bytes);
            _failing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_failing) _log.Write(LogLevel.Warning, $"Events are not being recorded: {e.Message}");
            _failing = true;
        }
    }
}
