using System.Collections.Concurrent;
using System.Globalization;
using System.Text;

namespace Quorvale.Game.Core;

public static partial class Helper_General
{
    // Walking the platform's cultures is slow, and every price in the shop asks.
    static readonly ConcurrentDictionary<string, string?> CurrencySymbols = new();

    static readonly (int Value, string Letters)[] RomanNumerals =
    [
        (1000, "M"), (900, "CM"), (500, "D"), (400, "CD"), (100, "C"), (90, "XC"),
        (50, "L"), (40, "XL"), (10, "X"), (9, "IX"), (5, "V"), (4, "IV"), (1, "I"),
    ];

    /// <summary>A duration in its two largest units that aren't zero: "1d 3h ", "5m 20s".</summary>
    public static string SecondsToTime(int timeInSeconds)
    {
        var span = TimeSpan.FromSeconds(timeInSeconds);
        (int Count, string Unit)[] units = [(span.Days, "d "), (span.Hours, "h "), (span.Minutes, "m "), (span.Seconds, "s")];
        return timeInSeconds <= 0 ? "0s" : string.Concat(units.Where(u => u.Count > 0).Take(2).Select(u => u.Count + u.Unit));
    }

    public static string SecondsToTime(long timeInSeconds) => SecondsToTime(unchecked((int)timeInSeconds));

    public static string ToRoman(int number)
    {
        if (number is < 0 or > 3999)
            throw new ArgumentOutOfRangeException(nameof(number), "insert value betwheen 1 and 3999");

        var text = new StringBuilder();
        foreach (var (value, letters) in RomanNumerals)
        {
            for (; number >= value; number -= value)
                text.Append(letters);
        }
        return text.ToString();
    }

    /// <summary>The local sign of a currency with this ISO 4217 code, or null when no region uses it.</summary>
#pragma warning disable IDE1006 // Named as RegionInfo names the code that it is matched against.
    public static string? GetCurrencySymbol(string ISOCurrencySymbol)
#pragma warning restore IDE1006
    {
        var symbol = CurrencySymbols.GetOrAdd(ISOCurrencySymbol, static code => CultureInfo.GetCultures(CultureTypes.SpecificCultures)
            .Select(RegionOf)
            .FirstOrDefault(region => region?.ISOCurrencySymbol == code)?.CurrencySymbol);
        if (string.IsNullOrEmpty(symbol))
            Log.Error("Can't find symbol for " + ISOCurrencySymbol);
        return symbol;
    }

    static RegionInfo? RegionOf(CultureInfo culture)
    {
        try
        {
            // By name: most cultures have no number of their own, and would be lost.
            return new RegionInfo(culture.Name);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }
}
