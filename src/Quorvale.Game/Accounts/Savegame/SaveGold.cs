using System.Globalization;

namespace Quorvale.Game.Accounts;

/// <summary>One saved gold balance.</summary>
public sealed class SaveGold
{
    public GoldType GoldType;
    public string BigInteger = "";

    public static SaveGold Of(GoldType goldType, double amount) =>
        new() { GoldType = goldType, BigInteger = amount.ToString(CultureInfo.InvariantCulture) };

    /// <summary>Takes a point or a comma as the decimal mark, so that a save survives a change of the device's language.</summary>
    public bool TryGetAmount(out double amount)
    {
        if (double.TryParse(BigInteger.Replace(',', '.'), NumberStyles.Float, CultureInfo.InvariantCulture, out amount)
            && double.IsFinite(amount)) return true;

        Log.Error($"Saved {GoldType} is not a number: {BigInteger}");
        return false;
    }
}
