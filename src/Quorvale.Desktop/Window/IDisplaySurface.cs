using SkiaSharp;

namespace Quorvale.Desktop;

/// <summary>The way from a Skia canvas to the window.</summary>
interface IDisplaySurface : IDisposable
{
    /// <summary>The canvas for the next picture, at the given size in pixels.</summary>
    SKCanvas Begin(int width, int height);

    void End();
}
