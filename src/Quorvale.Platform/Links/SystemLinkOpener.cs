using System.ComponentModel;
using System.Diagnostics;
using Quorvale.Engine;

namespace Quorvale.Platform;

/// <summary>Opens links with the system's handler. The link is one argument of that program: no command line is built from it.</summary>
/// <param name="launch">Starts the handler, with the log for what it says, and tells whether it took the link.</param>
public sealed class SystemLinkOpener(Func<string, ILogSink, Task<bool>> launch) : ILinkOpener
{
    /// <summary>How many lines of what one launch of the handler prints reach the log.</summary>
    public const int LinesKept = 100;

    public SystemLinkOpener() : this(OperatingSystem.IsWindows()
        ? (link, _) => Task.FromResult(ShellOpen(link))
        : (link, log) => Launch(OperatingSystem.IsMacOS() ? "open" : "xdg-open", link, log))
    {
    }

    public void Open(string link, Action failed)
    {
        var world = World.Current;
        var allowed = Uri.TryCreate(link, UriKind.Absolute, out var uri) && Allowed(link, uri.Scheme);
        var opening = allowed ? launch(Escaped(uri!), world.LogSink) : Task.FromResult(false);
        opening.ContinueWith(done =>
        {
            if (done is not { IsCompletedSuccessfully: true, Result: true }) world.Post(failed);
        }, TaskContinuationOptions.ExecuteSynchronously);
    }

    /// <summary>
    /// Runs a handler with the link as its one argument, and answers once it has ended. What it prints goes to the log: a
    /// launcher that finds no browser says so at length, and the game's own prompt is what the player should see.
    /// </summary>
    public static async Task<bool> Launch(string handler, string link, ILogSink log)
    {
        var start = new ProcessStartInfo(handler, [link]) { RedirectStandardOutput = true, RedirectStandardError = true };
        var process = new Process { StartInfo = start, EnableRaisingEvents = true };
        var exited = new TaskCompletionSource<int>(TaskCreationOptions.RunContinuationsAsynchronously);
        process.Exited += (_, _) => exited.TrySetResult(process.ExitCode);
        var name = Path.GetFileName(handler);
        var lines = 0;
        process.OutputDataReceived += (_, line) => Note(line.Data);
        process.ErrorDataReceived += (_, line) => Note(line.Data);
        try
        {
            process.Start();
        }
        catch (Win32Exception)
        {
            process.Dispose();
            return false;
        }
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var exitCode = await exited.Task;
        // A browser that it started may hold its output open for as long as it runs: the lines go on into the log, and the
        // process is let go when they end.
        _ = process.WaitForExitAsync().ContinueWith(_ => process.Dispose(), TaskScheduler.Default);
        return exitCode == 0;

        void Note(string? line)
        {
            if (string.IsNullOrWhiteSpace(line)) return;
            // A browser that runs as its child could otherwise push the game's own lines out of the bounded log.
            var count = Interlocked.Increment(ref lines);
            if (count <= LinesKept) log.Write(LogLevel.Info, $"{name}: {line}");
            else if (count == LinesKept + 1) log.Write(LogLevel.Info, $"{name}: the rest of what it says is left out of the log.");
        }
    }

    // The settings refuse a bad address already; this holds for whatever else might hand over a link.
    static bool Allowed(string link, string scheme) => !link.Any(c => char.IsWhiteSpace(c) || char.IsControl(c)) && scheme switch
    {
        "http" or "https" => WebAddressAttribute.Holds(link),
        "mailto" => IsFeedbackMail(link),
        "market" => true,
        _ => false,
    };

    // One recipient, and no header but the subject and the body: a mail link could otherwise send copies elsewhere.
    static bool IsFeedbackMail(string link)
    {
        const string Scheme = "mailto:";
        if (!link.StartsWith(Scheme, StringComparison.Ordinal)) return false;
        var fields = link[Scheme.Length..].Split('?', 2);
        return MailAddressAttribute.Holds(fields[0])
            && (fields is [_] || fields[1].Split('&').All(field => field.Split('=', 2)[0] is "subject" or "body"));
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
