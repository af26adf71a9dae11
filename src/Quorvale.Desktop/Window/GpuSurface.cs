using System.Runtime.InteropServices;
using SkiaSharp;
using static Quorvale.Desktop.Sdl;

namespace Quorvale.Desktop;

/// <summary>Draws straight into the window's own GL frame buffer.</summary>
sealed class GpuSurface(nint window, nint gl, GRContext context) : IDisplaySurface
{
    const int StencilBits = 8;

    // OpenGL emulated on the processor takes three times the work of drawing there directly.
    static readonly string[] Emulators = ["llvmpipe", "softpipe", "SwiftShader", "Software", "Basic Render"];

    GRBackendRenderTarget? _target;
    SKSurface? _surface;

    /// <summary>Says what Skia needs of the frame buffer, which is fixed when a window is opened.</summary>
    public static void AskForFrameBuffer()
    {
        foreach (var attribute in (GlAttribute[])[GlAttribute.RedBits, GlAttribute.GreenBits, GlAttribute.BlueBits])
            SDL_GL_SetAttribute(attribute, 8);
        SDL_GL_SetAttribute(GlAttribute.StencilBits, StencilBits);
    }

    /// <summary>Null when the window has no GL context that Skia can work with.</summary>
    public static GpuSurface? TryCreate(nint window, bool evenEmulated)
    {
        var gl = SDL_GL_CreateContext(window);
        if (gl == 0) return null;
        // The frames pace themselves, and a covered window's swap may wait for a refresh that never comes.
        SDL_GL_SetSwapInterval(0);
        // Some drivers hand out a stub for any name, and Skia would call the EGL ones.
        using var functions = evenEmulated || !IsEmulated()
            ? GRGlInterface.Create(name => name.StartsWith("egl") ? 0 : SDL_GL_GetProcAddress(name))
            : null;
        if (functions is not null && GRContext.CreateGl(functions) is { } context) return new GpuSurface(window, gl, context);
        SDL_GL_DeleteContext(gl);
        return null;
    }

    public SKCanvas Begin(int width, int height)
    {
        if (_surface is null || _target!.Size != new SKSizeI(width, height))
        {
            Release();
            context.ResetContext();
            var frameBuffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
            _target = new GRBackendRenderTarget(width, height, 0, StencilBits, frameBuffer);
            _surface = SKSurface.Create(context, _target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }
        return _surface.Canvas;
    }

    public void End()
    {
        context.Flush();
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        Release();
        context.AbandonContext(releaseResources: true);
        context.Dispose();
        SDL_GL_DeleteContext(gl);
    }

    static unsafe bool IsEmulated()
    {
        const int RendererName = 0x1F01;
        var getString = (delegate* unmanaged<int, nint>)SDL_GL_GetProcAddress("glGetString");
        return getString is not null && Marshal.PtrToStringUTF8(getString(RendererName)) is { } name && Array.Exists(Emulators, name.Contains);
    }

    void Release()
    {
        _surface?.Dispose();
        _target?.Dispose();
    }
}
