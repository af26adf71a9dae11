using System.Text;

namespace Quorvale.Engine;

/// <summary>The markup of texts: the tags color, b, i and br. Anything else in angle brackets is ordinary text.</summary>
public static class RichText
{
    // A private-use character, which is shown as an opening bracket but opens no tag.
    const char PlainBracket = '\ue000';

    /// <summary>Makes a text that a player typed safe to put inside marked-up text.</summary>
    public static string Escape(string text) => text.Replace('<', PlainBracket);

    /// <summary>A text without its tags.</summary>
    public static string Strip(string text) => text.Contains('<') ? string.Concat(Parse(text, literal: false).Select(letter => letter.Rune)) : text;

    internal static IEnumerable<Letter> Parse(string text, bool literal)
    {
        Stack<Color>? colors = null;
        var (bold, italic) = (false, false);
        for (var i = 0; i < text.Length;)
        {
            var end = !literal && text[i] == '<' ? text.IndexOf('>', i) : -1;
            var tag = end < 0 ? "" : text[(i + 1)..end];
            switch (tag)
            {
                case "b" or "/b":
                    bold = tag == "b";
                    break;
                case "i" or "/i":
                    italic = tag == "i";
                    break;
                case "br":
                    yield return new Letter(new Rune('\n'), null, bold, italic);
                    break;
                case "/color":
                    colors?.TryPop(out _);
                    break;
                case var _ when tag.StartsWith("color=", StringComparison.Ordinal) && Color.Parse(tag[6..].Trim('"')) is { } color:
                    (colors ??= []).Push(color);
                    break;
                default:
                    Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out var length);
                    end = i + length - 1;
                    yield return new Letter(rune.Value == PlainBracket ? new Rune('<') : rune, colors?.Count > 0 ? colors.Peek() : null, bold, italic);
                    break;
            }
            i = end + 1;
        }
    }

    internal readonly record struct Letter(Rune Rune, Color? Color, bool Bold, bool Italic);
}
