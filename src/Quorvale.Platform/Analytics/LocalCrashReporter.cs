using System.Collections.Concurrent;
using Quorvale.Engine;

namespace Quorvale.Platform;

/// <summary>Stands in front of the log, and makes a report of every exception that passes.</summary>
public sealed class LocalCrashReporter(EventJournal journal, ILogSink log) : ICrashReporter, ILogSink
{
    readonly ConcurrentDictionary<string, string> _keys = [];
    string _userId = "";
    string? _lastReport;

    public void SetCustomKey(string key, string value) => _keys[key] = value;

    public void SetUserId(string id) => _userId = id;

    public void Write(LogLevel level, string message, Exception? exception = null, string? trace = null)
    {
        log.Write(level, message, exception, trace);
        if (exception is not null) Report(exception);
    }

    public void Report(Exception exception)
    {
        // A fault that comes back every frame would push all other reports out of the file.
        var text = exception.ToString();
        if (Interlocked.Exchange(ref _lastReport, text) == text) return;
        journal.Write("crashes", exception.GetType().Name, [("user", _userId), ("keys", _keys.ToDictionary()), ("exception", text)]);
    }
}
