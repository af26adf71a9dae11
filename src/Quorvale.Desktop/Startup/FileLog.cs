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

    public void Write(LogLevel level, string message, Exception? exception = null, string? trace = null)
    {
        var text = RichText.Strip(message) + (string.IsNullOrWhiteSpace(trace) ? "" : Environment.NewLine + trace.TrimEnd());
        var severity = level switch
        {
            LogLevel.Error => LogEventLevel.Error,
            LogLevel.Warning => LogEventLevel.Warning,
            _ => LogEventLevel.Information,
        };
        _file.Write(severity, exception, "{Text}", text);
        console?.WriteLine($"{level,-7} {text}{(exception is null ? "" : Environment.NewLine + exception)}");
    }

    public void Dispose() => _file.Dispose();
}
