/*
 * Keeps the player's lifetime counters in state that belongs to the current world.
 * CreateStatistics swaps in the saved record, and from then on the counters change in three ways:
 * the Increase methods add to a total, the UpdateHighest methods keep a maximum, and the SetCount
 * methods recount from the mines and overwrite the old figure. Load before counting, because a
 * successful load replaces the whole record along with anything already counted in it.
 */
namespace Quorvale.Game.Accounts;

/// <summary>Keeps the lifetime counters. Nothing here saves: the action that is counted does.</summary>
public static class Helper_Statistics
{
    /// <summary>
    /// Starts with a fresh record, so PlayerStatistics can be read before any save has been loaded.
    /// </summary>
    sealed class State : IAccountState { public Statistics Statistics = new(); }

    /// <summary>
    /// Looked up on each access instead of being kept in a static field, so the counters follow
    /// whichever world is current.
    /// </summary>
    static State S => World.Current.Get<State>();

    public static Statistics PlayerStatistics => S.Statistics;

    public static void CreateStatistics()
    {
        Log.Info("<color=cyan>Create statistics</color>");
        // When the read yields null, the record in use stays. Otherwise the object itself is
        // exchanged, so a reference to PlayerStatistics taken earlier no longer sees new counts.
        S.Statistics = Json.Read<Statistics>(SavegameController.Instance.LoadStatisticsJson()) ?? S.Statistics;
    }

    public static void IncreaseBuildingsUpgraded(int upgrades) => PlayerStatistics.BuildingsUpgraded += upgrades;
    public static void IncreaseVideosWatched(int amount) => PlayerStatistics.VideosWatched += amount;
    public static void IncreaseVideosWatchedRegular(int amount) => PlayerStatistics.VideosWatchedRegular += amount;
    public static void IncreaseVideosWatchedFake(int amount) => PlayerStatistics.VideosWatchedFake += amount;
    public static void IncreaseVideosWatchedCheat(int amount) => PlayerStatistics.VideosWatchedCheat += amount;
    public static void IncreaseQuestsFinished(int amount) => PlayerStatistics.QuestsFinished += amount;
    public static void IncreaseTotalGoldSpent(double amount) => PlayerStatistics.TotalGoldSpent += amount;
    public static void IncreaseTotalOfflineGoldCollected(double amount) => PlayerStatistics.TotalOfflineGoldCollected += amount;
    public static void IncreaseCountBoostersUsed(int uses) => PlayerStatistics.CountBoostersUsed += uses;
    public static void IncreaseTotalGoldFromInstagold(double amount) => PlayerStatistics.TotalGoldFromInstagold += amount;
    public static void IncreaseLoginsCount(int amount) => PlayerStatistics.LoginsCount += amount;

    /// <summary>
    /// With 500 on record, spending 300 leaves 500 and spending 800 raises it to 800.
    /// </summary>
    public static void UpdateHighestGoldSpent(double amount) =>
        PlayerStatistics.HighestGoldSpent = Math.Max(PlayerStatistics.HighestGoldSpent, amount);

    public static void UpdateHighestBoosterMulti(float multi) =>
        PlayerStatistics.HighestBoosterMulti = Math.Max(PlayerStatistics.HighestBoosterMulti, multi);

    /// <summary>
    /// Counts assigned managers plus those waiting in the three unemployed lists of each mine. A
    /// mine with 3 managed buildings and 1, 0 and 2 unemployed managers adds 6. The result is set,
    /// not added, so repeated calls don't inflate it.
    /// </summary>
    public static void SetCountManagers() => PlayerStatistics.CountManagers = Helper_Mines.MineInstances.Sum(mine =>
        mine.Buildings.Count(building => building.HasManager())
        + mine.UnemployedManagersMine.Count + mine.UnemployedManagersElevator.Count + mine.UnemployedManagersWarehouse.Count);

    public static void SetCountUnitsShaft() => PlayerStatistics.CountUnitsShaft = CountUnits(BuildingType.Shaft);
    public static void SetCountUnitsElevator() => PlayerStatistics.CountUnitsElevator = CountUnits(BuildingType.Elevator);
    public static void SetCountUnitsWarehouse() => PlayerStatistics.CountUnitsWarehouse = CountUnits(BuildingType.Warehouse);

    /// <summary>
    /// Sums the units of the matching buildings over all mines; without such a building the result
    /// is 0.
    /// </summary>
    static int CountUnits(BuildingType type) => Helper_Mines.MineInstances.SelectMany(mine => mine.Buildings)
        .Where(building => building.BuildingType == type).Sum(building => building.Units.Count);
}
