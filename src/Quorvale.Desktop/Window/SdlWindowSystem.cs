using System.Runtime.InteropServices;
using static Quorvale.Desktop.Sdl;

namespace Quorvale.Desktop;

/// <param name="pictures">Where the art's pictures are kept between runs, which is written to once the game is shown.</param>
sealed class SdlWindowSystem(PictureCache? pictures = null) : IWindowSystem
{
    public void RequireDisplay()
    {
        SDL_SetHint("SDL_NO_SIGNAL_HANDLERS", "1");
        SDL_SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");
        SDL_SetHint("SDL_WINDOWS_DPI_AWARENESS", "permonitorv2");
        SDL_SetHint("SDL_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR", "0");
        SDL_SetHint("SDL_APP_NAME", "Quorvale");
        // Task bars go by the window's class, which would otherwise be "dotnet".
        SDL_setenv("SDL_VIDEO_X11_WMCLASS", "Quorvale", overwrite: 0);
        // Left to search, SDL complains about a Wayland that isn't there.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            SDL_SetHint("SDL_VIDEODRIVER", "x11");

        if (SDL_InitSubSystem(VideoSystem) != 0 || VideoDriver is "offscreen" or "dummy")
            throw new StartupException("There is no display to open a window on.");

        // Or SDL would show even a picture drawn in memory through OpenGL.
        if (VideoDriver == "x11") SDL_SetHint("SDL_FRAMEBUFFER_ACCELERATION", "0");
    }

    public void Play(SessionOptions options)
    {
        using var stop = new CancellationTokenSource();
        // Loading a library waits while the window loads its own, which takes long, so this comes first.
        AudioChatter.Silence();
        // The game is put together while the window opens, which some systems allow on the main thread only. It has a thread of
        // its own, for the pool is busy with what the start reads in the background, and the first frame waits for it.
        var filesOpened = new TaskCompletionSource();
        var opening = Task.Factory.StartNew(() => Parts.Open(options with { FilesOpened = () => filesOpened.TrySetResult() }),
            TaskCreationOptions.LongRunning);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, CloseInOrder);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, CloseInOrder);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, CloseInOrder);
        using var window = Meanwhile(opening, () => new MainWindow(options.Settings.Drawing));
        // A frame in the colour that every frame begins with readies what the first one is drawn on. The window stays hidden
        // until the saved game's files are found sound, so that a start that the game refuses shows nothing but its line.
        Meanwhile(opening, () =>
        {
            window.Draw(static (canvas, _, _) => canvas.Clear(Renderer.Backdrop));
            return window;
        });
        if (Task.WaitAny(filesOpened.Task, opening) == 0) window.Show();
        using var parts = opening.GetAwaiter().GetResult();
        new WindowLoop(window, parts.Session, options.Clock, parts.Speaker).Run(stop.Token, shown: () =>
        {
            using (var image = Renderer.Rasterise(Assets.FindSprite("app/icon")!, 2)!) window.SetIcon(image);
            pictures?.Start(warning => options.Log.Write(LogLevel.Warning, warning));
            StartRehearsal.Begin(options.Settings, options.Log);
        });
        parts.Session.Quit();
        pictures?.Prune();

        void CloseInOrder(PosixSignalContext signal)
        {
            // A second signal ends a game that no longer answers.
            signal.Cancel = !stop.IsCancellationRequested;
            stop.Cancel();
        }
    }

    // Done while the game is put together, which then must end before the failure is told. A failure of the game's own, such
    // as a file from a newer version, is the one told, for it is what the player can do something about.
    static T Meanwhile<T>(Task<Parts> opening, Func<T> work)
    {
        try
        {
            return work();
        }
        catch
        {
            opening.GetAwaiter().GetResult().Dispose();
            throw;
        }
    }

    /// <summary>The game, and the sound and the notifications that it is given, made together.</summary>
    sealed class Parts : IDisposable
    {
        readonly DBusNotifications _notifications;

        Parts(SessionOptions options)
        {
            Speaker = new Speaker(options.Log, options.Clock);
            _notifications = new DBusNotifications(
                () => DBusNotifications.SessionBus, AssetFolder.PathOf("art", "app", "icon.svg"), options.Log);
        }

        public Speaker Speaker { get; }
        public GameSession Session { get; private set; } = null!;

        public static Parts Open(SessionOptions options)
        {
            var parts = new Parts(options);
            try
            {
                parts.Session = new GameSession(options with { Audio = parts.Speaker, Notifications = parts._notifications });
                return parts;
            }
            catch
            {
                parts.Dispose();
                throw;
            }
        }

        public void Dispose()
        {
            Session?.Dispose();
            _notifications.Dispose();
            Speaker.Dispose();
        }
    }
}
