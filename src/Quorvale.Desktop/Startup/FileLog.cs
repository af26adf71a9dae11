using System.Diagnostics;
using Serilog;
using Serilog.Core;
using Serilog.Events;

namespace Quorvale.Desktop;

/// <summary>The log as plain text, in a few files of bounded size of which the oldest gives way.</summary>
sealed class FileLog(string folder, TextWriter? console, int fileSize = 2 << 20) : ILogSink, IDisposable
{
    public const int Files = 4;

    readonly Logger _file = new LoggerConfiguration().WriteTo.File(
        Path.Combine(folder, "quorvale.log"),
        outputTemplate: "{Timestamp:yyyy-MM-dd HH:mm:ss.fff} {Level:u3} {Message:l}{NewLine}{Exception}",
        fileSizeLimitBytes: fileSize,
        rollOnFileSizeLimit: true,
        retainedFileCountLimit: Files).CreateLogger();

    volatile bool _traceEveryLine;

    public void TraceEveryLine(bool enabled) => _traceEveryLine = enabled;

    public void Write(LogLevel level, string message, Exception? exception = null)
    {
        var text = RichText.Strip(message);
        var severity = level switch
        {
            LogLevel.Error => LogEventLevel.Error,
            LogLevel.Warning => LogEventLevel.Warning,
            _ => LogEventLevel.Information,
        };
        var traced = _traceEveryLine && exception is null;
        _file.Write(severity, exception, "{Text}", traced ? $"{text}{Environment.NewLine}{new StackTrace(1)}".TrimEnd() : text);
        console?.WriteLine($"{level,-7} {text}{(exception is null ? "" : Environment.NewLine + exception)}");
    }

    public void Dispose() => _file.Dispose();
}
