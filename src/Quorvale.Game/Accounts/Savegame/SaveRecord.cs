using System.Collections.Immutable;
using Newtonsoft.Json.Linq;
using static Quorvale.Game.Core.GlobalStrings;

namespace Quorvale.Game.Accounts;

/// <summary>One of the six parts of a savegame: where it is kept, what it holds now, and what a sound text looks like.</summary>
sealed record SaveRecord(string OnlineKey, string LocalKey, Func<string> Write, Func<JToken?, bool, bool> HasShape, Type Record)
{
    public static readonly SaveRecord Mines =
        Of<List<MineProgress>>(PLAYERDATA_KEY_MINES, PREF_SAVE_MINES, () => Json.Write(Helper_Mines.PlayerMines), HoldsAMine);

    public static readonly SaveRecord Gold = Of<List<SaveGold>>(PLAYERDATA_KEY_GOLD, PREF_SAVE_GOLD, Helper_Currencies.GetGoldJson,
        // Saving starts once a mine has loaded and shown its gold, so the game never writes an empty list.
        gold => gold.HasValues);

    public static readonly SaveRecord Boosters =
        Of<List<BoosterProgress>>(PLAYERDATA_KEY_BOOSTERS, PREF_SAVE_BOOSTERS, () => Json.Write(Helper_Boosters.PlayerBoosters));

    public static readonly SaveRecord PlayerLevel =
        Of<PlayerLevel>(PLAYERDATA_KEY_PLAYERLEVEL, PREF_SAVE_PLAYERLEVEL, () => Json.Write(Helper_PlayerLevel.PlayerLevel));

    public static readonly SaveRecord Statistics =
        Of<Statistics>(PLAYERDATA_KEY_STATISTICS, PREF_SAVE_STATISTICS, () => Json.Write(Helper_Statistics.PlayerStatistics));

    public static readonly SaveRecord Achievements = Of<List<AchievementProgress>>(
        PLAYERDATA_KEY_ACHIEVEMENTS, PREF_SAVE_ACHIEVEMENTS, () => Json.Write(Helper_Achievements.PlayerAchievements),
        // Every login opens a step of every ladder.
        steps => steps.HasValues || Helper_TitleData.Achievements.Count == 0);

    public static readonly ImmutableArray<SaveRecord> All = [Mines, Gold, Boosters, PlayerLevel, Statistics, Achievements];

    /// <summary>Whether the text is the record as the game writes it; see <see cref="RecordShape"/>.</summary>
    public bool IsSound(string text) => IsSound(text, whole: true);

    /// <summary>Whether the text is the record, or when not <paramref name="whole"/>, a part of it; see <see cref="RecordShape"/>.</summary>
    public bool IsSound(string text, bool whole) => HasShape(Json.Parse(text), whole);

    static SaveRecord Of<T>(string onlineKey, string localKey, Func<string> write, Func<JToken, bool>? holds = null) =>
        new(onlineKey, localKey, write,
            (json, whole) => RecordShape.Fits<T>(json, whole) && (holds is null || holds(json!)), typeof(T));

    // A list without a mine that can be played is as useless as a broken one. Every game has the first mine, so where the
    // design data lacks that one, the fault is not the save's.
    static bool HoldsAMine(JToken mines) =>
        mines.OfType<JObject>().Any(mine => IsKnown($"{mine[nameof(MineProgress.Number)]}") || !IsKnown("0"));

    static bool IsKnown(string number) => Helper_TitleData.Mines.Exists(mine => $"{mine.Number}" == number);
}
