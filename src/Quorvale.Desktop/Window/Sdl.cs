/*
 * Declares native SDL2 functions under one library name, which a resolver turns into the file name
 * for the running system. Windows, surfaces and GL contexts are bare handles, with 0 for none, and
 * whoever creates one must free it with the matching call. Text that SDL hands back is copied into
 * managed strings by small wrappers. Order matters to the callers: SdlWindowSystem sets the driver
 * hint before SDL_InitSubSystem, and MainWindow asks for its frame buffer before SDL_CreateWindow.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quorvale.Desktop;

/// <summary>The calls that the window needs, made to the copy of SDL that MonoGame ships.</summary>
static partial class Sdl
{
    public const uint VideoSystem = 0x20;
    public const int Centred = 0x2FFF0000;

    // Window flags
    public const uint OpenGL = 0x2, Hidden = 0x8, Resizable = 0x20, Minimised = 0x40, HighDpi = 0x2000;

    const string Library = "SDL2";

    /// <summary>
    /// An explicit static constructor runs before the first call to any method here, so the
    /// resolver is in place in time. An assembly can have only one, and a second registration
    /// throws. Returning 0 leaves other names, such as kernel32.dll, to the usual search.
    /// </summary>
    static Sdl() => NativeLibrary.SetDllImportResolver(typeof(Sdl).Assembly,
        (name, assembly, paths) => name == Library ? NativeLibrary.Load(FileName, assembly, paths) : 0);

    public enum GlAttribute { RedBits = 0, GreenBits = 1, BlueBits = 2, StencilBits = 7 }

    public static string VideoDriver => Marshal.PtrToStringUTF8(SDL_GetCurrentVideoDriver()) ?? "";
    /// <summary>
    /// SDL keeps the message until another failure replaces it, so read it straight after the call
    /// that failed.
    /// </summary>
    public static string LastError => Marshal.PtrToStringUTF8(SDL_GetError()) ?? "";

    static string FileName =>
        OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0";

    public static string ClipboardText()
    {
        var text = SDL_GetClipboardText();
        var copy = Marshal.PtrToStringUTF8(text) ?? "";
        // The caller owns the clipboard text and must release it with SDL's own free, after the
        // copy is made.
        SDL_free(text);
        return copy;
    }

    /// <summary>An SDL surface that shares the pixels of a BGRA bitmap. Free it before the bitmap.</summary>
    public static nint SurfaceOver(SKBitmap bitmap) =>
        SDL_CreateRGBSurfaceFrom(bitmap.GetPixels(), bitmap.Width, bitmap.Height, 32, bitmap.RowBytes,
            0xff0000, 0xff00, 0xff, bitmap.AlphaType == SKAlphaType.Opaque ? 0 : 0xff000000);

    [LibraryImport(Library)] public static partial int SDL_InitSubSystem(uint systems);
    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)] public static partial int SDL_SetHint(string name, string value);
    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)] public static partial nint SDL_GL_GetProcAddress(string name);
    [LibraryImport(Library)] public static partial int SDL_GL_SetAttribute(GlAttribute attribute, int value);
    [LibraryImport(Library)] public static partial nint SDL_GL_CreateContext(nint window);
    [LibraryImport(Library)] public static partial void SDL_GL_DeleteContext(nint context);
    [LibraryImport(Library)] public static partial int SDL_GL_SetSwapInterval(int interval);
    [LibraryImport(Library)] public static partial void SDL_GL_SwapWindow(nint window);
    /// <summary>
    /// This surface belongs to the window and must not be passed to SDL_FreeSurface.
    /// </summary>
    [LibraryImport(Library)] public static partial nint SDL_GetWindowSurface(nint window);
    [LibraryImport(Library)] public static partial int SDL_UpperBlit(nint source, nint sourceArea, nint target, nint targetArea);
    [LibraryImport(Library)] public static partial int SDL_UpdateWindowSurface(nint window);
    [LibraryImport(Library)] public static partial int SDL_PollEvent(out SdlEvent next);
    /// <summary>
    /// With 0 for the event, it only waits, and what arrives stays queued for SDL_PollEvent.
    /// </summary>
    [LibraryImport(Library)] public static partial int SDL_WaitEventTimeout(nint next, int milliseconds);
    [LibraryImport(Library)] public static partial void SDL_ShowWindow(nint window);
    [LibraryImport(Library)] public static partial void SDL_GetWindowSizeInPixels(nint window, out int width, out int height);
    [LibraryImport(Library)] public static partial int SDL_GetDisplayUsableBounds(int display, out Box bounds);
    [LibraryImport(Library)] public static partial void SDL_DestroyWindow(nint window);
    [LibraryImport(Library)] public static partial void SDL_RestoreWindow(nint window);
    [LibraryImport(Library)] public static partial void SDL_RaiseWindow(nint window);
    [LibraryImport(Library)] public static partial uint SDL_GetWindowFlags(nint window);
    [LibraryImport(Library)] public static partial void SDL_GetWindowSize(nint window, out int width, out int height);
    [LibraryImport(Library)] public static partial void SDL_SetWindowMinimumSize(nint window, int width, int height);
    [LibraryImport(Library)] public static partial void SDL_SetWindowIcon(nint window, nint surface);
    [LibraryImport(Library)] public static partial void SDL_FreeSurface(nint surface);
    [LibraryImport(Library)] public static partial void SDL_EnableScreenSaver();
    [LibraryImport(Library)] public static partial void SDL_DisableScreenSaver();

    /// <summary>
    /// The masks pick channels out of a 32-bit pixel. On a little-endian machine red's 0xff0000 is
    /// the third byte, after blue and green, which matches Bgra8888. An alpha mask of 0 means that
    /// the surface has no alpha channel.
    /// </summary>
    [LibraryImport(Library)]
    private static partial nint SDL_CreateRGBSurfaceFrom(
        nint pixels, int width, int height, int depth, int pitch, uint red, uint green, uint blue, uint alpha);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int SDL_setenv(string name, string value, int overwrite);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int SDL_ShowSimpleMessageBox(uint flags, string title, string message, nint window);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    public static partial nint SDL_CreateWindow(string title, int x, int y, int width, int height, uint flags);

    /// <summary>
    /// These return pointers, not strings, because the marshaller would try to free a returned
    /// string with the runtime's allocator.
    /// </summary>
    [LibraryImport(Library)] private static partial nint SDL_GetError();
    [LibraryImport(Library)] private static partial nint SDL_GetCurrentVideoDriver();
    [LibraryImport(Library)] private static partial nint SDL_GetClipboardText();
    [LibraryImport(Library)] private static partial void SDL_free(nint memory);

    /// <summary>
    /// SDL fills this in directly, so the order and the types must stay those of its rectangle.
    /// </summary>
    public readonly record struct Box(int X, int Y, int Width, int Height);
}
