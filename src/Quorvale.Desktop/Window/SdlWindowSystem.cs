using System.Runtime.InteropServices;
using static Quorvale.Desktop.Sdl;

namespace Quorvale.Desktop;

sealed class SdlWindowSystem : IWindowSystem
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
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, CloseInOrder);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, CloseInOrder);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, CloseInOrder);
        AudioChatter.Silence();
        using var speaker = new Speaker(options.Log, options.Clock);
        var icon = AssetFolder.PathOf("art", "app", "icon.svg");
        using var notifications = new DBusNotifications(DBusNotifications.SessionBus, icon, options.Log);
        // The game is put together while the window opens, which some systems allow on the main thread only.
        var opening = Task.Run(() => new GameSession(options with { Audio = speaker, Notifications = notifications }));
        using var window = OpenWindow(options.Settings.Drawing, opening);
        // Made while the game is still being put together, which the first frame waits for.
        using (var image = Renderer.Rasterise(Assets.FindSprite("app/icon")!, 2)!) window.SetIcon(image);
        using var session = opening.GetAwaiter().GetResult();
        StartRehearsal.Begin(options.Settings, options.Log);
        new WindowLoop(window, session, options.Clock, speaker).Run(stop.Token);
        session.Quit();

        void CloseInOrder(PosixSignalContext signal)
        {
            // A second signal ends a game that no longer answers.
            signal.Cancel = !stop.IsCancellationRequested;
            stop.Cancel();
        }
    }

    static MainWindow OpenWindow(Drawing drawing, Task<GameSession> opening)
    {
        try
        {
            return new MainWindow(drawing);
        }
        catch
        {
            opening.GetAwaiter().GetResult().Dispose();
            throw;
        }
    }
}
