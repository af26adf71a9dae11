using System.Diagnostics;
using System.Runtime.Versioning;

namespace Quorvale.Desktop.Tests;

public sealed class StartRehearsalTests
{
    const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    // What the throwaway game logs would reach the player's log, and the line that says the menu is up would be its.
    [LinuxFact]
    [SupportedOSPlatform("linux")]
    public void ARehearsalGetsToTheMenuWithoutAWordAndClearsAwayOnlyWhatAnEarlierOneLeft()
    {
        using var root = new TempFolder();
        using var outside = new TempFolder();
        File.WriteAllText(outside.File("kept"), "");
        var old = DateTime.UtcNow.AddHours(-2);
        var (left, claim) = StartRehearsal.MakeFolder(root.Path);
        claim.Dispose();
        Directory.SetLastWriteTimeUtc(left, old);
        Folder("quorvale-rehearsal-fresh", DateTime.UtcNow);
        var open = Folder("quorvale-rehearsal-open", old);
        File.SetUnixFileMode(open, OwnerOnly | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);
        Directory.CreateSymbolicLink(root.File("quorvale-rehearsal-link"), outside.Path);
        // The link's own time, which is what is read of it.
        using (var touch = Process.Start("touch", ["-h", "-d", "2 hours ago", root.File("quorvale-rehearsal-link")])) touch.WaitForExit();
        // Of a start that was killed, and of one that is running: the lock on its file is let go only as its process ends.
        var killed = Folder("quorvale-rehearsal-killed", DateTime.UtcNow);
        File.WriteAllText(Path.Combine(killed, "rehearsing"), "");
        var running = Folder("quorvale-rehearsal-running", DateTime.UtcNow);
        using var held = new FileStream(Path.Combine(running, "rehearsing"), FileMode.CreateNew, FileAccess.Write, FileShare.None);
        // Of a start killed before its folder got its name, and of one about to take its claim: that goes only by its age.
        var unnamed = Folder("quorvale-new-rehearsal-killed", old);
        File.WriteAllText(Path.Combine(Folder("quorvale-new-rehearsal-claiming", DateTime.UtcNow), "rehearsing"), "");
        var log = new MemoryLog();

        Assert.True(StartRehearsal.Run(new AppSettings(), log, root.Path));

        Assert.Empty(log.Lines);
        Assert.False(Directory.Exists(left));
        Assert.False(Directory.Exists(unnamed));
        Assert.Equal(["quorvale-new-rehearsal-claiming", "quorvale-rehearsal-fresh", "quorvale-rehearsal-link", "quorvale-rehearsal-open",
            "quorvale-rehearsal-running"],
            Directory.EnumerateFileSystemEntries(root.Path).Select(Path.GetFileName).Order());
        Assert.True(File.Exists(outside.File("kept")));

        string Folder(string name, DateTime written)
        {
            var path = Directory.CreateDirectory(root.File(name)).FullName;
            File.SetUnixFileMode(path, OwnerOnly);
            Directory.SetLastWriteTimeUtc(path, written);
            return path;
        }
    }

    // Another start that looked in before the claim was held would take the claim for a killed start's and clear the
    // rehearsal's folder away under it.
    [LinuxFact]
    [SupportedOSPlatform("linux")]
    public void ARehearsalsFolderIsSeenOnlyWithItsClaimHeld()
    {
        using var root = new TempFolder();
        var looks = 0;

        var (folder, claim) = StartRehearsal.MakeFolder(root.Path, () =>
        {
            looks++;
            Assert.All(Directory.GetDirectories(root.Path, "quorvale-rehearsal-*"), AssertHeld);
        });

        using (claim)
        {
            Assert.NotEqual(0, looks);
            Assert.Equal([folder], Directory.GetDirectories(root.Path, "quorvale-rehearsal-*"));
            AssertHeld(folder);
            Assert.Equal(OwnerOnly, File.GetUnixFileMode(folder));
        }

        static void AssertHeld(string folder) => Assert.Throws<IOException>(() =>
            new FileStream(Path.Combine(folder, "rehearsing"), FileMode.Open, FileAccess.Write, FileShare.None).Dispose());
    }

    // A developer's start waits for a choice of backend, which is why the game never rehearses one.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARehearsalThatCantBeginOrNeverGetsToTheMenuSaysSoOnceInTheLogAndLeavesNothing(bool begins)
    {
        using var root = new TempFolder();
        var log = new MemoryLog();
        var (settings, under) = begins ? (new AppSettings { EnableDevMode = true }, root.Path) : (new AppSettings(), root.File("missing"));

        Assert.False(StartRehearsal.Run(settings, log, under, mostSeconds: 2));

        var line = Assert.Single(log.Lines);
        Assert.Equal((LogLevel.Warning, "The rehearsal of the start failed; the start only takes longer."), (line.Level, line.Message));
        Assert.IsAssignableFrom(begins ? typeof(TimeoutException) : typeof(IOException), line.Exception);
        Assert.Empty(Directory.EnumerateFileSystemEntries(root.Path));
    }
}
