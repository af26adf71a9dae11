using System.Globalization;

namespace Quorvale.Game.Progression;

/// <summary>One saved gold balance.</summary>
public sealed class SaveGold
{
    public GoldType GoldType;
    public string? BigInteger;

    public static SaveGold From(GoldType goldType, double amount) =>
        new() { GoldType = goldType, BigInteger = amount.ToString("G15", CultureInfo.InvariantCulture) };

    // Amounts are never written with group separators, so a comma can only be a decimal comma.
    public bool TryGetAmount(out double amount) =>
        double.TryParse(BigInteger?.Replace(',', '.'), NumberStyles.Float, CultureInfo.InvariantCulture, out amount)
        && !double.IsNaN(amount);
}
