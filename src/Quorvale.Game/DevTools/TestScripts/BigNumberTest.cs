/*
 * Logs big integers on their way through JSON and the display format, to be compared by eye.
 * OnStart writes value as a string and reads it back, does the same with the internal serializer,
 * then prints display texts for numbers of rising length. DpNumbersAndNumericalFormat is separate
 * from that run and returns a table of digits and formatted text to its caller.
 */
using System.Globalization;

namespace Quorvale.Game.DevTools;

/// <summary>Takes an integer of any size through JSON and the amount texts.</summary>
public sealed class BigNumberTest : Component
{
    const string Rule = "-----------------------";

    // Lower-case, as the other test script's fields are.
#pragma warning disable IDE1006
    public BigInteger value;
#pragma warning restore IDE1006

    /// <summary>Numbers, each with its text in a format that the game doesn't use: three decimals, cut and not rounded.</summary>
    public static (string Number, string Text)[] DpNumbersAndNumericalFormat()
    {
        BigInteger[] samples =
            [0, 15, 9999, 10_000, 999_999, 12_345_678_900, 999_999_000_000_000_000, 1234 * BigInteger.Pow(10, 327)];
        var powers = Enumerable.Range(2, 100).Append(135).Select(groups => BigInteger.Pow(1000, groups));
        // Sorted as numbers before they become strings; sorted as text, 10000 would come before
        // 15.
        return [.. samples.Concat(powers).Order().Select(Digits).Select(digits => (digits, Format(digits)))];

        static string Format(string digits)
        {
            if (digits.Length < 5) return digits;
            // Leaves one to three leading digits: 12345678900 has 11, so groups is 3, lead is 2
            // and the text is 12.345B.
            var groups = (digits.Length - 1) / 3;
            var lead = digits.Length - 3 * groups;
            // Five groups use up the single letters, so 1000 to the sixth is the first to take
            // GetLetters, with 0.
            var suffix = groups <= 5 ? $"{"KMBTQ"[groups - 1]}" : BigIntegerExtensions.GetLetters(groups - 6);
            return $"{digits[..lead]}.{digits.Substring(lead, 3)}{suffix}";
        }
    }

    protected override void OnStart()
    {
        // Too large for 64 bits, and a detour through double would change its digits.
        value = Read("903145792771643190182");
        var json = Json.Write(Digits(value));
        Log.Info("json " + json);
        Log.Info("fromJson " + Read(Json.Read<string>(json)!));

        var jsonInternal = value.SerializeToJson();
        Log.Info("jsonInternal " + jsonInternal);
        var fromInternal = value.DeserializeFromJson(jsonInternal);
        Log.Info("fromInternal " + fromInternal);

        var sum = BigInteger.One.Add(2);
        Log.Info($"{sum}");
        Log.Info(Rule);
        foreach (var number in (BigInteger[])[sum, fromInternal, value]) Log.Info(number.GetDisplayNumber());
        Log.Info(Rule);
        for (var i = 0; i < 70; i++) Log.Info($"{Read(new string('1', i + 1)).GetDisplayNumber()} - {i}");
    }

    static BigInteger Read(string digits) => BigInteger.Parse(digits, CultureInfo.InvariantCulture);

    static string Digits(BigInteger number) => number.ToString(CultureInfo.InvariantCulture);
}
