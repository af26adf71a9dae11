using SkiaSharp;

namespace Quorvale.Engine;

/// <summary>Draws a world's frame on any Skia canvas: the window's, or one in memory.</summary>
public sealed class Renderer
{
    // Shadows, outlines and badges reach a little beyond a widget's bounds.
    const float Overhang = -160;

    static readonly Matrix3x2 PixelsToUnits = Matrix3x2.CreateScale(1 / Screen.PixelsPerUnit, -1 / Screen.PixelsPerUnit);

    readonly List<Sighted> _sighted = [];
    readonly World _world;
    readonly SpriteRasters _rasters;
    readonly Painter _painter;

    /// <summary>Makes a renderer for a world.</summary>
    public Renderer(World world)
    {
        world.MakeCurrent();
        _world = world;
        _rasters = world.Get<SpriteRasters>();
        _painter = new Painter(_rasters);
    }

    /// <summary>The colour behind the picture, where it doesn't fill the surface.</summary>
    public static SKColor Backdrop { get; } = new(0x1c, 0x12, 0x22);

    /// <summary>How many of the world's drawables were in view in the last frame drawn.</summary>
    public int DrawablesInView { get; private set; }

    /// <summary>
    /// Lays out and draws texts on a scrap canvas in the background. Otherwise the first frame spends much of its time compiling
    /// the text's code, which a published build can't compile ahead where it uses the runtime's collections of the engine's types,
    /// and the first colour named in a text reads the whole table of names.
    /// </summary>
    public static void Rehearse() => Task.Run(() =>
    {
        using var surface = SKSurface.Create(new SKImageInfo(256, 128));
        var painter = new Painter(rasters: null!) { Matrix = Matrix3x2.Identity, Alpha = 1 };
        painter.Begin(surface.Canvas, Matrix3x2.Identity);
        foreach (var (typeface, outlined) in (ReadOnlySpan<(Typeface, bool)>)[(Typeface.Body, false), (Typeface.Display, true)])
        {
            new TextBlock("<b>Dig</b> deep, <color=orange>get rich</color>: 1.5K Ünïcode", new TextStyle(typeface, 32, Color.White, outlined), false)
                .Fit(new Vector2(256, 128), wrap: true, Align.Center)
                .Draw(painter, Vector2.Zero, Color.White);
        }
    });

    /// <summary>A sprite as pixels, at a scale; null when its file draws nothing.</summary>
    public static SKImage? Rasterise(Sprite sprite, float scale) => SpriteRasters.Rasterise(sprite, scale);

    /// <summary>
    /// Tells the world the size of the surface it will be drawn on, so that the pixels of its sprites can be made before the
    /// first frame needs them.
    /// </summary>
    public void Prepare(int width, int height) => FitInto(width, height);

    /// <summary>Draws the frame as large as fits a surface of the given size, and centred.</summary>
    public void Draw(SKCanvas canvas, int width, int height)
    {
        var picture = FitInto(width, height);
        var scale = picture.Width / Screen.Width;

        var saved = canvas.Save();
        canvas.Clear(Backdrop);
        _painter.Begin(canvas, Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(picture.Position));
        _painter.PushClip(Screen.Bounds);
        DrawablesInView = 0;
        Guard.Run(this, static self => self.Draw(self._world.Scene));
        Guard.Run(this, static self => self.Draw(self._world.Overlay));
        canvas.RestoreToCount(saved);
    }

    /// <summary>Draws the frame in memory and encodes it as a PNG.</summary>
    public byte[] ToPng(int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        Draw(surface.Canvas, width, height);
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    Rect FitInto(int width, int height)
    {
        _world.MakeCurrent();
        var picture = Screen.FitInto(width, height);
        _world.ScreenPixels = ((int)picture.Width, (int)picture.Height);
        _rasters.SetScale(picture.Width / Screen.Width);
        return picture;
    }

    void Draw(Scene scene)
    {
        _sighted.Clear();
        Sight(scene.Root, scene.Camera.Matrix, 1);
        _sighted.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        DrawablesInView += _sighted.Count;
        foreach (var (drawable, matrix, alpha, _) in _sighted)
        {
            (_painter.Matrix, _painter.Alpha) = (matrix, alpha);
            drawable.Draw(_painter);
        }

        scene.UpdateLayout();
        Draw(scene.Canvas, Matrix3x2.Identity, Screen.Bounds);
    }

    void Sight(Node node, Matrix3x2 outer, float alpha)
    {
        alpha *= node.Alpha;
        if (!node.Active || alpha <= 0)
            return;
        var matrix = node.LocalMatrix * outer;
        if (node is Drawable { Visible: true } drawable)
        {
            var pixels = PixelsToUnits * matrix;
            if (drawable.Box.Transform(pixels).Overlaps(Screen.Bounds))
                _sighted.Add(new Sighted(drawable, pixels, alpha, ((long)drawable.SortingOrder << 32) + _sighted.Count));
        }
        for (var i = 0; i < node.Children.Count; i++)
            Sight(node.Children[i], matrix, alpha);
    }

    void Draw(Widget widget, Matrix3x2 outer, Rect visible)
    {
        if (!widget.Active || widget.Alpha <= 0)
            return;
        var matrix = widget.DrawnMatrix * outer;
        var reach = widget.LocalBounds.Inset(Overhang);
        if (widget.Size != Vector2.Zero && !reach.Transform(matrix).Overlaps(visible))
            return;

        (_painter.Matrix, _painter.Alpha) = (matrix, 1);
        var fadesAsGroup = widget.Alpha < 1 && widget.Children.Count > 0;
        if (fadesAsGroup)
            _painter.PushFade(reach, widget.Alpha);
        else
            _painter.Alpha = widget.Alpha;
        widget.Draw(_painter);

        var wash = widget.Wash;
        if (wash is { } shades)
            _painter.PushWash(reach, shades.Dark, shades.Light);
        if (widget.Clips)
        {
            _painter.PushClip(widget.LocalBounds, widget.ClipRadius);
            visible = widget.LocalBounds.Transform(matrix);
        }
        for (var i = 0; i < widget.Children.Count; i++)
        {
            if (widget.Children[i] is Widget child)
                Draw(child, matrix, visible);
        }
        if (widget.Clips)
            _painter.Pop();
        if (wash is not null)
            _painter.Pop();

        (_painter.Matrix, _painter.Alpha) = (matrix, 1);
        widget.DrawOver(_painter);
        if (fadesAsGroup)
            _painter.Pop();
    }

    readonly record struct Sighted(Drawable Drawable, Matrix3x2 Matrix, float Alpha, long Order);
}
