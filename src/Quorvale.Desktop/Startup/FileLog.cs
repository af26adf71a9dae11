using System.Globalization;

namespace Quorvale.Desktop;

/// <summary>The log as plain text, in a few files of bounded size of which the oldest gives way.</summary>
sealed class FileLog : ILogSink, IDisposable
{
    public const int Files = 4;

    readonly TextWriter? _console;

    // Opening the files touches the disk, and the start need not wait for it: the first line waits instead.
    readonly Task<LogFiles> _files;

    public FileLog(string folder, TextWriter? console, int fileSize = 2 << 20)
    {
        _console = console;
        _files = Task.Run(() =>
        {
            var files = new LogFiles(folder, Files, fileSize);
            files.Append(Line(LogLevel.Info, "Quorvale starts.", null));
            return files;
        });
    }

    public void Write(LogLevel level, string message, Exception? exception = null, string? trace = null)
    {
        var text = RichText.Strip(message) + (string.IsNullOrWhiteSpace(trace) ? "" : Environment.NewLine + trace.TrimEnd());
        // Formatted whole first, for it is written in one piece.
        _files.GetAwaiter().GetResult().Append(Line(level, text, exception));
        _console?.WriteLine($"{level,-7} {text}{(exception is null ? "" : Environment.NewLine + exception)}");
    }

    public void Dispose() => _files.GetAwaiter().GetResult().Dispose();

    static string Line(LogLevel level, string text, Exception? exception)
    {
        var severity = level switch
        {
            LogLevel.Error => "ERR",
            LogLevel.Warning => "WRN",
            _ => "INF",
        };
        var line = string.Create(CultureInfo.InvariantCulture, $"{DateTimeOffset.Now:yyyy-MM-dd HH:mm:ss.fff} {severity} {text}{Environment.NewLine}");
        return exception is null ? line : line + exception + Environment.NewLine;
    }
}
