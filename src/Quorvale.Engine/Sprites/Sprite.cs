using System.Globalization;
using System.Text;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Quorvale.Engine;

/// <summary>A picture from an SVG file. Its view box is in canvas pixels, and the point (0, 0) is its pivot.</summary>
public sealed class Sprite
{
    const string Rehearsal = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="-50 -50 100 100">
         <defs>
          <linearGradient id="a" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#2478dc"/><stop offset="1" stop-color="#fff3cf"/></linearGradient>
          <radialGradient id="b"><stop offset="0.2" stop-color="#fff" stop-opacity="0.45"/><stop offset="1" stop-color="#fff" stop-opacity="0"/></radialGradient>
          <path id="c" d="M-40 -40L0 -40Q10 -30 0 -20T-10 0ZM-45 -45h10v10h-10ZM5 5V15H15v-10z"/>
          <clipPath id="d"><use href="#c"/></clipPath>
         </defs>
         <rect x="-50" y="-50" width="100" height="100" fill="url(#a)"/>
         <g clip-path="url(#d)" opacity="0.5" transform="translate(2 3)">
          <ellipse cx="0" cy="0" rx="20" ry="10" fill="url(#b)"/>
          <circle cx="-20" cy="-20" r="5" fill="#123456" stroke="#000" stroke-width="2" transform="rotate(30)"/>
         </g>
         <use href="#c" x="3" y="4" fill="#4e9c6f" transform="scale(0.5)"/>
         <path d="M0 0a5 5 0 0 1 10 0A5 5 0 0 0 20 0c5 5 10 5 15 0s5 -5 10 0q5 5 10 0t10 0l5 5m2 2C1 1 2 2 3 3S4 4 5 5H8V9h-2v-2"
          fill="none" stroke="#fff" stroke-linecap="round" stroke-linejoin="round" stroke-dasharray="2 1"/>
        </svg>
        """;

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

    /// <summary>Where the pictures are kept between runs; none in a game that is never drawn.</summary>
    internal static PictureCache? Cache { get; set; }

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

    /// <summary>
    /// Reads a small picture with each kind of shape, paint and reference that the art uses, and throws it away. The first file
    /// read in a process takes three times as long as later ones, and the first screen waits for its picture, so reading this
    /// beside it readies much of the code that it needs.
    /// </summary>
    internal static void Rehearse()
    {
        using var file = new MemoryStream(Encoding.UTF8.GetBytes(Rehearsal));
        using var picture = Read(svg => svg.Load(file));
    }

    SKPicture? ReadPicture() => Cache is { } cache ? cache.Read(Path, ReadSvg) : ReadSvg(File.ReadAllBytes(Path));

    internal static SKPicture? ReadSvg(byte[] file)
    {
        using var stream = new MemoryStream(file, writable: false);
        return Read(svg => svg.Load(stream));
    }

    static SKPicture? Read(Func<SKSvg, SKPicture?> load)
    {
        using var svg = new SKSvg();
        if (load(svg) is not { } picture)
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
