/*
 * Line and Parse are two ends of one format, so they must change together; both use the invariant
 * culture, so a decimal comma can't creep in.
 */
using System.Diagnostics;
using System.Globalization;

namespace Quorvale.Tools.Bench;

/// <summary>Measurements, and the <c>name: value</c> lines in which they are printed and passed between processes.</summary>
static class Figure
{
    /// <summary>
    /// Rounds to three decimals: 0.0004 is printed as 0.
    /// </summary>
    public static string Line(string name, double value) => string.Create(CultureInfo.InvariantCulture, $"{name}: {value:0.###}");

    public static void Print(string name, double value) => Console.WriteLine(Line(name, value));

    public static double Parse(string line) => double.Parse(line.Split(": ")[1], CultureInfo.InvariantCulture);

    public static double Milliseconds(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public static double Median(this IEnumerable<double> samples) => samples.Percentile(50);

    public static double Percentile(this IEnumerable<double> samples, int percent)
    {
        var sorted = samples.Order().ToList();
        // With 9000 samples, 99 percent gives index 8910. The cap keeps 100 percent in range; no
        // samples at all throws.
        return sorted[Math.Min(sorted.Count - 1, sorted.Count * percent / 100)];
    }
}
