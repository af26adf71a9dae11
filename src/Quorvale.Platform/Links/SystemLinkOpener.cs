using System.ComponentModel;
using System.Diagnostics;
using Quorvale.Engine;

namespace Quorvale.Platform;

/// <summary>Opens links with the system's handler. The link is one argument of that program: no command line is built from it.</summary>
/// <param name="launch">Starts the handler, with the log for what it says, and tells whether it took the link.</param>
public sealed class SystemLinkOpener(Func<string, ILogSink, Task<bool>> launch) : ILinkOpener
{
    public SystemLinkOpener() : this(OperatingSystem.IsWindows()
        ? (link, _) => Task.FromResult(ShellOpen(link))
        : (link, log) => Launch(OperatingSystem.IsMacOS() ? "open" : "xdg-open", link, log))
    {
    }

    public void Open(string link, Action failed)
    {
        var world = World.Current;
        var allowed = Uri.TryCreate(link, UriKind.Absolute, out var uri) && uri.Scheme is "https" or "mailto" or "market";
        var opening = allowed ? launch(Escaped(uri!), world.LogSink) : Task.FromResult(false);
        opening.ContinueWith(done =>
        {
            if (done is not { IsCompletedSuccessfully: true, Result: true }) world.Post(failed);
        }, TaskContinuationOptions.ExecuteSynchronously);
    }

    /// <summary>
    /// Runs a handler with the link as its one argument. What it prints goes to the log: a launcher that finds no browser
    /// says so at length, and the game's own prompt is what the player should see.
    /// </summary>
    public static async Task<bool> Launch(string handler, string link, ILogSink log)
    {
        var start = new ProcessStartInfo(handler, [link]) { RedirectStandardOutput = true, RedirectStandardError = true };
        using var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, line) => Note(line.Data);
        process.ErrorDataReceived += (_, line) => Note(line.Data);
        try
        {
            process.Start();
        }
        catch (Win32Exception)
        {
            return false;
        }
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        // This also waits for the end of its output, which a browser that it started may hold open: the answer only
        // matters when nothing was started.
        await process.WaitForExitAsync();
        return process.ExitCode == 0;

        void Note(string? line)
        {
            if (!string.IsNullOrWhiteSpace(line)) log.Write(LogLevel.Info, $"{Path.GetFileName(handler)}: {line}");
        }
    }

    // A sound link goes out as written: the canonical form would put a slash into "market://details?id=".
    static string Escaped(Uri link) => link.IsWellFormedOriginalString() ? link.OriginalString.Trim() : link.AbsoluteUri;

    static bool ShellOpen(string link)
    {
        try
        {
            // This flag asks for the scheme's registered handler; no command interpreter is involved.
            Process.Start(new ProcessStartInfo(link) { UseShellExecute = true })?.Dispose();
            return true;
        }
        catch (Win32Exception)
        {
            return false;
        }
    }
}
