namespace Quorvale.Engine;

/// <summary>How serious a log line is.</summary>
public enum LogLevel { Info, Warning, Error }

/// <summary>Takes the game's log lines, which may carry rich-text tags. Must be safe from any thread.</summary>
public interface ILogSink
{
    /// <summary>Writes one line.</summary>
    void Write(LogLevel level, string message, Exception? exception = null);

    /// <summary>Asks for a stack trace on every line instead of on exceptions only. A sink that keeps none ignores it.</summary>
    void TraceEveryLine(bool enabled)
    {
    }
}

/// <summary>The log of the current world.</summary>
public static class Log
{
    /// <summary>Logs the ordinary course of things.</summary>
    public static void Info(string message) => World.Current.LogSink.Write(LogLevel.Info, message);

    /// <summary>Logs something odd that the game can live with.</summary>
    public static void Warning(string message) => World.Current.LogSink.Write(LogLevel.Warning, message);

    /// <summary>Logs a failure.</summary>
    public static void Error(string message) => World.Current.LogSink.Write(LogLevel.Error, message);

    /// <summary>Logs an exception that was caught so that the game can go on.</summary>
    public static void Exception(Exception exception) => World.Current.LogSink.Write(LogLevel.Error, exception.Message, exception);
}
