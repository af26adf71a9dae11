/*
 * Tests both halves of opening a link: which links SystemLinkOpener hands over at all, and how
 * Launch runs the handler program. The first half uses a delegate in the handler's place, and a
 * World whose step delivers the failure callback. The second half writes small shell scripts as
 * handlers and compares exit code and output with the answer and the log. Output can reach the log
 * after Launch has answered, so these tests wait for the lines before they compare them.
 */
using System.Diagnostics;
using System.Globalization;
using System.Runtime.Versioning;

namespace Quorvale.Platform.Tests;

public sealed class LinkOpenerTests
{
    /// <summary>
    /// Each row gives the link, the handler's answer and whether the link is handed over. Among the
    /// refused are a web link with a name before its host, a line break, a second mail recipient
    /// (by comma, %2C, to or bcc), and text that a program would read as a path or an option.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/a?b=c&d=e", true, true)]
    [InlineData("mailto:help@example.org?subject=An%20idea&body=", true, true)]
    [InlineData("mailto:o'brien@example.org?subject=An%20idea&body=", true, true)]
    [InlineData("mailto:it's.me!=~*$_@example.org?subject=An%20idea&body=", true, true)]
    [InlineData("https://bücher.example/", true, true)]
    [InlineData("market://details?id=org.example.game", true, true)]
    [InlineData("market://details?id=org.example.game", false, true)]
    [InlineData("http://example.org", true, true)]
    [InlineData("file:///etc/passwd", true, false)]
    [InlineData("javascript:alert(1)", true, false)]
    [InlineData("https://example.org@evil.example/", true, false)]
    [InlineData("https://example.org/a\nb", true, false)]
    [InlineData("mailto:help@example.org,all@example.org?subject=An%20idea&body=", true, false)]
    [InlineData("mailto:help%2Call@example.org?subject=An%20idea&body=", true, false)]
    [InlineData("mailto:?to=all@example.org&subject=An%20idea&body=", true, false)]
    [InlineData("mailto:help/desk@example.org?subject=An%20idea&body=", true, false)]
    [InlineData("mailto:help@example.org?subject=An%20idea&body=&bcc=all@example.org", true, false)]
    [InlineData("/usr/bin/true", true, false)]
    [InlineData("--help https://example.org", true, false)]
    [InlineData("", true, false)]
    public void OnlyKnownKindsOfLinkReachTheHandlerAndAFailureComesOnALaterFrame(string link, bool handled, bool launched)
    {
        using var world = new World(TimeProvider.System, 1, new MemoryLog());
        List<string> launches = [];
        var failures = 0;
        var opener = new SystemLinkOpener((handedOver, _) =>
        {
            launches.Add(handedOver);
            return Task.FromResult(handled);
        });

        opener.Open(link, () => failures++);
        // Even a link refused at once must not call back from within Open; the callback comes with
        // the step below.
        Assert.Equal(0, failures);
        world.Step(0.1f);

        Assert.Equal(launched ? [link] : [], launches);
        // A failure is told once, whether the link was refused or the handler declined it, as in
        // the second market row.
        Assert.Equal(launched && handled ? 0 : 1, failures);
    }

    /// <summary>
    /// The ending is the script's last line, and its exit code decides the answer. With null no
    /// script is written, so the handler does not exist.
    /// </summary>
    [UnixTheory, UnsupportedOSPlatform("windows")]
    [InlineData("exit 0", true)]
    [InlineData("exit 3", false)]
    // A browser that it starts may keep its output open for as long as it runs.
    [InlineData("sleep 600 & echo $! >\"$0.child\"; exit 3", false)]
    [InlineData(null, false)]
    public async Task WhatTheHandlerSaysGoesToTheLogAndItsExitTellsWhetherItTookTheLink(string? ending, bool took)
    {
        using var folder = new TempFolder();
        var handler = folder.File("opener");
        if (ending is not null)
        {
            // The script speaks on both output streams and repeats its first argument, which shows
            // that a link with a space arrives in one piece.
            File.WriteAllText(handler, $"#!/bin/sh\necho \"no browser for $1\"\necho \"giving up\" >&2\n{ending}\n");
            File.SetUnixFileMode(handler, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        }
        var log = new MemoryLog();

        // The limit of 60 seconds is far below the child's sleep of 600, so a Launch that waited
        // for the output to close would time out here.
        Assert.Equal(took, await SystemLinkOpener.Launch(handler, "https://example.org/?a=b c", log).WaitAsync(TimeSpan.FromSeconds(60)));
        // Only the row with the background sleep writes this file. The child must still be
        // running, and is then killed so that it doesn't outlast the test.
        if (File.Exists(handler + ".child"))
        {
            using var child = Process.GetProcessById(int.Parse(File.ReadAllText(handler + ".child"), CultureInfo.InvariantCulture));
            Assert.False(child.HasExited, "The answer came only once the handler's child had ended.");
            child.Kill();
        }

        string[] said = ending is null ? [] : ["opener: giving up", "opener: no browser for https://example.org/?a=b c"];
        SpinWait.SpinUntil(() => log.Lines.Count >= said.Length, TimeSpan.FromSeconds(60));
        // The two streams may be logged in either order, so the lines are sorted before they are
        // compared.
        Assert.Equal(said, log.Lines.Select(line => line.Message).Order());
        Assert.All(log.Lines, line => Assert.Equal(LogLevel.Info, line.Level));
    }

    [UnixFact, UnsupportedOSPlatform("windows")]
    public async Task AHandlerThatSaysTooMuchTakesNoMoreThanItsShareOfTheLog()
    {
        using var folder = new TempFolder();
        var handler = folder.File("opener");
        File.WriteAllText(handler, "#!/bin/sh\nseq 100000\n");
        File.SetUnixFileMode(handler, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        var log = new MemoryLog();

        Assert.True(await SystemLinkOpener.Launch(handler, "https://example.org", log).WaitAsync(TimeSpan.FromSeconds(60)));

        // Waits for one line more than LinesKept, because a closing line about what was left out
        // follows the kept ones.
        SpinWait.SpinUntil(() => log.Lines.Count > SystemLinkOpener.LinesKept, TimeSpan.FromSeconds(60));
        var lines = log.Lines.Select(line => line.Message).ToList();
        // The kept lines are the first ones, from 1 up to LinesKept, without gaps.
        Assert.Equal(Enumerable.Range(1, SystemLinkOpener.LinesKept).Select(n => $"opener: {n}"), lines[..^1]);
        Assert.Contains("left out", lines[^1]);
    }
}
