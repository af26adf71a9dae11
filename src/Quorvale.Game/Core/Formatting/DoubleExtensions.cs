/*
 * Divides an amount by 1000 until less than 1000 is left, and turns the number of divisions into a
 * suffix: from the table first, then from GetLetters. The JSON pair writes a double as a quoted
 * string and reads it back, both in the current culture.
 */
using System.Globalization;
using System.Text;
using Newtonsoft.Json;

namespace Quorvale.Game.Core;

/// <summary>Shortens amounts of any size to a few digits and a suffix: 950, 1.2K, 34.5M, 456ab.</summary>
public static class DoubleExtensions
{
    static readonly string[] NamedSuffixes = ["", "K", "M", "B", "T"];

    public static string GetDisplayNumber(this double value)
    {
        // Must come before the loop, which would never end: infinity divided by 1000 is still
        // infinity.
        if (double.IsInfinity(value))
            return value > 0 ? "Infinite" : "-Infinite";

        var (leading, thousands) = (value, 0);
        for (; leading >= 1000; thousands++)
            leading /= 1000;

        // Tests value and not leading for 10, so only amounts below 10 get two decimals: 5.678
        // gives 5.68, but 1234 gives 1.2K.
        var precision = leading >= 100 ? 1 : value >= 10 ? 10 : 100;
        // Five divisions are one past "T", so 1e15 becomes GetLetters(0) and shows as 1aa.
        var suffix = thousands < NamedSuffixes.Length ? NamedSuffixes[thousands] : GetLetters(thousands - NamedSuffixes.Length);
        return (Math.Round(leading * precision) / precision).ToText() + suffix;
    }

    /// <summary>The suffixes after "T": "aa" for 0, "ab" for 1, "ba" for 26.</summary>
    public static string GetLetters(int digits)
    {
        var letters = new StringBuilder();
        // The length test pads to two letters, so 0 gives "aa" and not an empty text.
        for (var rest = digits; rest > 0 || letters.Length < 2; rest /= 26)
            letters.Append((char)('a' + rest % 26));
        letters.Reverse();
        return letters.ToString();
    }

    public static int GetDigitCount(this double number) => (int)Math.Floor(Math.Log10(number) + 1);

    public static string SerializeToJson(this double value) => JsonConvert.ToString(value.ToText());

    public static double DeserializeFromJson(this double _, string json) =>
        double.Parse(JsonConvert.DeserializeObject<string>(json) ?? "", CultureInfo.CurrentCulture);
}
