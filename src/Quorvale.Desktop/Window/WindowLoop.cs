using Microsoft.Xna.Framework;
using SkiaSharp;
using static Quorvale.Desktop.Sdl;

namespace Quorvale.Desktop;

/// <summary>Plays a game in a window, frame by frame.</summary>
sealed class WindowLoop(MainWindow window, GameSession session, TimeProvider clock, Speaker speaker)
{
    readonly FrameDriver _frames = new(session, clock);
    readonly WindowInput _input = new(window.Handle, session.World.Input);
    readonly Renderer _renderer = new(session.World);
    Action<SKCanvas, int, int>? _draw;

    /// <summary>Shows the window and plays, until it is closed or told to stop.</summary>
    /// <param name="shown">Runs once the first frame is on the screen, for what the start need not wait for.</param>
    public void Run(CancellationToken stop, Action? shown = null)
    {
        session.Notifications.Opened += window.ComeForward;
        window.Show();
        _renderer.Prepare(window.PixelSize.Width, window.PixelSize.Height);
        for (var first = true; _input.PassOnEvents() && !stop.IsCancellationRequested; first = false)
        {
            Update();
            Draw();
            if (first)
            {
                Log.Info($"Drawing with {window.DrawsWith}.");
                QuietStart.End();
                shown?.Invoke();
            }
            // Waiting last means that the next frame begins with the newest input.
            Wait();
        }
    }

    public void Update()
    {
        var minimised = window.IsMinimised;
        _frames.Tick(minimised);
        speaker.SetPaused(minimised);
        FrameworkDispatcher.Update();
        if (session.World.KeepScreenAwake && !minimised) SDL_DisableScreenSaver();
        else SDL_EnableScreenSaver();
    }

    public void Draw()
    {
        if (_frames.DrawsThisFrame && !window.IsMinimised) window.Draw(_draw ??= _renderer.Draw);
    }

    public void Wait()
    {
        // Out of sight the ticks are far apart, and coming back must not have to wait for one.
        if (session.World.HasFocus) Thread.Sleep(_frames.UntilNextTick);
        else SDL_WaitEventTimeout(0, (int)_frames.UntilNextTick.TotalMilliseconds);
    }
}
