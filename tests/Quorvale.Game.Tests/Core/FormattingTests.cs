/*
 * Pins the texts that players read for amounts, multipliers, durations and Roman numerals. The
 * methods share only the culture set in the constructor, and the expected texts are mostly
 * literals, so a changed rounding rule or suffix fails here.
 */
using System.Globalization;

namespace Quorvale.Game.Tests.Core;

public sealed class FormattingTests
{
    /// <summary>
    /// xUnit builds a new instance for each case, so this runs before each one; a culture with a
    /// decimal comma would break texts such as "1.2K".
    /// </summary>
    public FormattingTests() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

    /// <summary>
    /// Halves go to the even digit: 124.5 gives 124 and 999.5 gives 1000. The suffix is picked
    /// before rounding, hence 1000K. From 1e15 the letters count thousands: 4.56e20 is 456 times
    /// 1e18, index 1, so "ab".
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(0.005, "0")]
    [InlineData(0.015, "0.02")]
    [InlineData(9.995, "9.99")]
    [InlineData(56.78, "56.8")]
    [InlineData(124.5, "124")]
    [InlineData(999.5, "1000")]
    [InlineData(1250, "1.2K")]
    [InlineData(1350, "1.4K")]
    [InlineData(99_950, "100K")]
    [InlineData(999_500, "1000K")]
    [InlineData(1.5e9, "1.5B")]
    [InlineData(2.5e12, "2.5T")]
    [InlineData(1e15, "1aa")]
    [InlineData(4.56e20, "456ab")]
    [InlineData(1e90, "1az")]
    [InlineData(1e93, "1ba")]
    [InlineData(double.MaxValue, "180dt")]
    [InlineData(-1234, "-1234")]
    [InlineData(-0.001, "0")]
    [InlineData(double.PositiveInfinity, "Infinite")]
    [InlineData(double.NaN, "NaN")]
    public void AmountsAreShortened(double amount, string text) => Assert.Equal(text, amount.GetDisplayNumber());

    /// <summary>
    /// For doubles "a" is a zero, padded to two letters: 676 is 1·26·26, so "baa". For big integers
    /// there is no zero, so "z" (25) is followed by "aa" (26).
    /// </summary>
    [Theory]
    [InlineData(0, "aa", "a")]
    [InlineData(25, "az", "z")]
    [InlineData(26, "ba", "aa")]
    [InlineData(675, "zz", "yz")]
    [InlineData(676, "baa", "za")]
    [InlineData(702, "bba", "aaa")]
    public void SuffixLettersNeverRunOut(int index, string forDoubles, string forBigIntegers) =>
        Assert.Equal((forDoubles, forBigIntegers), (DoubleExtensions.GetLetters(index), BigIntegerExtensions.GetLetters(index)));

    /// <summary>
    /// The letters give the power of ten itself: 12345 has exponent 4, so "e". The last row has
    /// more digits than a double holds, so JSON written through a double would lose its final 1.
    /// </summary>
    [Theory]
    [InlineData("0", "0.000a")]
    [InlineData("-12345", "-1.235e")]
    [InlineData("100000000000000000000000001", "1.000aa")]
    public void BigIntegersShowTheirExponentAsLettersAndSurviveJson(string digits, string text)
    {
        var number = BigInteger.Parse(digits, CultureInfo.InvariantCulture);
        Assert.Equal(text, number.GetDisplayNumber());
        Assert.Equal(number, BigInteger.Zero.DeserializeFromJson(number.SerializeToJson()));
    }

    [Fact]
    public void NumberTextsHideRoundingNoise() =>
        Assert.Equal(("1.2x", "0.3"), ((1.15f + 0.05f).ToMultiplierText(), (0.1 + 0.2).ToText()));

    /// <summary>
    /// Units that are zero are skipped, so 86,401 seconds pairs days with seconds. A space follows
    /// each unit except seconds.
    /// </summary>
    [Theory]
    [InlineData(-5, "0s")]
    [InlineData(0, "0s")]
    [InlineData(59, "59s")]
    [InlineData(60, "1m ")]
    [InlineData(3661, "1h 1m ")]
    [InlineData(86_401, "1d 1s")]
    [InlineData(90_061, "1d 1h ")]
    public void DurationsShowTheirTwoLargestUnits(int seconds, string text) =>
        Assert.Equal(text, Helper_General.SecondsToTime(seconds));

    [Fact]
    public void RomanNumeralsReachFromNothingTo3999()
    {
        Assert.Equal(["", "IV", "MCMXCIV", "MMMCMXCIX"], new[] { 0, 4, 1994, 3999 }.Select(Helper_General.ToRoman));
        Assert.All([-1, 4000], number => Assert.Throws<ArgumentOutOfRangeException>(() => Helper_General.ToRoman(number)));
    }
}
