using System.Globalization;
using System.Text;
using Newtonsoft.Json;

namespace Quorvale.Game.Core;

/// <summary>Amount texts for integers beyond a double's range: a mantissa, then the exponent as letters.</summary>
public static class BigIntegerExtensions
{
    public static string GetDisplayNumber(this BigInteger value)
    {
        var parts = value.ToString("e3", CultureInfo.InvariantCulture).Split("e+");
        return parts[0] + GetLetters(int.Parse(parts[1], CultureInfo.InvariantCulture));
    }

    /// <summary>Counts like spreadsheet columns: "a" for 0, "z" for 25, "aa" for 26, "zz" for 701, "aaa" for 702.</summary>
    public static string GetLetters(int digits)
    {
        var letters = new StringBuilder();
        for (var rest = Math.Max(0, digits); rest >= 0; rest = rest / 26 - 1)
            letters.Append((char)('a' + rest % 26));
        letters.Reverse();
        return letters.ToString();
    }

    public static int GetDigitCount(this BigInteger number) => BigInteger.Abs(number).ToString(CultureInfo.InvariantCulture).Length;

    public static BigInteger Add(this BigInteger value, BigInteger toAdd) => value + toAdd;

    public static BigInteger Subtract(this BigInteger value, BigInteger toSubtract) => value - toSubtract;

    public static string SerializeToJson(this BigInteger value) => JsonConvert.ToString(value.ToString(CultureInfo.InvariantCulture));

    public static BigInteger DeserializeFromJson(this BigInteger _, string json) =>
        BigInteger.Parse(JsonConvert.DeserializeObject<string>(json) ?? "", CultureInfo.InvariantCulture);
}
