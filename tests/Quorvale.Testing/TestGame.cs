using Quorvale.BackendService;
using Quorvale.Desktop;

namespace Quorvale.Testing;

/// <summary>The real game with the real backend in a folder of its own, without a window, on a manual clock.</summary>
/// <remarks>Disposing it fails when the game logged an exception, so that no test passes over one.</remarks>
public sealed partial class TestGame : IDisposable
{
    public static readonly DateTimeOffset DefaultStart = new(2030, 3, 4, 12, 0, 0, TimeSpan.Zero);

    readonly string _ownFolder = Directory.CreateTempSubdirectory("quorvale-").FullName;
    bool _disposed;
    int _runs;

    TestGame(TestOptions options)
    {
        Options = options;
        Clock = options.Clock ?? new ManualClock(DefaultStart);
        Folder = options.Folder ?? _ownFolder;
    }

    /// <summary>What the next start uses.</summary>
    public TestOptions Options { get; set; }

    public string Folder { get; }
    public ManualClock Clock { get; }
    public MemoryLog Log { get; } = new();
    public RecordedAudio Audio { get; } = new();
    public RecordedLinks Links { get; } = new();
    public RecordedNotifications Notifications { get; } = new();
    public GameSession Session { get; private set; } = null!;
    public HeadlessHost Host { get; private set; } = null!;

    public World World => Session.World;
    public BackendApi Api => Session.Api;
    public LocalBackend Backend => Session.Backend;

    /// <summary>Whether the player is logged in and nothing but the game's own dialogs covers the mine.</summary>
    public bool IsInTheMine => GameController.IsPlaying && !Find<LoginView>().IsShown && !Shows<MineLoadingView>();

    /// <summary>Starts a game from a stage, a new player's unless given, and plays until the mine is seen.</summary>
    public static TestGame Start(Stage? stage = null, TestOptions? options = null) => Launch(stage, options).WaitForTheMine();

    /// <summary>Starts a game without running its first frame.</summary>
    public static TestGame Launch(Stage? stage = null, TestOptions? options = null)
    {
        var game = new TestGame(options ?? new TestOptions());
        stage?.CopyTo(game.Folder, game.Clock);
        return game.Open();
    }

    public TestGame WaitForTheMine() => RunUntil(() => IsInTheMine, 20);

    /// <summary>Closes the game as a player would, and starts it again after some time away.</summary>
    public TestGame Restart(TimeSpan away = default) => Relaunch(away).WaitForTheMine();

    /// <summary>Ends the game, when killed without a chance to save, and starts it without running its first frame.</summary>
    public TestGame Relaunch(TimeSpan away = default, bool killed = false)
    {
        if (!killed)
            Session.Quit();
        Session.Dispose();
        Clock.Advance(away);
        return Open();
    }

    /// <summary>Minimises the game for some time and brings it back.</summary>
    public TestGame Leave(TimeSpan away)
    {
        Session.SetFocus(false);
        Clock.Advance(away);
        Session.SetFocus(true);
        return Step();
    }

    public TestGame Step(int frames = 1)
    {
        Host.Step(frames);
        return this;
    }

    public TestGame Run(float seconds)
    {
        Host.Run(seconds);
        return this;
    }

    /// <summary>Plays for long enough that dialogs have opened or closed and requests have been answered.</summary>
    public TestGame Settle() => Run(0.4f);

    public TestGame RunUntil(Func<bool> condition, float seconds = 10,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string? what = null) =>
        Host.RunUntil(condition, seconds) ? this : throw Failure($"After {seconds} s still not: {what}");

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        Session.Dispose();
        Directory.Delete(_ownFolder, recursive: true);
        if (Log.Exceptions.FirstOrDefault() is { } exception)
            throw new InvalidOperationException("The game logged an exception.", exception);
    }

    TestGame Open()
    {
        Session = new GameSession(new SessionOptions(Folder, Options.Log ?? Log)
        {
            Settings = Options.Settings,
            Clock = Clock,
            Seed = Options.Seed + _runs++,
            Audio = Audio,
            Links = Links,
            Notifications = Notifications,
            Headless = true,
            Durable = Options.Durable,
        });
        Host = new HeadlessHost(Session.World, Clock);
        TutorialController.Instance.TutorialEnabled = Options.Tutorial;
        if (!Options.OfferPopups)
            Helper_MenuEvents.OnMainMenuStart.Subscribe(Helper_ShopOffers.ClearShopOfferPopups);
        Options.OnLaunch?.Invoke(this);
        return this;
    }

    InvalidOperationException Failure(string message) =>
        new($"{message}\nOn screen: {string.Join(" | ", Texts().TakeLast(30))}\nLast errors: {string.Join(" | ", Log.Errors.TakeLast(5))}",
            Log.Exceptions.FirstOrDefault());
}
