/*
 * Derives the player's level from total experience and the title data's thresholds; the level
 * itself is not stored, so each query computes it from Exp. The record belongs to the current
 * account state, and CreatePlayerLevel fills it from the save. Rewards for buildings and shafts
 * are scaled by the loaded mine's multiplier and end in AddExp, which raises the events that
 * screens listen to.
 */
namespace Quorvale.Game.Progression;

/// <summary>Experience and the player level. Levels count from 0; every screen shows one more.</summary>
public static class Helper_PlayerLevel
{
    const double ShaftExp = 15;

    sealed class State : IAccountState { public readonly PlayerLevel Record = new(); }

    public static PlayerLevel PlayerLevel => World.Current.Get<State>().Record;

    static List<double> Thresholds => Helper_TitleData.PlayerLevel;

    static float LoadedMineMultiplier => GetExpMultiplier(MineController.Instance.MineInstance, 0);

    /// <summary>
    /// Copies the saved values into the existing record. If the JSON fails the check or reads as
    /// null, the record keeps what it holds.
    /// </summary>
    public static void CreatePlayerLevel()
    {
        Log.Info("<color=cyan>Create player level</color>");
        var json = SavegameController.Instance.LoadPlayerLevelJson();
        if (!Helper_General.CheckJson(json)) return;
        if (Json.Read<PlayerLevel>(json) is not { } saved)
        {
            Log.Error("Reading the PlayerLevel record gave nothing...");
            return;
        }
        PlayerLevel.Exp = saved.Exp;
        PlayerLevel.CollectedLevelUps = saved.CollectedLevelUps;
    }

    public static double GetExp() => PlayerLevel.Exp;

    public static int GetLevel() => ExpToLevel(GetExp());

    public static int ExpToLevel(double exp)
    {
        // Walks down from the top, so the thresholds must ascend. With 0, 100 and 300, 150
        // experience fails at level 2 and stops at level 1. Level 0 is the floor and is never
        // compared, so an empty list is harmless here.
        var level = GetMaxLevel();
        while (level > 0 && exp < Thresholds[level]) level--;
        return level;
    }

    public static int GetMaxLevel() => Math.Max(0, Thresholds.Count - 1);

    public static bool IsMaxLevel() => GetLevel() >= GetMaxLevel();

    public static double GetExpThisLevel() => Threshold(GetLevel());

    public static double GetExpNextLevel() => Threshold(GetLevel() + 1);

    public static float GetExpProgress()
    {
        double from = GetExpThisLevel(), to = GetExpNextLevel();
        // Between 100 and 300, 150 experience gives 0.25. At the top level Threshold returns the
        // same value for both bounds, so the result is 1 and nothing is divided by zero.
        return to > from ? (float)((GetExp() - from) / (to - from)) : 1;
    }

    public static float GetExpMultiplier(MineInstance mine, int prestigeAdd)
    {
        // Steps 0, 1, 2 and 3 give 1, 2, 4 and 6; the Max keeps step 0 from wiping out the
        // product. Sequence number 0, continent 1 and prestige 2 give 1 * 2 * 4 = 8.
        static float Factor(int step) => Math.Max(1, 2 * step);
        return Factor(Helper_Mines.GetMineContinentSequenceNumber(mine)) * Factor(mine.MineDefinition.Continent)
            * Factor(mine.Prestige + prestigeAdd);
    }

    /// <summary>Levels that were rewarded once earn nothing again.</summary>
    public static double GetBuildingExpReward(BuildingInstance building, int levelsToUpgrade) =>
        (double)building.BuildingDefinition.Exp * LoadedMineMultiplier * (levelsToUpgrade + building.Level - building.LevelExp);

    /// <summary>Pays for the levels that the building has just gained.</summary>
    public static BuildingInstance BuildingUpgrades(BuildingInstance building)
    {
        // Must run before LevelExp is raised, since the reward counts the levels between the two:
        // Level 12 with LevelExp 10 pays for 2.
        AddExp(GetBuildingExpReward(building, 0), building);
        building.LevelExp = building.Level;
        return building;
    }

    public static double GetShaftExpReward() => ShaftExp * LoadedMineMultiplier;

    public static void ShaftBuy() => AddExp(GetShaftExpReward(), null);

    /// <summary>Doesn't save: the caller does, together with what earned the experience.</summary>
    public static void AddExp(double exp, BuildingInstance? source)
    {
        // Written this way to reject NaN as well, which "exp < 0" would let through and which
        // would then stay in Exp for good.
        if (exp is not >= 0)
        {
            Log.Error($"AddExp exp is <0... {exp}");
            return;
        }
        var before = GetLevel();
        PlayerLevel.Exp += exp;
        Helper_MenuEvents.RaiseExpUpdatedEvent(exp, source);
        var level = GetLevel();
        // One gain may cross several thresholds, but the event is raised once, with the level
        // finally reached.
        if (level > before) Helper_MenuEvents.RaisePlayerLevelUpEvent(level);
        Log.Info($"<color=lime>Exp added:</color> {exp}");
        Helper_Achievements.IncreasePlayerLevel(level);
    }

    static double Threshold(int level) => Thresholds.Count == 0 ? 0 : Thresholds[Math.Min(level, GetMaxLevel())];
}
