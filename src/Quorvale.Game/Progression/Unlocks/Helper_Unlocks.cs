/*
 * Finds the milestone levels that a building has reached but not been paid for, and requests their
 * gems from the backend. CreateUnlocks loads the paid milestones from the player data into the
 * account state, and CheckUnlockReward compares them with the title data. RequestUnlockReward
 * sends what is due, and AddCollectedRewards copies the answer into that list and adds the gems. A
 * request that goes out raises the unlock event twice: unfinished before the call, finished with
 * the gems or 0 after it.
 */
namespace Quorvale.Game.Progression;

/// <summary>The gems that buildings earn at milestone levels. The backend pays them and remembers which it has paid.</summary>
public static class Helper_Unlocks
{
    /// <summary>
    /// Kept per account through World.Current, so the paid list and the busy script belong to the
    /// same player.
    /// </summary>
    sealed class State : IAccountState
    {
        public readonly List<BuildingUnlock> Collected = [];
        public readonly ExclusiveScript Script = new("UnlockReward", logAs: "RequestUnlockReward");
    }

    static State S => World.Current.Get<State>();

    static int LoadedMine => MineController.Instance.MineInstance.Number;

    public static List<BuildingUnlock> CollectedUnlocks => S.Collected;

    public static void CreateUnlocks()
    {
        Log.Info("<color=cyan>Create unlocks</color>");
        var json = Helper_PlayerData.GetUserData(GlobalStrings.PLAYERDATA_KEY_UNLOCKS);
        // Without usable JSON the list in memory stays as it is; it is cleared only when there is
        // something to replace it.
        if (!Helper_General.CheckJson(json)) return;
        CollectedUnlocks.Clear();
        CollectedUnlocks.AddRange(Json.Read<List<BuildingUnlock>>(json) ?? []);
    }

    public static List<Unlock> SelectUnlockList(BuildingType buildingType) => buildingType switch
    {
        BuildingType.Shaft => Helper_TitleData.Unlocks.Shaft,
        BuildingType.Elevator => Helper_TitleData.Unlocks.Elevator,
        BuildingType.Warehouse => Helper_TitleData.Unlocks.Warehouse,
        _ => [],
    };

    public static int SelectUnlockGemsReward(BuildingType buildingType) => buildingType switch
    {
        BuildingType.Shaft => Helper_TitleData.Unlocks.ShaftGems,
        BuildingType.Elevator => Helper_TitleData.Unlocks.ElevatorGems,
        BuildingType.Warehouse => Helper_TitleData.Unlocks.WarehouseGems,
        _ => 0,
    };

    /// <summary>
    /// Returns the stored list itself when the building has an entry, but a new empty one when it
    /// has none. Levels added to that empty list are not remembered; use SetCollectedUnlocks to
    /// store them.
    /// </summary>
    public static List<int> GetCollectedUnlocks(BuildingInstance building) => Find(LoadedMine, building)?.CollectedRewards ?? [];

    /// <summary>
    /// Keeps the given list without copying it, so later changes to it also change the record.
    /// </summary>
    public static void SetCollectedUnlocks(BuildingInstance building, List<int> levels) =>
        FindOrAdd(LoadedMine, building).CollectedRewards = levels;

    /// <summary>Whether the building has reached milestones that are unpaid.</summary>
    public static bool CheckUnlockReward(BuildingInstance building, bool doRequest)
    {
        // With milestones 10, 25 and 50, a building at level 25 and 10 already paid, only 25 is
        // due. The building's own level counts as reached.
        var collected = GetCollectedUnlocks(building);
        var due = SelectUnlockList(building.BuildingType).Select(unlock => unlock.Level)
            .Where(level => level <= building.Level && !collected.Contains(level)).ToList();
        // The result tells what was due before the request; the answer arrives later through the
        // event.
        if (doRequest) RequestUnlockReward(building, due);
        return due.Count > 0;
    }

    public static void RequestUnlockReward(BuildingInstance building, List<int> levels)
    {
        var script = S.Script;
        // Leaves before the event is raised, so listeners don't start waiting for an answer that
        // no call will bring.
        if (script.IsBusy || levels.Count == 0) return;
        Log.Info($"RequestUnlockReward - count={levels.Count}");
        Helper_MenuEvents.RaiseUnlockRewardEvent(false, 0);

        // Another mine may be loaded by the time the answer comes.
        var mine = LoadedMine;
        // Read before the call, so that the request carries the level at which the milestones were
        // found due.
        var (number, level) = (building.Number, building.Level);
        script.Call(
            new { BuildingNumber = number, BuildingLevel = level, building.BuildingType, MineNumber = mine, levels.Count },
            answer =>
            {
                // Stays 0 when the answer can't be read, which tells listeners that nothing was
                // paid.
                var gems = 0;
                if (answer.Read<RequestUnlockResult>() is { } result)
                {
                    gems = AddCollectedRewards(mine, building, result);
                    script.ReportSuccess();
                }
                Helper_MenuEvents.RaiseUnlockRewardEvent(true, gems);
            },
            () =>
            {
                script.ReportError(MessageDisplayStyle.none);
                Helper_MenuEvents.RaiseUnlockRewardEvent(true, 0);
            });
    }

    /// <summary>Mirrors what the backend paid and returns the gems.</summary>
    public static int AddCollectedRewards(int mine, BuildingInstance building, RequestUnlockResult result)
    {
        Log.Info($"<color=lightblue><b>AddCollectedRewards</b></color> - Type={building.BuildingType}, Number={building.Number}, "
            + $"Unlocks={result.Count}, Gems={result.Gems}");
        var collected = FindOrAdd(mine, building).CollectedRewards;
        foreach (var level in result.List)
        {
            if (collected.Contains(level)) Log.Error($"Unlock reward already granted??: {building.BuildingType} {building.Number}");
            else collected.Add(level);
        }
        // The gems come as one sum for the whole answer and are not counted per level.
        Helper_Currencies.AddGems(result.Gems);
        return result.Gems;
    }

    /// <summary>
    /// Building numbers alone don't identify an entry: mine, number and type must all match.
    /// </summary>
    static BuildingUnlock? Find(int mine, BuildingInstance building) => CollectedUnlocks.Find(
        entry => entry.Mine == mine && entry.Number == building.Number && entry.BuildingType == building.BuildingType);

    static BuildingUnlock FindOrAdd(int mine, BuildingInstance building)
    {
        if (Find(mine, building) is { } known) return known;
        CollectedUnlocks.Add(new BuildingUnlock { Mine = mine, Number = building.Number, BuildingType = building.BuildingType });
        // The new entry was just appended, so it is the last one.
        return CollectedUnlocks[^1];
    }
}
