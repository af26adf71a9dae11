using SkiaSharp;

namespace Quorvale.Engine;

/// <summary>Draws shapes and sprites in the own coordinates of whatever is being drawn: pixels, y down.</summary>
public sealed class Painter
{
    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    readonly SKPaint _shape = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
    readonly SKPaint _picture = new();
    readonly Dictionary<Color, SKColorFilter> _tints = [];
    readonly Dictionary<(Color, Color), SKPaint> _washes = [];
    readonly SpriteRasters _rasters;
    SKCanvas _canvas = null!;
    Matrix3x2 _toSurface;
    Matrix3x2? _applied;

    internal Painter(SpriteRasters rasters) => _rasters = rasters;

    /// <summary>From the coordinates being drawn in to the canvas's.</summary>
    internal Matrix3x2 Matrix { get; set; }

    internal float Alpha { get; set; }

    /// <summary>How much sharper than its size a sprite must be, because its node is enlarged.</summary>
    float Detail => MathF.Max(1, MathF.Sqrt(MathF.Abs(Matrix.GetDeterminant())) * 0.85f);

    SKCanvas Canvas
    {
        get
        {
            if (_applied != Matrix)
            {
                var m = Matrix * _toSurface;
                _canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
                _applied = Matrix;
            }
            return _canvas;
        }
    }

    /// <summary>Fills a rectangle with round corners.</summary>
    public void Fill(Rect rect, Color color, float radius = 0) => Canvas.DrawRoundRect(ToSkia(rect), radius, radius, Shape(color));

    /// <summary>Draws a line along the edge of a rectangle with round corners.</summary>
    public void Stroke(Rect rect, Color color, float width, float radius = 0) =>
        Canvas.DrawRoundRect(ToSkia(rect), radius, radius, Shape(color, width));

    /// <summary>Draws a straight line with round ends.</summary>
    public void Line(Vector2 from, Vector2 to, Color color, float width)
    {
        _shape.StrokeCap = SKStrokeCap.Round;
        Canvas.DrawLine(from.X, from.Y, to.X, to.Y, Shape(color, width));
        _shape.StrokeCap = SKStrokeCap.Butt;
    }

    /// <summary>Fills a part of the ellipse in a rectangle, clockwise from the top; with a width, only its rim.</summary>
    public void Arc(Rect rect, float fraction, Color color, float width = 0)
    {
        if (fraction >= 1)
            Canvas.DrawOval(ToSkia(rect), Shape(color, width));
        else if (fraction > 0)
            Canvas.DrawArc(ToSkia(rect), -90, 360 * fraction, useCenter: width == 0, Shape(color, width));
    }

    /// <summary>Stretches a sprite over a rectangle.</summary>
    public void Sprite(Sprite sprite, Rect rect, Color? tint = null)
    {
        var magnification = MathF.Max(rect.Width / sprite.Box.Width, rect.Height / sprite.Box.Height);
        if (magnification > 0 && _rasters.Get(sprite, magnification * Detail) is { } image)
            Canvas.DrawImage(image, ToSkia(rect), Smooth, Picture(tint));
    }

    /// <summary>Repeats a sprite over a rectangle, from its top left corner.</summary>
    public void Tiles(Sprite sprite, Rect rect, Color? tint = null)
    {
        if (_rasters.Get(sprite, Detail) is not { } image)
            return;
        // A single row or column must not pick up the opposite edge.
        static SKShaderTileMode Mode(float length, float tile) => length > tile + 0.5f ? SKShaderTileMode.Repeat : SKShaderTileMode.Clamp;
        var placement = SKMatrix.CreateScaleTranslation(sprite.Box.Width / image.Width, sprite.Box.Height / image.Height, rect.X, rect.Y);
        using var shader = image.ToShader(Mode(rect.Width, sprite.Box.Width), Mode(rect.Height, sprite.Box.Height), Smooth, placement);
        _picture.Shader = shader;
        Canvas.DrawRect(ToSkia(rect), Picture(tint));
        _picture.Shader = null;
    }

    /// <summary>Stretches a sprite over a rectangle, leaving its corners as they are.</summary>
    public void NineSlice(Sprite sprite, Rect rect, Edges corners, Color? tint = null)
    {
        if (_rasters.Get(sprite, Detail) is not { } image)
            return;
        var scale = image.Width / sprite.Box.Width;
        var middle = new Rect(Vector2.Zero, sprite.Box.Size).Inset(corners).Transform(Matrix3x2.CreateScale(scale));
        var outer = Matrix;
        Matrix = Matrix3x2.CreateScale(1 / scale) * outer;
        var target = ToSkia(rect.Transform(Matrix3x2.CreateScale(scale)));
        Canvas.DrawImageNinePatch(image, SKRectI.Round(ToSkia(middle)), target, SKFilterMode.Linear, Picture(tint));
        Matrix = outer;
    }

    internal void Begin(SKCanvas canvas, Matrix3x2 toSurface) =>
        (_canvas, _toSurface, _applied, Matrix, Alpha) = (canvas, toSurface, null, Matrix3x2.Identity, 1);

    internal void Text(SKTextBlob blob, Vector2 at, Color color, float outline = 0) => Canvas.DrawText(blob, at.X, at.Y, Shape(color, outline));

    internal void PushClip(Rect rect, float radius = 0)
    {
        Canvas.Save();
        if (radius == 0)
        {
            _canvas.ClipRect(ToSkia(rect));
            return;
        }
        using var rounded = new SKRoundRect(ToSkia(rect), radius);
        _canvas.ClipRoundRect(rounded, antialias: true);
    }

    /// <summary>What is drawn until <see cref="Pop"/> fades as one picture, so that its parts don't show through each other.</summary>
    internal void PushFade(Rect rect, float alpha) => Canvas.SaveLayer(ToSkia(rect), Shape(Color.White.Fade(alpha)));

    /// <summary>What is drawn until <see cref="Pop"/> shows in the shades from one colour to another, dark to light.</summary>
    internal void PushWash(Rect rect, Color dark, Color light)
    {
        if (!_washes.TryGetValue((dark, light), out var paint))
        {
            // The lightness of a pixel picks its place between the two colours; its opacity stays.
            float[] lightness = [0.299f, 0.587f, 0.114f];
            var matrix = new float[20];
            foreach (var (row, from, to) in new[] { (0, dark.R, light.R), (1, dark.G, light.G), (2, dark.B, light.B) })
            {
                for (var column = 0; column < 3; column++)
                    matrix[row * 5 + column] = lightness[column] * (to - from);
                matrix[row * 5 + 4] = from;
            }
            matrix[18] = 1;
            _washes[(dark, light)] = paint = new SKPaint { ColorFilter = SKColorFilter.CreateColorMatrix(matrix) };
        }
        Canvas.SaveLayer(ToSkia(rect), paint);
    }

    internal void Pop()
    {
        _canvas.Restore();
        _applied = null;
    }

    static SKRect ToSkia(Rect rect) => SKRect.Create(rect.X, rect.Y, rect.Width, rect.Height);

    static SKColor ToSkia(Color color) => new(Color.Byte(color.R), Color.Byte(color.G), Color.Byte(color.B), Color.Byte(color.A));

    SKPaint Shape(Color color, float strokeWidth = 0)
    {
        _shape.Color = ToSkia(color.Fade(Alpha));
        _shape.IsStroke = strokeWidth > 0;
        _shape.StrokeWidth = strokeWidth;
        return _shape;
    }

    SKPaint Picture(Color? tint)
    {
        var opaque = (tint ?? Color.White) with { A = 1 };
        SKColorFilter? filter = null;
        if (opaque != Color.White && !_tints.TryGetValue(opaque, out filter))
        {
            // An animated tint passes through any number of colours.
            if (_tints.Count > 64)
                _tints.Clear();
            _tints[opaque] = filter = SKColorFilter.CreateBlendMode(ToSkia(opaque), SKBlendMode.Modulate);
        }
        _picture.ColorFilter = filter;
        _picture.Color = ToSkia(Color.White.Fade(Alpha * (tint?.A ?? 1)));
        return _picture;
    }
}
