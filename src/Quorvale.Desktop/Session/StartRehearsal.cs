using Quorvale.Game.Core;
using Quorvale.Game.Retention;

namespace Quorvale.Desktop;

/// <summary>
/// Plays a new player's game from its start to its main menu on a thread of its own, without a window, in a folder that is then
/// thrown away. It runs while the real game sits through the first wait of its start, so that the real login, the building of
/// the game's state, the mine's loading and the menu find their code compiled and the JSON contracts of their records made,
/// which otherwise the player would wait for, frame by frame.
/// </summary>
static class StartRehearsal
{
    const string FolderPrefix = "quorvale-rehearsal-";

    // A folder's name until its claim is held. The clearing doesn't take such a claim, and leaves the folder an hour.
    const string UnnamedPrefix = "quorvale-new-rehearsal-";

    // Held shut to others while the rehearsal runs. The system lets go of it as the process ends, however it ends.
    const string Claim = "rehearsing";

    // The rehearsal takes a fraction of a second; more than this is a game that will never get there.
    const float MostSeconds = 60;

    // The main menu is raised a frame after the login completes, and the receipts are traded in a frame after that.
    const int MenuFrames = 3;

    // A folder without its claim is of a start killed at once, or of an older game, and is cleared once surely abandoned.
    static readonly TimeSpan Abandoned = TimeSpan.FromHours(1);

    const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    /// <param name="settings">The player's, so that the same phone is rehearsed; the backend's file is the rehearsal's own.</param>
    /// <param name="log">Hears only that the rehearsal failed: what the throwaway game logs is not the player's.</param>
    public static void Begin(AppSettings settings, ILogSink log)
    {
        // A developer's start waits for a choice of backend, which the rehearsal would never get past.
        if (settings.EnableDevMode) return;
        new Thread(() => Run(settings, log, Path.GetTempPath())) { Name = "Rehearsal", IsBackground = true }.Start();
    }

    /// <summary>Plays the rehearsal through on this thread, in a folder made under <paramref name="root"/>.</summary>
    /// <returns>Whether it got to the main menu.</returns>
    /// <param name="mostSeconds">Of the rehearsal's own time, which runs far faster than the clock's.</param>
    internal static bool Run(AppSettings settings, ILogSink log, string root, float mostSeconds = MostSeconds)
    {
        string? folder = null;
        try
        {
            ClearAbandoned(root);
            (folder, var held) = MakeFolder(root);
            using var claim = held;
            var clock = new ManualClock(TimeProvider.System.GetUtcNow());
            using var session = new GameSession(new SessionOptions(folder, new Unheard())
            {
                Settings = settings with { BackendFile = new AppSettings().BackendFile },
                Clock = clock,
                Seed = 0,
                Links = new Unheard(),
                Notifications = new Unheard(),
                Headless = true,
            });
            TutorialController.Instance.TutorialEnabled = false;
            var host = new HeadlessHost(session.World, clock);
            if (!host.RunUntil(() => GameController.IsPlaying, mostSeconds))
                throw new TimeoutException($"The game was not playing after {mostSeconds} s.");
            host.Step(MenuFrames);
            return true;
        }
        catch (Exception e)
        {
            log.Write(LogLevel.Warning, "The rehearsal of the start failed; the start only takes longer.", e);
            return false;
        }
        finally
        {
            if (folder is not null) Delete(folder);
        }
    }

    /// <summary>A folder of the rehearsal's own, which only its owner may enter, with its claim held.</summary>
    /// <param name="between">Runs between the steps, where another start could look in.</param>
    internal static (string Folder, FileStream Claim) MakeFolder(string root, Action? between = null)
    {
        var name = Path.GetRandomFileName().Replace(".", "");
        var folder = Path.Combine(root, FolderPrefix + name);
        // Windows makes the file and shuts others out of it in one step. Elsewhere the lock follows the file, and a start that
        // looked in between could take the claim: there the folder gets its name once the claim is held, which a rename keeps.
        var unnamed = OperatingSystem.IsWindows() ? folder : Path.Combine(root, UnnamedPrefix + name);
        if (OperatingSystem.IsWindows()) Directory.CreateDirectory(unnamed);
        else Directory.CreateDirectory(unnamed, OwnerOnly);
        FileStream? claim = null;
        try
        {
            between?.Invoke();
            claim = new FileStream(Path.Combine(unnamed, Claim), FileMode.CreateNew, FileAccess.Write, FileShare.None);
            between?.Invoke();
            if (unnamed != folder) Directory.Move(unnamed, folder);
            return (folder, claim);
        }
        catch
        {
            claim?.Dispose();
            Delete(unnamed);
            throw;
        }
    }

    // Only folders that a rehearsal made are cleared: a link, or a folder that others may enter, is someone else's. So is one
    // whose claim a running game holds. One still without its name may be about to be claimed, and goes only by its age.
    static void ClearAbandoned(string root)
    {
        var folders = new DirectoryInfo(root).EnumerateDirectories(FolderPrefix + "*").Select(folder => (folder, named: true))
            .Concat(new DirectoryInfo(root).EnumerateDirectories(UnnamedPrefix + "*").Select(folder => (folder, named: false)));
        foreach (var (folder, named) in folders)
        {
            if (folder.LinkTarget is not null || (!OperatingSystem.IsWindows() && folder.UnixFileMode != OwnerOnly)) continue;
            if ((named ? IsUnclaimed(folder.FullName) : null) ?? TimeProvider.System.GetUtcNow() - folder.LastWriteTimeUtc > Abandoned)
                Delete(folder.FullName);
        }
    }

    /// <returns>Null when the folder has no claim that could be taken.</returns>
    static bool? IsUnclaimed(string folder)
    {
        try
        {
            using var claim = new FileStream(Path.Combine(folder, Claim), FileMode.Open, FileAccess.Write, FileShare.None);
            return true;
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException or UnauthorizedAccessException)
        {
            return null;
        }
        catch (IOException)
        {
            // Held by the game that runs it.
            return false;
        }
    }

    static void Delete(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    /// <summary>Where the throwaway game's lines, links and reminders go: nowhere.</summary>
    sealed class Unheard : ILogSink, ILinkOpener, INotificationDisplay
    {
        public void Write(LogLevel level, string message, Exception? exception = null, string? trace = null)
        {
        }

        public void Open(string link, Action failed)
        {
        }

        public void Show(LocalNotification notification, GameNotificationChannel channel, Action clicked)
        {
        }

        public void Dismiss(int id)
        {
        }
    }
}
