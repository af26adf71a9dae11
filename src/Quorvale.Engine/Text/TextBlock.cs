/*
 * Turns marked-up text into cells, one per character, and lays them out in ems, so that a new size
 * needs new line breaks but no new measuring. Fit tries smaller sizes until the lines fit the box,
 * and Draw then builds glyph runs once and reuses them until the fit changes. Fit has to come
 * before Draw and Extent, which read the box that it stored. Measure shares the list of lines with
 * Fit and therefore cancels the stored fit.
 */
using SkiaSharp;

namespace Quorvale.Engine;

/// <summary>A text that is measured, broken into lines, shrunk into a box and drawn.</summary>
sealed class TextBlock(string text, TextStyle style, bool literal)
{
    const float LineHeight = 1.2f;
    const float Baseline = 0.95f;
    const float Outline = 0.2f;
    const float Tolerance = 0.01f;

    readonly Cell[] _cells = [.. RichText.Parse(text, literal).Select(letter => Cell.Of(letter, style))];
    /// <summary>
    /// Indexes into _cells, with End exclusive; the width is in ems and leaves out the rim.
    /// </summary>
    readonly List<(int Start, int End, float Width)> _lines = [];
    List<(SKTextBlob Blob, Color? Color)>? _runs;
    (Vector2 Box, bool Wrap, Align Align)? _fit;
    float? _unbrokenWidth;

    /// <summary>The size of the letters after shrinking.</summary>
    public float FittedSize { get; private set; }

    /// <summary>Where the letters lie in the box that they were fitted to.</summary>
    public Rect Extent
    {
        get
        {
            var (box, _, align) = _fit!.Value;
            var width = _lines.Max(line => line.Width) + Rim;
            var height = _lines.Count * LineHeight * FittedSize;
            return new Rect(align.Offset(box.X - width * FittedSize), (box.Y - height) / 2, width * FittedSize, height);
        }
    }

    // When wrapping, it rather shrinks on one line down to wrapBelow, if that is given.
    public Vector2 Measure(float width, bool wrap, float? wrapBelow = null)
    {
        // The lines are about to be overwritten, so the next Fit must not take its shortcut.
        _fit = null;
        return BreakLines(style.Size, width, wrap && !FitsOnOneLine(width, wrapBelow));
    }

    public TextBlock Fit(Vector2 box, bool wrap, Align align, float? wrapBelow = null)
    {
        var oneLine = wrap && FitsOnOneLine(box.X, wrapBelow);
        wrap &= !oneLine;
        if (_fit == (box, wrap, align))
            return this;
        _fit = (box, wrap, align);
        // The old blobs hold positions for the old size and box, and this block owns them.
        _runs?.ForEach(static run => run.Blob.Dispose());
        _runs = null;
        // On the one line that it keeps, it shrinks no further than it was allowed to.
        var smallest = oneLine ? MathF.Min(wrapBelow!.Value, style.Size) : 4;
        // Each step takes off 4%, as from 50 to 48 to 46.08. At the smallest size it stops even if
        // the text still overflows.
        for (FittedSize = style.Size; ; FittedSize = MathF.Max(smallest, FittedSize * 0.96f))
        {
            var extent = BreakLines(FittedSize, box.X, wrap);
            if (extent.X <= box.X + Tolerance && extent.Y <= box.Y + Tolerance || FittedSize <= smallest)
                break;
        }
        if (wrap && align == Align.Center && _lines.Count > 1)
            EvenOutLines(box.X);
        return this;
    }

    public void Draw(Painter painter, Vector2 at, Color color)
    {
        _runs ??= MakeRuns();
        if (style.Outlined)
        {
            // Outlines of all runs go down before any fill, or one run's outline would cover its
            // neighbour's letters. The first of the two sits 5% of the size lower and thickens the
            // bottom edge.
            foreach (var (blob, _) in _runs)
            {
                painter.Text(blob, at + new Vector2(0, FittedSize * 0.05f), Palette.Ink, FittedSize * Outline);
                painter.Text(blob, at, Palette.Ink, FittedSize * Outline);
            }
        }
        foreach (var (blob, own) in _runs)
            painter.Text(blob, at, own ?? color);
    }

    float Rim => style.Outlined ? Outline : 0;

    bool FitsOnOneLine(float width, float? size) => size is { } smallest && UnbrokenWidth * MathF.Min(smallest, style.Size) <= width + Tolerance;

    // In ems: the widest line where the text itself breaks.
    float UnbrokenWidth
    {
        get
        {
            if (_unbrokenWidth is null)
            {
                var widest = 0f;
                // NextLine ends the last line with a start of Length + 1, so an empty text, or one
                // that ends in a break, still gets its empty line.
                for (var start = 0; start <= _cells.Length;)
                {
                    var (_, next, ems) = NextLine(start, float.PositiveInfinity);
                    (widest, start) = (MathF.Max(widest, ems), next);
                }
                _unbrokenWidth = widest + Rim;
            }
            return _unbrokenWidth.Value;
        }
    }

    Vector2 BreakLines(float size, float width, bool wrap)
    {
        _lines.Clear();
        // The limit is in ems, less the rim: an outlined text of size 40 in 200 pixels gets about
        // 200 / 40 - 0.2 = 4.8.
        var limit = wrap ? (width + Tolerance) / size - Rim : float.PositiveInfinity;
        var widest = 0f;
        for (var start = 0; start <= _cells.Length;)
        {
            var (end, next, ems) = NextLine(start, limit);
            _lines.Add((start, end, ems));
            widest = MathF.Max(widest, ems);
            start = next;
        }
        return new Vector2(widest + Rim, _lines.Count * LineHeight) * size;
    }

    // As narrow as the same number of lines allows, so that no word is left alone on the last.
    void EvenOutLines(float width)
    {
        var count = _lines.Count;
        for (var narrower = width * 0.96f; narrower > FittedSize; narrower *= 0.96f)
        {
            BreakLines(FittedSize, narrower, wrap: true);
            // Narrowing has gone too far once it adds a line or splits a word.
            if (_lines.Count > count || _lines.Exists(EndsWithinAWord))
                break;
            width = narrower;
        }
        // The last try may have failed and left its lines behind, so the last good width is broken
        // again.
        BreakLines(FittedSize, width, wrap: true);
    }

    /// <summary>
    /// End is the cell where the line stopped: a space or line break there means a clean break.
    /// </summary>
    bool EndsWithinAWord((int Start, int End, float Width) line) =>
        line.End < _cells.Length && _cells[line.End].Letter.Rune.Value is not (' ' or '\n');

    (int End, int Next, float Width) NextLine(int start, float limit)
    {
        var width = 0f;
        (int End, int Next, float Width)? lastSpace = null;
        for (var i = start; i < _cells.Length; i++)
        {
            if (_cells[i].Letter.Rune.Value == '\n')
                return (i, i + 1, width);
            // Noted before the width test, so that a space which itself overflows can end the
            // line. The width leaves it out.
            if (_cells[i].Letter.Rune.Value == ' ')
                lastSpace = (i, i + 1, width);
            // The first cell is taken even when too wide, or the line would never advance. With
            // advances of 1 and a limit of 4, "ab cd" overflows at d and goes back to the space:
            // the line is "ab" and the next starts at c. Without a space, the word is split here.
            if (width + _cells[i].Advance > limit && i > start)
                return lastSpace ?? (i, i, width);
            width += _cells[i].Advance;
        }
        return (_cells.Length, _cells.Length + 1, width);
    }

    List<(SKTextBlob, Color?)> MakeRuns()
    {
        var (box, _, align) = _fit!.Value;
        List<(Cell Cell, SKPoint At)> placed = [];
        var y = (box.Y - _lines.Count * LineHeight * FittedSize) / 2 + Baseline * FittedSize;
        foreach (var (start, end, width) in _lines)
        {
            // The rim counts towards the aligned width, and half of it lies left of the first
            // letter.
            var x = align.Offset(box.X - (width + Rim) * FittedSize) + Rim / 2 * FittedSize;
            foreach (var cell in _cells.AsSpan(start..end))
            {
                placed.Add((cell, new SKPoint(x, y)));
                x += cell.Advance * FittedSize;
            }
            y += LineHeight * FittedSize;
        }

        List<(SKTextBlob, Color?)> runs = [];
        using var builder = new SKTextBlobBuilder();
        // A blob is drawn in one colour and built here from one font, so cells that share both,
        // and the slant, go together wherever they stand. Bold is already part of the font.
        foreach (var run in placed.GroupBy(glyph => (glyph.Cell.Glyph.Font, glyph.Cell.Letter.Color, glyph.Cell.Letter.Italic)))
        {
            using var font = run.Key.Font.At(FittedSize, run.Key.Italic);
            builder.AddPositionedRun([.. run.Select(glyph => glyph.Cell.Glyph.Id)], font, [.. run.Select(glyph => glyph.At)]);
            if (builder.Build() is { } blob)
                runs.Add((blob, run.Key.Color));
        }
        return runs;
    }

    readonly record struct Cell(RichText.Letter Letter, Font.Glyph Glyph, float Advance)
    {
        public static Cell Of(RichText.Letter letter, TextStyle style)
        {
            // Control characters have no shape to show and borrow the glyph of a space.
            var glyph = Font.Find(style.Typeface, letter.Bold, System.Text.Rune.IsControl(letter.Rune) ? ' ' : letter.Rune.Value);
            // Outlines eat into the gaps between letters and words.
            return new Cell(letter, glyph, glyph.Advance + (!style.Outlined ? 0 : letter.Rune.Value == ' ' ? 0.08f : 0.015f));
        }
    }
}
