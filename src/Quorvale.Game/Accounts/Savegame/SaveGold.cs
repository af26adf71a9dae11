using System.Globalization;

namespace Quorvale.Game.Accounts;

/// <summary>One saved gold balance.</summary>
public sealed class SaveGold
{
    public GoldType GoldType;
    public string BigInteger = "";

    public static SaveGold Of(GoldType goldType, double amount) =>
        new() { GoldType = goldType, BigInteger = amount.ToString(CultureInfo.InvariantCulture) };

    public bool TryGetAmount(out double amount)
    {
        var read = ReadAmount(BigInteger);
        amount = read ?? 0;
        if (read is not null) return true;

        Log.Error($"Saved {GoldType} is not a number: {BigInteger}");
        return false;
    }

    /// <summary>
    /// The amount in a text, or nothing for one that holds no finite number. A point or a comma is taken as the decimal mark,
    /// so that a save survives a change of the device's language.
    /// </summary>
    public static double? ReadAmount(string text) =>
        double.TryParse(text.Replace(',', '.'), NumberStyles.Float, CultureInfo.InvariantCulture, out var amount) && double.IsFinite(amount)
            ? amount
            : null;
}
