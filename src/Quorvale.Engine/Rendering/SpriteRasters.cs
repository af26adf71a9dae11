using System.Collections.Concurrent;
using SkiaSharp;

namespace Quorvale.Engine;

/// <summary>The pixels of sprites at the window's scale. Drawing live SVG is far too slow.</summary>
sealed class SpriteRasters : IDisposable
{
    const int MaxPixels = 4096;
    const int BandPixels = 1 << 17, MostBands = 4;

    readonly ILogSink _log = World.Current.LogSink;
    readonly HashSet<Sprite> _prepared = [];
    readonly HashSet<Sprite> _kept = [];
    readonly ConcurrentDictionary<(Sprite Sprite, int Octave), Lazy<SKImage?>> _images = new();
    float _scale;

    public static SKImage? Rasterise(Sprite sprite, float scale)
    {
        if (sprite.Picture is not { } picture)
            return null;
        var size = sprite.Box.Size * MathF.Min(scale, MaxPixels / MathF.Max(sprite.Box.Width, sprite.Box.Height));
        var info = new SKImageInfo(Math.Max(1, (int)MathF.Round(size.X)), Math.Max(1, (int)MathF.Round(size.Y)));
        using var bitmap = new SKBitmap(info);
        // A picture as large as the screen takes longer than a frame on one core, so several draw a band of it each.
        var bands = Math.Clamp(info.Width * info.Height / BandPixels, 1, MostBands);
        Parallel.For(0, bands, band =>
        {
            using var canvas = new SKCanvas(bitmap);
            canvas.ClipRect(SKRect.Create(0, info.Height * band / bands, info.Width, info.Height * (band + 1) / bands - info.Height * band / bands));
            canvas.Scale(info.Width / picture.CullRect.Width, info.Height / picture.CullRect.Height);
            canvas.DrawPicture(picture);
        });
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    public static (byte[] Alpha, int Width) AlphaMask(Sprite sprite)
    {
        using var image = Rasterise(sprite, 1);
        if (image is null)
            return ([0], 1);
        using var bitmap = SKBitmap.FromImage(image);
        return ([.. bitmap.Pixels.Select(pixel => pixel.Alpha)], bitmap.Width);
    }

    public void SetScale(float pixelsPerCanvasPixel)
    {
        // In steps, so that dragging the window's corner doesn't redraw every sprite at every pixel.
        var scale = MathF.Ceiling(pixelsPerCanvasPixel * 16 - 0.05f) / 16;
        if (scale == _scale)
            return;
        _scale = scale;
        Release(static _ => true);
        RasteriseInBackground(_prepared);
    }

    public void Prepare(IEnumerable<Sprite> sprites) => RasteriseInBackground([.. sprites.Where(_prepared.Add)]);

    public void KeepReady(Sprite sprite)
    {
        _kept.Add(sprite);
        Prepare([sprite]);
    }

    /// <summary>The pixels for drawing a sprite at a magnification: never much smaller than needed, nor over twice as large.</summary>
    public SKImage? Get(Sprite sprite, float magnification) =>
        Entry(sprite, Math.Clamp((int)MathF.Ceiling(MathF.Log2(magnification) - 0.1f), -3, 3)).Value;

    public void KeepOnly(HashSet<string> atlasKeys)
    {
        _prepared.RemoveWhere(IsUnwanted);
        Release(IsUnwanted);

        bool IsUnwanted(Sprite sprite) => !atlasKeys.Contains(sprite.AtlasKey) && !_kept.Contains(sprite);
    }

    public void Dispose() => Release(static _ => true);

    void RasteriseInBackground(IReadOnlyCollection<Sprite> sprites)
    {
        // A world that is never drawn has no scale, and needs no pixels.
        if (_scale == 0 || sprites.Count == 0)
            return;
        var entries = sprites.Select(sprite => Entry(sprite, 0)).ToList();
        Task.Run(() => Parallel.ForEach(entries, entry => _ = entry.Value));
    }

    Lazy<SKImage?> Entry(Sprite sprite, int octave) =>
        _images.GetOrAdd((sprite, octave), static (key, self) => self.NewEntry(key.Sprite, self._scale * MathF.Pow(2, key.Octave)), this);

    Lazy<SKImage?> NewEntry(Sprite sprite, float scale) => new(() =>
    {
        try
        {
            return Rasterise(sprite, scale);
        }
        catch (Exception exception)
        {
            _log.Write(LogLevel.Error, "Can't draw the sprite " + sprite.Key, exception);
            return null;
        }
    });

    void Release(Func<Sprite, bool> unwanted)
    {
        foreach (var (key, entry) in _images)
        {
            if (unwanted(key.Sprite) && _images.TryRemove(key, out _) && entry.IsValueCreated)
                entry.Value?.Dispose();
        }
    }
}
