using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;
using static Quorvale.Desktop.Sdl;

namespace Quorvale.Desktop;

/// <summary>The native window, and the game that plays in it.</summary>
sealed class MainWindow : Microsoft.Xna.Framework.Game
{
    const int SmallestHeight = 480;

    readonly SessionOptions _options;
    readonly CancellationToken _stop;
    readonly Speaker _speaker;
    readonly GameSession _session;
    readonly FrameDriver _frames;
    readonly Renderer _renderer;
    IDisplaySurface? _surface;
    WindowInput? _input;

    public MainWindow(GameSession session, SessionOptions options, Speaker speaker, CancellationToken stop)
    {
        (_session, _options, _speaker, _stop) = (session, options, speaker, stop);
        _frames = new FrameDriver(session, options.Clock);
        _renderer = new Renderer(session.World);

        var height = FirstHeight();
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = WidthFor(height),
            PreferredBackBufferHeight = height,
            PreferredDepthStencilFormat = DepthFormat.Depth24Stencil8,
            GraphicsProfile = GraphicsProfile.HiDef,
            // The frames pace themselves, and a covered window's swap may wait for a refresh that never comes.
            SynchronizeWithVerticalRetrace = false,
        };
        Window.Title = "Quorvale";
        Window.AllowUserResizing = true;
        IsMouseVisible = true;
        IsFixedTimeStep = false;
        InactiveSleepTime = TimeSpan.Zero;
    }

    protected override void Initialize()
    {
        base.Initialize();
        SDL_SetWindowMinimumSize(Window.Handle, WidthFor(SmallestHeight), SmallestHeight);
        SetIcon();
        _session.Notifications.Opened += ComeForward;
        _input = new WindowInput(Window.Handle, _session.World.Input);
        _surface = (_options.Settings.GpuDrawing ? GpuSurface.TryCreate() : null) ?? (IDisplaySurface)new CpuSurface(GraphicsDevice);
        Log.Info($"Drawing with {_surface.GetType().Name} on {VideoDriver}.");
    }

    protected override void Update(GameTime gameTime)
    {
        if (_stop.IsCancellationRequested)
        {
            Exit();
            return;
        }
        var minimised = (SDL_GetWindowFlags(Window.Handle) & Minimised) != 0;
        _frames.Tick(minimised);
        _speaker.SetPaused(minimised);
        if (_session.World.KeepScreenAwake && !minimised) SDL_DisableScreenSaver();
        else SDL_EnableScreenSaver();
        base.Update(gameTime);
    }

    protected override bool BeginDraw()
    {
        if (_session.World.HasFocus) return base.BeginDraw();
        AwaitNextTick();
        return false;
    }

    protected override void Draw(GameTime gameTime)
    {
        SDL_GL_GetDrawableSize(Window.Handle, out var width, out var height);
        (width, height) = (Math.Max(1, width), Math.Max(1, height));
        _renderer.Draw(_surface!.Begin(width, height), width, height);
        _surface.End();
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        // Waiting last means that the next frame begins with the newest input.
        AwaitNextTick();
    }

    protected override void Dispose(bool disposing)
    {
        // All three need the devices that the base class closes.
        if (disposing)
        {
            _input?.Dispose();
            _surface?.Dispose();
            _speaker.Dispose();
        }
        base.Dispose(disposing);
    }

    void ComeForward()
    {
        if ((SDL_GetWindowFlags(Window.Handle) & Minimised) != 0) SDL_RestoreWindow(Window.Handle);
        SDL_RaiseWindow(Window.Handle);
    }

    void AwaitNextTick() => Thread.Sleep(_frames.UntilNextTick);

    static int WidthFor(int height) => height * Screen.Width / Screen.Height;

    /// <summary>As tall as the screen allows with room for a title bar, in steps that keep the shape exact.</summary>
    static int FirstHeight()
    {
        if (SDL_GetDisplayUsableBounds(0, out var free) != 0) return Screen.Height / 2;
        var height = Math.Min(free.Height, free.Width * Screen.Height / Screen.Width) * 9 / 10;
        return Math.Max(SmallestHeight, height - height % 16);
    }

    void SetIcon()
    {
        using var image = Renderer.Rasterise(Assets.Sprite("app/icon")!, 2);
        if (image is null) return;
        using var icon = new SKBitmap(image.Width, image.Height, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        image.ReadPixels(icon.Info, icon.GetPixels());
        var surface = SDL_CreateRGBSurfaceFrom(
            icon.GetPixels(), icon.Width, icon.Height, 32, icon.RowBytes, 0xff0000, 0xff00, 0xff, 0xff000000);
        SDL_SetWindowIcon(Window.Handle, surface);
        SDL_FreeSurface(surface);
    }
}
