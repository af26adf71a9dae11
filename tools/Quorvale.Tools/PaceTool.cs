/*
 * Simulates four games with a SensiblePlayer and prints their figures as lines of name and value.
 * Run starts them side by side, and each returns its lines instead of printing them, so the output
 * does not mix. One game is played to the end, one goes without gifts, and two cover the same
 * first half hour with and without skipped waits, to show how far skipping changes the result.
 */
namespace Quorvale.Tools;

/// <summary>How long the game takes a player who never pays, and how far those figures can be trusted.</summary>
static class PaceTool
{
    /// <summary>
    /// In minutes of play, like the other limits given to PlayUntil.
    /// </summary>
    const double HalfAnHour = 30, LongestGame = 100_000;

    public static int Run()
    {
        // Each game has a world of its own, so they can be played side by side.
        Task<List<string>>[] reports =
        [
            Task.Run(WholeGame),
            Task.Run(WithoutGifts),
            Task.Run(() => FirstHalfHour("skipped", skipsWaits: true)),
            Task.Run(() => FirstHalfHour("scene", skipsWaits: false)),
        ];
        // Result waits for each game in the order of the array, so the lines come in the same
        // order on each run. A game that failed throws here.
        foreach (var line in reports.SelectMany(report => report.Result)) Console.WriteLine(line);
        return 0;
    }

    static List<string> WholeGame()
    {
        using var player = new SensiblePlayer();
        // Has to be read now, because the same player plays on below and GemsEarned grows.
        var firstHourGems = player.PlayUntil(60).GemsEarned;
        // The milestones come first because they play the game on; the lines after them read the
        // player as it then stands.
        return
        [
            .. Milestones("", player.PlayUntil(LongestGame)),
            Line("longest_wait_first_hour_min", player.LongestEarlyWait),
            Line("mines_reached", player.MinesOwned),
            Line("gems_first_hour", firstHourGems),
            Line("gems_total", player.GemsEarned),
        ];
    }

    static List<string> WithoutGifts()
    {
        using var player = new SensiblePlayer(takesGifts: false);
        return [.. Milestones("no_gifts_", player.PlayUntil(1000))];
    }

    /// <summary>
    /// The index is taken before Skip, so the first three tenfolds are dropped and the names start
    /// at 1e3.
    /// </summary>
    static List<string> FirstHalfHour(string name, bool skipsWaits)
    {
        using var player = new SensiblePlayer(skipsWaits: skipsWaits).PlayUntil(HalfAnHour);
        return
        [
            .. Milestones($"half_hour_{name}_", player),
            .. player.Tenfolds.Select((minute, power) => Line($"half_hour_{name}_flow_1e{power}_min", minute)).Skip(3),
        ];
    }

    static IEnumerable<string> Milestones(string prefix, SensiblePlayer player) =>
        player.Milestones.Select(milestone => Line($"{prefix}{milestone.Key}_min", milestone.Value));

    /// <summary>
    /// Gives at most one decimal and a point in any culture: 12.34 becomes 12.3, and 12 stays 12.
    /// </summary>
    static string Line(string name, double value) => FormattableString.Invariant($"{name}: {value:0.#}");
}
