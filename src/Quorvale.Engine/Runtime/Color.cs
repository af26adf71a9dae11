using System.Globalization;

namespace Quorvale.Engine;

/// <summary>A colour, each channel from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    /// <summary>White, which as a tint changes nothing.</summary>
    public static readonly Color White = new(1, 1, 1);

    /// <summary>Black.</summary>
    public static readonly Color Black = new(0, 0, 0);

    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static Color Hex(uint rgb) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f);

    /// <summary>Reads "#RRGGBB", "#RRGGBBAA" or a common colour name; null for anything else.</summary>
    public static Color? Parse(string text)
    {
        if (text is ['#', .. var digits] && digits.Length is 6 or 8
            && uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
            return digits.Length == 6 ? Hex(value) : Hex(value >> 8).Fade((value & 255) / 255f);
        // The web's "green" is too dark to read inside an ink outline.
        if (text == "green")
            return Hex(0x70fc2a);
        var known = System.Drawing.Color.FromName(text.Replace("grey", "gray", StringComparison.Ordinal));
        return known.IsKnownColor ? Hex((uint)known.ToArgb()) : null;
    }

    /// <summary>This colour with its opacity multiplied.</summary>
    public Color Fade(float alpha) => this with { A = A * alpha };

    /// <summary>A colour part of the way to another.</summary>
    public Color Mix(Color other, float amount) =>
        new(float.Lerp(R, other.R, amount), float.Lerp(G, other.G, amount), float.Lerp(B, other.B, amount), float.Lerp(A, other.A, amount));

    /// <summary>The colour as "#rrggbb", for a colour tag.</summary>
    public string ToHex() => $"#{Byte(R):x2}{Byte(G):x2}{Byte(B):x2}";

    internal static byte Byte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
