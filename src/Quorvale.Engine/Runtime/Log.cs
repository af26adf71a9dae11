using System.Diagnostics;

namespace Quorvale.Engine;

/// <summary>How serious a log line is.</summary>
public enum LogLevel
{
    /// <summary>What the game did.</summary>
    Info,

    /// <summary>Something unexpected that the game got over.</summary>
    Warning,

    /// <summary>Something that went wrong.</summary>
    Error,
}

/// <summary>Takes the game's log lines, which may carry rich-text tags. Must be safe from any thread.</summary>
public interface ILogSink
{
    /// <summary>Writes one line, with the exception or the stack trace that belongs to it.</summary>
    void Write(LogLevel level, string message, Exception? exception = null, string? trace = null);
}

/// <summary>The log of the current world.</summary>
public static class Log
{
    sealed class State { public bool TracesEverything; }

    /// <summary>Whether every line carries a stack trace. Errors always do.</summary>
    public static bool TracesEverything
    {
        get => World.Current.Get<State>().TracesEverything;
        set => World.Current.Get<State>().TracesEverything = value;
    }

    /// <summary>Logs the ordinary course of things.</summary>
    public static void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>Logs something odd that the game can live with.</summary>
    public static void Warning(string message) => Write(LogLevel.Warning, message);

    /// <summary>Logs a failure.</summary>
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Logs an exception that was caught so that the game can go on.</summary>
    public static void Exception(Exception exception) => World.Current.LogSink.Write(LogLevel.Error, exception.Message, exception);

    static void Write(LogLevel level, string message) =>
        World.Current.LogSink.Write(level, message, trace: level == LogLevel.Error || TracesEverything ? Trace() : null);

    /// <summary>
    /// Makes a trace and throws it away. The first trace reads the symbol files of every assembly on the stack, which takes
    /// longer than a frame; on another thread, called from the game's own code, it spares the first error that wait.
    /// </summary>
    public static void Rehearse() => _ = Trace();

    // The caller, and below it only the game's own frames: the others are the same under every line.
    static string Trace()
    {
        var frames = new StackTrace(fNeedFileInfo: true).GetFrames().SkipWhile(frame => Owner(frame) == typeof(Log));
        return new StackTrace(frames.Where((frame, depth) => depth == 0 || IsTheGames(Owner(frame)?.Namespace))).ToString();

        static Type? Owner(StackFrame frame) => frame.GetMethod()?.DeclaringType;

        static bool IsTheGames(string? space) => space?.StartsWith("Quorvale.Game", StringComparison.Ordinal) == true;
    }
}
