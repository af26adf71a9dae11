namespace Quorvale.Engine;

/// <summary>A log that keeps its lines, for hosts without a log file.</summary>
public sealed class MemoryLog : ILogSink
{
    readonly List<Line> _lines = [];

    /// <summary>The lowest level that is kept.</summary>
    public LogLevel Minimum { get; set; }

    /// <summary>Every line so far.</summary>
    public IReadOnlyList<Line> Lines
    {
        get
        {
            lock (_lines)
                return [.. _lines];
        }
    }

    /// <summary>The texts of the errors so far.</summary>
    public IEnumerable<string> Errors => Lines.Where(line => line.Level == LogLevel.Error).Select(line => line.Message);

    /// <summary>The exceptions that were caught so far.</summary>
    public IEnumerable<Exception> Exceptions => Lines.Select(line => line.Exception).OfType<Exception>();

    /// <summary>Whether any line holds the text.</summary>
    public bool Contains(string text) => Lines.Any(line => line.Message.Contains(text, StringComparison.Ordinal));

    /// <summary>Forgets every line.</summary>
    public void Clear()
    {
        lock (_lines)
            _lines.Clear();
    }

    /// <inheritdoc/>
    public void Write(LogLevel level, string message, Exception? exception = null, string? trace = null)
    {
        if (level < Minimum)
            return;
        lock (_lines)
            _lines.Add(new Line(level, message, exception, trace));
    }

    /// <summary>One logged line.</summary>
    public readonly record struct Line(LogLevel Level, string Message, Exception? Exception, string? Trace);
}
