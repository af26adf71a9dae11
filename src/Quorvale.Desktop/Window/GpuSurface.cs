using SkiaSharp;

namespace Quorvale.Desktop;

/// <summary>Draws straight into the window's own GL frame buffer.</summary>
sealed class GpuSurface(GRContext context) : IDisplaySurface
{
    const int StencilBits = 8;

    GRBackendRenderTarget? _target;
    SKSurface? _surface;

    /// <summary>Null when Skia cannot work with the current GL context.</summary>
    public static GpuSurface? TryCreate()
    {
        // Some drivers hand out a stub for any name, and Skia would call the EGL ones.
        using var functions = GRGlInterface.Create(name => name.StartsWith("egl") ? 0 : Sdl.SDL_GL_GetProcAddress(name));
        return functions is not null && GRContext.CreateGl(functions) is { } context ? new GpuSurface(context) : null;
    }

    public SKCanvas Begin(int width, int height)
    {
        // MonoGame changes GL state behind Skia's back.
        context.ResetContext();
        if (_surface is null || _target!.Size != new SKSizeI(width, height))
        {
            Release();
            var window = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
            _target = new GRBackendRenderTarget(width, height, 0, StencilBits, window);
            _surface = SKSurface.Create(context, _target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }
        return _surface.Canvas;
    }

    public void End() => context.Flush();

    public void Dispose()
    {
        Release();
        context.AbandonContext(releaseResources: true);
        context.Dispose();
    }

    void Release()
    {
        _surface?.Dispose();
        _target?.Dispose();
    }
}
