using System.Globalization;
using System.Xml;

namespace Quorvale.Engine;

/// <summary>A picture from an SVG file. Its view box is in canvas pixels, and the point (0, 0) is its pivot.</summary>
public sealed class Sprite
{
    readonly Lazy<Rect> _box;

    internal Sprite(string key, string path)
    {
        Key = key;
        Path = path;
        _box = new Lazy<Rect>(ReadViewBox);
    }

    /// <summary>Its path under the art folder, without the ending.</summary>
    public string Key { get; }

    /// <summary>Its extent around the pivot in pixels, y down.</summary>
    public Rect Box => _box.Value;

    internal string Path { get; }
    internal string AtlasKey => Key[..Math.Max(0, Key.LastIndexOf('/'))];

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
