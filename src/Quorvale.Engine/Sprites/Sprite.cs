using System.Globalization;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Quorvale.Engine;

/// <summary>A picture from an SVG file. Its view box is in canvas pixels, and the point (0, 0) is its pivot.</summary>
public sealed class Sprite
{
    readonly Lazy<Rect> _box;
    readonly Lazy<SKPicture?> _picture;
    readonly Lazy<(byte[] Alpha, int Width)> _mask;

    internal Sprite(string key, string path)
    {
        Key = key;
        Path = path;
        _box = new Lazy<Rect>(ReadViewBox);
        _picture = new Lazy<SKPicture?>(ReadPicture);
        _mask = new(() => SpriteRasters.AlphaMask(this));
    }

    /// <summary>Its path under the art folder, without the ending.</summary>
    public string Key { get; }

    /// <summary>Its extent around the pivot in pixels, y down.</summary>
    public Rect Box => _box.Value;

    /// <summary>Its shapes, kept for good: they are small, and reading them takes far longer than turning them into pixels.</summary>
    internal SKPicture? Picture => _picture.Value;

    internal string Path { get; }
    internal string AtlasKey => Key[..Math.Max(0, Key.LastIndexOf('/'))];

    /// <summary>How opaque it is, from 0 to 1, at a point from (0, 0) at its top left to (1, 1).</summary>
    internal float AlphaAt(Vector2 point)
    {
        var (alpha, width) = _mask.Value;
        if (point is not { X: >= 0 and < 1, Y: >= 0 and < 1 })
            return 0;
        return alpha[(int)(point.Y * (alpha.Length / width)) * width + (int)(point.X * width)] / 255f;
    }

    SKPicture? ReadPicture()
    {
        using var svg = new SKSvg();
        if (svg.Load(Path) is not { } picture)
            return null;
        // The document's own picture ends with the document.
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(picture.CullRect).DrawPicture(picture);
        return recorder.EndRecording();
    }

    Rect ReadViewBox()
    {
        using var reader = XmlReader.Create(Path);
        reader.MoveToContent();
        var numbers = (reader.GetAttribute("viewBox") ?? "").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(number => float.Parse(number, CultureInfo.InvariantCulture)).ToArray();
        return numbers is [var x, var y, > 0 and var width, > 0 and var height]
            ? new Rect(x, y, width, height)
            : throw new InvalidDataException($"The sprite {Key} has no view box.");
    }
}
