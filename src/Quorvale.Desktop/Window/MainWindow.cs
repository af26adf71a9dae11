using Microsoft.Xna.Framework;
using SkiaSharp;
using static Quorvale.Desktop.Sdl;

namespace Quorvale.Desktop;

/// <summary>The native window. It is opened through SDL itself, because MonoGame's own never has a high-DPI surface.</summary>
sealed class MainWindow : IDisposable
{
    const int SmallestHeight = 480;

    readonly nint _window;
    readonly IDisplaySurface _surface;

    /// <exception cref="StartupException">The display refuses the window.</exception>
    public MainWindow(bool gpuDrawing)
    {
        if (gpuDrawing) GpuSurface.AskForFrameBuffer();
        _window = gpuDrawing ? Open(OpenGL) : 0;
        if (_window != 0 && GpuSurface.TryCreate(_window) is { } gpu)
        {
            _surface = gpu;
        }
        else
        {
            SDL_DestroyWindow(_window);
            _window = Open(0);
            if (_window == 0) throw new StartupException($"Cannot open a window: {LastError}");
            _surface = new CpuSurface(_window);
        }
        SDL_SetWindowMinimumSize(_window, WidthFor(SmallestHeight), SmallestHeight);
        SetIcon();
    }

    bool IsMinimised => (SDL_GetWindowFlags(_window) & Minimised) != 0;

    /// <summary>Shows the window and plays the game in it, until it is closed or told to stop.</summary>
    public void Run(GameSession session, TimeProvider clock, Speaker speaker, CancellationToken stop)
    {
        var (world, frames) = (session.World, new FrameDriver(session, clock));
        var (renderer, input) = (new Renderer(world), new WindowInput(_window, world.Input));
        Log.Info($"Drawing with {_surface.GetType().Name} on {VideoDriver}.");
        session.Notifications.Opened += ComeForward;
        SDL_ShowWindow(_window);
        while (input.PassOnEvents() && !stop.IsCancellationRequested)
        {
            var minimised = IsMinimised;
            frames.Tick(minimised);
            speaker.SetPaused(minimised);
            FrameworkDispatcher.Update();
            if (world.KeepScreenAwake && !minimised) SDL_DisableScreenSaver();
            else SDL_EnableScreenSaver();
            if (!minimised) Draw(renderer);
            // Waiting last means that the next frame begins with the newest input.
            Thread.Sleep(frames.UntilNextTick);
        }
    }

    public void Dispose()
    {
        _surface.Dispose();
        SDL_DestroyWindow(_window);
    }

    static nint Open(uint flags)
    {
        var height = FirstHeight();
        return SDL_CreateWindow("Quorvale", Centred, Centred, WidthFor(height), height, flags | Hidden | Resizable | HighDpi);
    }

    static int WidthFor(int height) => height * Screen.Width / Screen.Height;

    /// <summary>As tall as the screen allows with room for a title bar, in steps that keep the shape exact.</summary>
    static int FirstHeight()
    {
        if (SDL_GetDisplayUsableBounds(0, out var free) != 0) return Screen.Height / 2;
        var height = Math.Min(free.Height, free.Width * Screen.Height / Screen.Width) * 9 / 10;
        return Math.Max(SmallestHeight, height - height % 16);
    }

    void ComeForward()
    {
        if (IsMinimised) SDL_RestoreWindow(_window);
        SDL_RaiseWindow(_window);
    }

    void Draw(Renderer renderer)
    {
        // On a high-DPI screen this is more than the window's size, which is what the pointer's position counts in.
        SDL_GetWindowSizeInPixels(_window, out var width, out var height);
        (width, height) = (Math.Max(1, width), Math.Max(1, height));
        renderer.Draw(_surface.Begin(width, height), width, height);
        _surface.End();
    }

    void SetIcon()
    {
        using var image = Renderer.Rasterise(Assets.Sprite("app/icon")!, 2);
        if (image is null) return;
        using var icon = new SKBitmap(image.Width, image.Height, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        image.ReadPixels(icon.Info, icon.GetPixels());
        var surface = SurfaceOver(icon);
        SDL_SetWindowIcon(_window, surface);
        SDL_FreeSurface(surface);
    }
}
