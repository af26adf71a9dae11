using System.Globalization;
using System.Text;

namespace Quorvale.Game.Core;

public static class Extensions
{
    /// <summary>A number as players read it. Seven digits hide a float's noise: 1.15f + 0.05f shows as 1.2.</summary>
    public static string ToText(this float value) => (value + 0f).ToString("G7", CultureInfo.CurrentCulture);

    /// <summary>A number as players read it, to fifteen digits. Adding zero turns -0 into 0.</summary>
    public static string ToText(this double value) => (value + 0d).ToString("G15", CultureInfo.CurrentCulture);

    /// <summary>A factor as every screen writes it: "1.5x".</summary>
    public static string ToMultiplierText(this float value) => value.ToText() + "x";

    /// <inheritdoc cref="ToMultiplierText(float)"/>
    public static string ToMultiplierText(this double value) => value.ToText() + "x";

    public static void Reverse(this StringBuilder text)
    {
        for (int front = 0, back = text.Length - 1; front < back; front++, back--)
            (text[front], text[back]) = (text[back], text[front]);
    }
}
