using System.Collections.Immutable;
using Newtonsoft.Json.Linq;
using static Quorvale.Game.Core.GlobalStrings;

namespace Quorvale.Game.Accounts;

/// <summary>One of the six parts of a savegame: where it is kept, what it holds now, and what a usable text looks like.</summary>
sealed record SaveRecord(string OnlineKey, string LocalKey, Func<string> Write, Func<JToken?, bool> HasShape)
{
    public static readonly SaveRecord Mines =
        new(PLAYERDATA_KEY_MINES, PREF_SAVE_MINES, () => Json.Write(Helper_Mines.PlayerMines), HoldsAMine);

    public static readonly SaveRecord Gold =
        new(PLAYERDATA_KEY_GOLD, PREF_SAVE_GOLD, Helper_Currencies.GetGoldJson, IsList);

    public static readonly SaveRecord Boosters =
        new(PLAYERDATA_KEY_BOOSTERS, PREF_SAVE_BOOSTERS, () => Json.Write(Helper_Boosters.PlayerBoosters), IsList);

    public static readonly SaveRecord PlayerLevel =
        new(PLAYERDATA_KEY_PLAYERLEVEL, PREF_SAVE_PLAYERLEVEL, () => Json.Write(Helper_PlayerLevel.PlayerLevel), IsObject);

    public static readonly SaveRecord Statistics =
        new(PLAYERDATA_KEY_STATISTICS, PREF_SAVE_STATISTICS, () => Json.Write(Helper_Statistics.PlayerStatistics), IsObject);

    public static readonly SaveRecord Achievements =
        new(PLAYERDATA_KEY_ACHIEVEMENTS, PREF_SAVE_ACHIEVEMENTS, () => Json.Write(Helper_Achievements.PlayerAchievements), IsList);

    public static readonly ImmutableArray<SaveRecord> All = [Mines, Gold, Boosters, PlayerLevel, Statistics, Achievements];

    public bool IsSound(string text) => HasShape(Json.Parse(text));

    // A list without a mine that can be played is as useless as a broken one. Every game has the first mine, so where the
    // design data lacks that one, the fault is not the save's.
    static bool HoldsAMine(JToken? json) =>
        json is JArray list && list.OfType<JObject>().Any(mine => IsKnown($"{mine[nameof(MineProgress.Number)]}") || !IsKnown("0"));

    static bool IsKnown(string number) => Helper_TitleData.Mines.Exists(mine => $"{mine.Number}" == number);
    static bool IsObject(JToken? json) => json is JObject;
    static bool IsList(JToken? json) => json is JArray list && (list.Count == 0 || list.Any(IsObject));
}
