using System.Collections.Concurrent;
using System.Globalization;

namespace Quorvale.Game.Core;

public static partial class Helper_General
{
    // Walking the platform's cultures is slow, and they are the same for every game in the process.
    static readonly ConcurrentDictionary<string, string> s_currencySymbols = new();

    /// <summary>The symbol of the first region that uses a currency; empty when none does.</summary>
    public static string GetCurrencySymbol(string ISOCurrencySymbol)
    {
        var symbol = s_currencySymbols.GetOrAdd(ISOCurrencySymbol, static code => CultureInfo.GetCultures(CultureTypes.SpecificCultures)
            .Select(RegionOf).FirstOrDefault(region => region?.ISOCurrencySymbol == code)?.CurrencySymbol ?? "");
        if (symbol == "") Log.Error("Can't find symbol for " + ISOCurrencySymbol);
        return symbol;
    }

    static RegionInfo? RegionOf(CultureInfo culture)
    {
        try
        {
            return new RegionInfo(culture.Name);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }
}
