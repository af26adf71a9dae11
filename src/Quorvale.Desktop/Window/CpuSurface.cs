/*
 * Records each frame as a picture, has BandedBitmap draw it on several threads, then blits the
 * pixels to the window's surface.
 */
using SkiaSharp;
using static Quorvale.Desktop.Sdl;

namespace Quorvale.Desktop;

/// <summary>Draws in memory and copies the result to the window, which needs no OpenGL.</summary>
sealed class CpuSurface(nint window) : IDisplaySurface
{
    readonly SKPictureRecorder _recorder = new();
    BandedBitmap? _bitmap;

    public SKCanvas Begin(int width, int height)
    {
        // With no bitmap yet the left side is null, which differs from any size, so the first
        // frame makes one too.
        if (_bitmap?.Pixels.Info.Size != new SKSizeI(width, height))
        {
            _bitmap?.Dispose();
            _bitmap = new BandedBitmap(width, height);
        }
        return _recorder.BeginRecording(SKRect.Create(width, height));
    }

    public void End()
    {
        using (var frame = _recorder.EndRecording()) _bitmap!.Draw(frame);
        var picture = SurfaceOver(_bitmap.Pixels);
        // The window's surface is fetched for each frame because resizing the window invalidates
        // it.
        SDL_UpperBlit(picture, 0, SDL_GetWindowSurface(window), 0);
        SDL_FreeSurface(picture);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        _recorder.Dispose();
        _bitmap?.Dispose();
    }
}
