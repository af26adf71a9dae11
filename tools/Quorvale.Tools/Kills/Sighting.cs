using System.Diagnostics;

namespace Quorvale.Tools.Kills;

/// <summary>What a running game held at one moment. The counts of payments and requests are those of its own run.</summary>
/// <param name="Progress">Levels, experience and gold.</param>
/// <param name="Paid">Payments that the store has taken.</param>
/// <param name="IsPaying">Whether one more may have been taken.</param>
/// <param name="PacksAsked">Requests for a booster pack.</param>
/// <param name="Items">The items in the inventory.</param>
/// <param name="OnlineSaves">Requests to save online.</param>
sealed record Sighting(string Progress, int Paid, bool IsPaying, int PacksAsked, int Items, int OnlineSaves)
{
    /// <summary>By <see cref="Stopwatch"/>, which all processes share.</summary>
    public long Time { get; init; }

    public static bool IsLoaded => Helper_Mines.MineInstances.Count > 0;

    public static string ProgressNow =>
        $"levels {Helper_Mines.MineInstances.SelectMany(mine => mine.Buildings).Sum(building => building.Level)}, "
        + $"experience {Helper_PlayerLevel.GetExp()}, gold {Helper_Currencies.GetPlayerGold(GoldType.GoldStandard):R}";
}
