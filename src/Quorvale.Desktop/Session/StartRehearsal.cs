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
            folder = MakeFolder(root);
            using var claim = new FileStream(Path.Combine(folder, Claim), FileMode.CreateNew, FileAccess.Write, FileShare.None);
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

    /// <summary>A folder of the rehearsal's own, which only its owner may enter.</summary>
    internal static string MakeFolder(string root)
    {
        var folder = Path.Combine(root, FolderPrefix + Path.GetRandomFileName().Replace(".", ""));
        if (OperatingSystem.IsWindows()) Directory.CreateDirectory(folder);
        else Directory.CreateDirectory(folder, OwnerOnly);
        return folder;
    }

    // Only folders that a rehearsal made are cleared: a link, or a folder that others may enter, is someone else's. So is one
    // whose claim a running game holds.
    static void ClearAbandoned(string root)
    {
        foreach (var folder in new DirectoryInfo(root).EnumerateDirectories(FolderPrefix + "*"))
        {
            if (folder.LinkTarget is not null || (!OperatingSystem.IsWindows() && folder.UnixFileMode != OwnerOnly)) continue;
            if (IsUnclaimed(folder.FullName) ?? TimeProvider.System.GetUtcNow() - folder.LastWriteTimeUtc > Abandoned)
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
