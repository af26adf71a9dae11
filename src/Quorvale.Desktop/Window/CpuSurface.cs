using SkiaSharp;
using static Quorvale.Desktop.Sdl;

namespace Quorvale.Desktop;

/// <summary>Draws in memory and copies the result to the window, which needs no OpenGL.</summary>
sealed class CpuSurface(nint window) : IDisplaySurface
{
    SKBitmap? _pixels;
    SKCanvas? _canvas;

    public SKCanvas Begin(int width, int height)
    {
        if (_canvas is null || _pixels!.Info.Size != new SKSizeI(width, height))
        {
            Dispose();
            _pixels = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Opaque);
            _canvas = new SKCanvas(_pixels);
        }
        return _canvas;
    }

    public void End()
    {
        var picture = SurfaceOver(_pixels!);
        SDL_UpperBlit(picture, 0, SDL_GetWindowSurface(window), 0);
        SDL_FreeSurface(picture);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        _canvas?.Dispose();
        _pixels?.Dispose();
    }
}
