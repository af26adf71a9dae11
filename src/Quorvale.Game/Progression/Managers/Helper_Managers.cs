namespace Quorvale.Game.Progression;

/// <summary>
/// The managers of the loaded mine, and the records of every mine's. Each exists twice, as a saved record and as a run-time
/// unit, and is either on a building or in its mine's pool of its building type; the operations here keep the two in step.
/// </summary>
public static partial class Helper_Managers
{
    const double FirstPrice = 50;
    const int CheapManagers = 4;

    static MineInstance LoadedMine => MineController.Instance.MineInstance;

    public static UnitInstance? GetAssignedManager(BuildingInstance building) => building.Manager;

    public static List<UnitInstance>? GetFreeManagers(BuildingInstance building) => Pool(building.BuildingType)?.Units;

    public static double GetManagerCost(int number, BuildingType buildingType)
    {
        var (early, later) = buildingType switch
        {
            BuildingType.Shaft => (2, 4),
            BuildingType.Elevator or BuildingType.Warehouse => (5, 8),
            _ => (2, 2),
        };
        return FirstPrice * Math.Pow(early, Math.Clamp(number, 0, CheapManagers))
            * Math.Pow(later, Math.Max(number - CheapManagers, 0));
    }

    public static double GetNextManagerCost(BuildingType buildingType) => GetManagerCost(Pool(buildingType)?.Hired ?? 0, buildingType);

    /// <summary>Half of what the manager was bought for.</summary>
    public static double GetManagerSellGold(UnitInstance manager) => GetManagerCost(manager.Number, manager.BuildingType) / 2;

    public static bool CanAffordNextManager(BuildingType buildingType) =>
        GetNextManagerCost(buildingType) <= Helper_Currencies.GetPlayerGold(LoadedMine.MineDefinition.GoldType);

    /// <summary>Hires a manager into the pool; nothing when the player can't pay, whatever the hire button shows.</summary>
    public static UnitInstance? BuyManager(BuildingType buildingType)
    {
        if (!CanAffordNextManager(buildingType))
        {
            Log.Error($"Can't afford next manager for {buildingType}...");
            return null;
        }
        var unitId = GetRandomManager(buildingType);
        if (unitId < 0 || Pool(buildingType) is not { } pool)
        {
            Log.Error($"No manager definition for {buildingType}...");
            return null;
        }
        Helper_Currencies.SubtractGold(LoadedMine.MineDefinition.GoldType, GetNextManagerCost(buildingType));
        var record = CreateManagerProgress(unitId, LoadedMine);
        var manager = CreateManagerInstance(record);
        pool.Records.Add(record);
        pool.Units.Add(manager);
        CountAndSave();
        return manager;
    }

    /// <summary>Pays only for a manager that really left the pool.</summary>
    public static void SellManager(UnitInstance manager)
    {
        if (DeleteUnemployedManager(manager))
            Helper_Currencies.AddGold(LoadedMine.MineDefinition.GoldType, GetManagerSellGold(manager));
    }

    public static void AssignManager(UnitInstance manager, BuildingInstance? building)
    {
        Log.Info($"AssignManager {manager.UnitId}");
        if (building is null)
        {
            Log.Error($"UnitInstance: {manager}, BuildingInstance: ");
            return;
        }
        if (FindInPool(manager) is not { } record) return;
        if (building.HasManager()) UnassignManager(building);
        manager.ParentBuilding = building;
        building.Manager = manager;
        building.BuildingProgress.ManagerProgress = record;
        DeleteUnemployedManager(manager);
        foreach (var worker in building.Units) MineController.Instance.MineLogicController?.StartCycle(worker);
        AnnounceAndSave(building);
    }

    public static void UnassignManager(BuildingInstance building)
    {
        if (building.Manager is not { } manager) return;
        Log.Info($"UnassignManager {manager.UnitId}");
        EndSkill(manager);
        MakeManagerUnemployed(manager);
        AnnounceAndSave(building);
    }

    /// <summary>Takes the manager off its building before saving, so that no save or count holds it twice.</summary>
    public static void MakeManagerUnemployed(UnitInstance manager)
    {
        Log.Info($"MakeManagerUnemployed {manager.UnitId}");
        if (GetManagerProgress(manager) is not { } record) Log.Error("UnitProgress not found...");
        else if (manager.ParentBuilding is { } building && building.Manager == manager && Pool(building.BuildingType) is { } pool)
        {
            pool.Records.Add(record);
            pool.Units.Add(manager);
            building.Manager = null;
            building.BuildingProgress.Manager = -1;
            building.BuildingProgress.ManagerProgress = null;
        }
        CountAndSave();
    }

    /// <summary>Returns whether the manager was in the pool. Doesn't save.</summary>
    public static bool DeleteUnemployedManager(UnitInstance manager)
    {
        Log.Info($"RemoveUnemployedManager {manager.UnitId}");
        if (FindInPool(manager) is not { } record || Pool(manager.BuildingType) is not { } pool) return false;
        pool.Records.Remove(record);
        pool.Units.Remove(manager);
        Helper_Statistics.SetCountManagers();
        Helper_MineEvents.RaiseManagerUpdatedEvent();
        return true;
    }

    public static UnitProgress? GetManagerProgress(UnitInstance manager)
    {
        var record = RecordOf(manager);
        if (record is null && manager.ParentBuilding is null) Log.Error("manager.ParentBuilding is null...");
        return record;
    }

    // A manager at work holds its own record, and one out of work is in the pool of its own mine: numbers repeat from mine to
    // mine, and the mine may not be the loaded one.
    static UnitProgress? RecordOf(UnitInstance manager)
    {
        if (manager.ParentBuilding?.BuildingProgress.ManagerProgress is { } assigned && assigned.Number == manager.Number) return assigned;
        foreach (var mine in Helper_Mines.MineInstances)
        {
            if (PoolOf(mine, manager.BuildingType) is { } pool && pool.Units.Contains(manager))
                return pool.Records.Find(record => record.Number == manager.Number);
        }
        return null;
    }

    // Numbers repeat from mine to mine, so the unit itself has to be in the pool.
    static UnitProgress? FindInPool(UnitInstance manager)
    {
        var record = Pool(manager.BuildingType)?.Units.Contains(manager) == true ? GetManagerProgress(manager) : null;
        if (record is null) Log.Error("UnitProgress not found...");
        return record;
    }

    static (List<UnitProgress> Records, List<UnitInstance> Units, int Hired)? Pool(BuildingType type) => PoolOf(LoadedMine, type);

    static (List<UnitProgress> Records, List<UnitInstance> Units, int Hired)? PoolOf(MineInstance mine, BuildingType type) =>
        Helper_Mines.GetMineProgress(mine.Number) is not { } saved ? null : type switch
        {
            BuildingType.Shaft => (saved.UnemployedManagersMine, mine.UnemployedManagersMine, saved.ManagerNumberShaft),
            BuildingType.Elevator => (saved.UnemployedManagersElevator, mine.UnemployedManagersElevator, saved.ManagerNumberElevator),
            BuildingType.Warehouse =>
                (saved.UnemployedManagersWarehouse, mine.UnemployedManagersWarehouse, saved.ManagerNumberWarehouse),
            _ => null,
        };

    static void CountAndSave()
    {
        Helper_Statistics.SetCountManagers();
        SavegameController.Instance.Save(false);
    }

    // The building's figure swaps its manager on the second event.
    static void AnnounceAndSave(BuildingInstance building)
    {
        Helper_MineEvents.RaiseManagerUpdatedEvent();
        Helper_MineEvents.RaiseManagerAssignedEvent(building);
        SavegameController.Instance.Save(false);
    }
}
