using System.ComponentModel;
using System.Diagnostics;
using Quorvale.Engine;

namespace Quorvale.Platform;

/// <summary>Opens links with the system's handler. The link is one argument of that program: no command line is built from it.</summary>
/// <param name="launch">Starts the handler and tells whether it took the link.</param>
public sealed class SystemLinkOpener(Func<string, Task<bool>> launch) : ILinkOpener
{
    public SystemLinkOpener() : this(Launch)
    {
    }

    public void Open(string link, Action failed)
    {
        var world = World.Current;
        var allowed = Uri.TryCreate(link, UriKind.Absolute, out var uri) && uri.Scheme is "https" or "mailto" or "market";
        var opening = allowed ? launch(Escaped(uri!)) : Task.FromResult(false);
        opening.ContinueWith(done =>
        {
            if (done is not { IsCompletedSuccessfully: true, Result: true }) world.Post(failed);
        }, TaskContinuationOptions.ExecuteSynchronously);
    }

    // A sound link goes out as written: the canonical form would put a slash into "market://details?id=".
    static string Escaped(Uri link) => link.IsWellFormedOriginalString() ? link.OriginalString.Trim() : link.AbsoluteUri;

    static async Task<bool> Launch(string link)
    {
        try
        {
            if (OperatingSystem.IsWindows())
            {
                // On Windows this flag asks for the scheme's registered handler; no command interpreter is involved.
                Process.Start(new ProcessStartInfo(link) { UseShellExecute = true })?.Dispose();
                return true;
            }
            using var handler = Process.Start(OperatingSystem.IsMacOS() ? "open" : "xdg-open", [link]);
            await handler.WaitForExitAsync();
            return handler.ExitCode == 0;
        }
        catch (Win32Exception)
        {
            return false;
        }
    }
}
