/*
 * Finds the glyph and width of a character and builds the sized fonts that draw it. Find picks one
 * of three faces by typeface and weight, and turns to a fourth when that one lacks the character.
 * Each face keeps what it has looked up, by code point.
 */
using System.Collections.Concurrent;
using SkiaSharp;

namespace Quorvale.Engine;

/// <summary>A font file, with the measures of its characters in ems.</summary>
sealed class Font(string file)
{
    const float MeasuredAt = 256;

    static readonly Font DisplayFont = new("LilitaOne-Regular");
    static readonly Font BodyFont = new("Fredoka-SemiBold");
    static readonly Font BoldFont = new("Fredoka-Bold");
    static readonly Font FallbackFont = new("Nunito-ExtraBold");

    readonly SKTypeface _typeface = SKTypeface.FromFile(AssetFolder.PathOf("fonts", file + ".ttf"));
    readonly ConcurrentDictionary<int, Glyph> _glyphs = new();

    public static Glyph Find(Typeface typeface, bool bold, int codePoint)
    {
        var glyph = (typeface == Typeface.Display ? DisplayFont : bold ? BoldFont : BodyFont).Lookup(codePoint);
        // Glyph 0 marks a character that the font lacks; when the fallback lacks it too, its own
        // glyph 0 is returned.
        return glyph.Id != 0 ? glyph : FallbackFont.Lookup(codePoint);
    }

    public SKFont At(float size, bool italic = false) =>
        new(_typeface, size, skewX: italic ? -0.2f : 0) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };

    Glyph Lookup(int codePoint) => _glyphs.GetOrAdd(codePoint, static (codePoint, self) =>
    {
        using var font = self.At(MeasuredAt);
        var id = font.GetGlyph(codePoint);
        // Dividing makes the advance fit all sizes: 128 pixels at size 256 is 0.5 em.
        return new Glyph(self, id, font.MeasureText([id]) / MeasuredAt);
    }, this);

    public readonly record struct Glyph(Font Font, ushort Id, float Advance);
}
