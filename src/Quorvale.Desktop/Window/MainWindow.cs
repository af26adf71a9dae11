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
    public MainWindow(Drawing drawing)
    {
        GpuSurface.AskForFrameBuffer();
        _window = drawing == Drawing.Cpu ? 0 : Open(OpenGL);
        if (_window != 0 && GpuSurface.TryCreate(_window, evenEmulated: drawing == Drawing.Gpu) is { } gpu)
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
    }

    public nint Handle => _window;
    public bool IsMinimised => (SDL_GetWindowFlags(_window) & Minimised) != 0;
    public string DrawsWith => $"{_surface.GetType().Name} on {VideoDriver}";

    /// <summary>On a high-DPI screen this is more than the window's size, which is what the pointer's position counts in.</summary>
    public (int Width, int Height) PixelSize
    {
        get
        {
            SDL_GetWindowSizeInPixels(_window, out var width, out var height);
            return (Math.Max(1, width), Math.Max(1, height));
        }
    }

    public void Show() => SDL_ShowWindow(_window);

    public void ComeForward()
    {
        if (IsMinimised) SDL_RestoreWindow(_window);
        SDL_RaiseWindow(_window);
    }

    /// <summary>Shows what is drawn on a canvas of the given width and height.</summary>
    public void Draw(Action<SKCanvas, int, int> draw)
    {
        var (width, height) = PixelSize;
        draw(_surface.Begin(width, height), width, height);
        _surface.End();
    }

    public void SetIcon(SKImage image)
    {
        using var icon = new SKBitmap(image.Width, image.Height, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        image.ReadPixels(icon.Info, icon.GetPixels());
        var surface = SurfaceOver(icon);
        SDL_SetWindowIcon(_window, surface);
        SDL_FreeSurface(surface);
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
}
