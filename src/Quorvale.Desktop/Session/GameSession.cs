using Quorvale.BackendClient;
using Quorvale.BackendService;

namespace Quorvale.Desktop;

/// <summary>One run of the game, put together: the world, the phone's services and the backend. It knows no window.</summary>
public sealed class GameSession : IDisposable
{
    readonly Stack<IDisposable> _owned = [];
    readonly HoldableClock _deviceClock;

    /// <summary>Opens the data folder, makes the scene and gives it the focus. The host then steps <see cref="World"/>.</summary>
    public GameSession(SessionOptions options)
    {
        var (folder, settings, durable) = (new DataFolder(options.Folder), options.Settings, options.Durable ?? !options.Headless);
        var idFile = folder.File("device.id");
        _deviceClock = new HoldableClock(options.Clock);
        try
        {
            // The two files open side by side, for each checks and copies its own.
            var backend = Task.Factory.StartNew(() => new LocalBackend(new BackendOptions
            {
                DatabasePath = folder.File(settings.BackendFile),
                Clock = options.Clock,
                Seed = options.Seed,
                Durable = durable,
                Warn = Warn,
            }), TaskCreationOptions.LongRunning);
            try
            {
                // The id's file is written at a folder's first start, so a folder that has it held a game.
                Store = Own(new LocalStore(folder.File("local.db"), options.Clock, Warn, durable, known: File.Exists(idFile)));
            }
            finally
            {
                Backend = Own(backend.GetAwaiter().GetResult());
            }
            options.FilesOpened?.Invoke();
            Api = Own(new BackendApi(Backend));
            Journal = Own(new EventJournal(folder.File("analytics"), options.Clock, options.Log));
            Crashes = new LocalCrashReporter(Journal, options.Log);
            World = Own(new World(_deviceClock, options.Seed, Crashes, options.Audio));
            Notifications = new LocalNotificationPlatform(options.Clock, options.Notifications ?? new LoggedNotifications(options.Log));

            World.Provide(folder);
            World.Provide(settings);
            World.Provide(Api);
            World.Provide(options.Links);
            World.Provide<ICrashReporter>(Crashes);
            World.Provide<INotificationPlatform>(Notifications);
            LocalAnalytics.ProvideTo(World, Journal);
            World.Provide<IKeyValueStore>(Store);
            World.Provide(Store.LostSave);
            World.Provide(new DeviceFacts(settings, Store, new DeviceIdFile(idFile, Warn, durable)));
            World.Provide<IAdNetwork>(new LocalAdNetwork(settings));
            World.Provide<IBilling>(new LocalBilling(Backend.RealMoneyPrices, Backend.Signer.SignReceipt));
            World.Provide<IGooglePlayGames>(new LocalGooglePlayGames(Backend.Signer.IssueToken));
            World.Provide<IFacebookLogin>(new LocalFacebookLogin(Backend.Signer.IssueToken));

            if (options.Headless) World.FrameStarted += Api.WaitUntilIdle;
            World.FrameStarted += Api.DeliverAnswers;
            World.FrameStarted += Notifications.Update;

            World.LoadScene(options.CreateScene);
            // After the scene, whose savegame is also written at the end of a frame and belongs to the same transaction.
            World.FrameEnded += Store.EndFrame;
            SetFocus(true);
        }
        catch
        {
            Dispose();
            throw;
        }

        void Warn(string message) => options.Log.Write(LogLevel.Warning, message);
    }

    public World World { get; }
    public LocalStore Store { get; }
    public LocalBackend Backend { get; }
    public BackendApi Api { get; }
    public LocalNotificationPlatform Notifications { get; }
    public EventJournal Journal { get; }
    public LocalCrashReporter Crashes { get; }

    /// <summary>Reports a change of focus. A loss returns only when what the game saved is on the disk.</summary>
    public void SetFocus(bool hasFocus)
    {
        if (hasFocus == World.HasFocus) return;
        World.SetFocus(hasFocus);
        if (!hasFocus) Store.Flush();
    }

    /// <summary>Reports a loss of focus that could only be noticed afterwards, with the device clock showing when it happened.</summary>
    public void LoseFocusAt(DateTimeOffset moment)
    {
        _deviceClock.HeldAt = moment;
        SetFocus(false);
        _deviceClock.HeldAt = null;
    }

    /// <summary>Ends the game as closing the window does: focus lost, so that it saves, and then quit.</summary>
    public void Quit()
    {
        SetFocus(false);
        World.Quit();
    }

    /// <summary>Closes everything. Without <see cref="Quit"/> before it, the game gets no chance to save.</summary>
    public void Dispose()
    {
        while (_owned.TryPop(out var part)) part.Dispose();
    }

    T Own<T>(T part) where T : IDisposable
    {
        _owned.Push(part);
        return part;
    }
}
