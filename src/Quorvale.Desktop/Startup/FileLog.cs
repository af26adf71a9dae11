using System.Text;
using Quorvale.Storage;
using Serilog;
using Serilog.Core;
using Serilog.Events;
using Serilog.Sinks.File;

namespace Quorvale.Desktop;

/// <summary>The log as plain text, in a few files of bounded size of which the oldest gives way.</summary>
sealed class FileLog : ILogSink, IDisposable
{
    public const int Files = 4;

    readonly TextWriter? _console;

    // Opening the files takes a while, and the start need not wait for it: the first line opens them in the background.
    readonly Task<Logger> _file;

    public FileLog(string folder, TextWriter? console, int fileSize = 2 << 20)
    {
        _console = console;
        _file = Task.Run(() =>
        {
            OwnerOnly.Folder(folder);
            var file = new LoggerConfiguration().WriteTo.File(
                Path.Combine(folder, "quorvale.log"),
                outputTemplate: "{Timestamp:yyyy-MM-dd HH:mm:ss.fff} {Level:u3} {Message:l}{NewLine}{Exception}",
                fileSizeLimitBytes: fileSize,
                rollOnFileSizeLimit: true,
                retainedFileCountLimit: Files,
                hooks: new Restricted()).CreateLogger();
            file.Information("{Text}", "Quorvale starts.");
            return file;
        });
    }

    public void Write(LogLevel level, string message, Exception? exception = null, string? trace = null)
    {
        var text = RichText.Strip(message) + (string.IsNullOrWhiteSpace(trace) ? "" : Environment.NewLine + trace.TrimEnd());
        var severity = level switch
        {
            LogLevel.Error => LogEventLevel.Error,
            LogLevel.Warning => LogEventLevel.Warning,
            _ => LogEventLevel.Information,
        };
        _file.GetAwaiter().GetResult().Write(severity, exception, "{Text}", text);
        _console?.WriteLine($"{level,-7} {text}{(exception is null ? "" : Environment.NewLine + exception)}");
    }

    public void Dispose() => _file.GetAwaiter().GetResult().Dispose();

    // The files are made before this hears of them, but in a folder that others can't enter.
    sealed class Restricted : FileLifecycleHooks
    {
        public override Stream OnFileOpened(string path, Stream underlyingStream, Encoding encoding)
        {
            OwnerOnly.Restrict(path);
            return underlyingStream;
        }
    }
}
