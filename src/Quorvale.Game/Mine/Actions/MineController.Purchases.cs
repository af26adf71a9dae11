/*
 * Takes gold for building levels, shafts and whole mines, and carries each sale into the records
 * and the save. A sale goes through its guards, then the gold, the changes and a local save, and
 * only then sends the analytics event of that sale. Levels and shafts belong to the loaded mine,
 * while mines are bought through static methods that need no controller in the scene. Refusals are
 * logged and come back as false or null.
 */
namespace Quorvale.Game.Mine;

// Upgrades, shafts and mines. Each purchase tests the price itself and changes nothing when it refuses.
public sealed partial class MineController
{
    const int TutorialEndLevel = 15;

    public static double GetShaftCostMulti(int number) => Helper_Mines.GetShaftCostMulti(number);

    public double CostForNextShaft() =>
        Helper_TitleData.ShaftDefinition.CostBase * GetShaftCostMulti(Helper_Mines.GetNextShaftBuildingNumber(MineInstance));

    public bool CanAffordNextShaft() => CostForNextShaft() <= Helper_Currencies.GetPlayerGold(GoldType);

    public bool UpgradeBuilding(BuildingInstance building, int levelsToUpgrade)
    {
        var cost = building.CostForUpgrades(levelsToUpgrade);
        if (!building.IsUpgradePossible(levelsToUpgrade, cost)) return Refuse("Upgrade not possible... (If you get this you cheated)");

        Helper_Currencies.SubtractGold(building.GoldType, cost);
        building.UpgradeBuilding(levelsToUpgrade);
        // The progress record has its own copy of the level, which must follow before SaveLocally.
        building.BuildingProgress.Level = building.Level;
        // True only for the upgrade that crosses the limit: 12 plus 5 gives 17, and 17 - 5 is
        // below 15, so the event is sent; 15 plus 1 gives 16, and 16 - 1 is not below 15.
        if (building is { BuildingType: BuildingType.Shaft, Number: 0, Level: >= TutorialEndLevel } && Number == 0 && Prestige == 0
            && building.Level - levelsToUpgrade < TutorialEndLevel)
            Helper_Analytics.SendTutorialCompleted();
        Helper_PlayerLevel.BuildingUpgrades(building);
        // Copied after BuildingUpgrades, which is given the building, so that any experience it
        // adds reaches the record.
        building.BuildingProgress.LevelExp = building.LevelExp;
        AddMissingWorkers(building);

        Helper_Achievements.IncreaseBuildingProgress(Number, building.BuildingType, levelsToUpgrade);
        Helper_Statistics.IncreaseBuildingsUpgraded(levelsToUpgrade);
        Helper_Statistics.SetCountUnitsShaft();
        Helper_Statistics.SetCountUnitsElevator();
        Helper_Statistics.SetCountUnitsWarehouse();
        Helper_Unlocks.CheckUnlockReward(building, true);
        Helper_MineEvents.RaiseBuildingUpgradeEvent(building.Id);
        SaveLocally();
        Helper_Analytics.SendUpgradeBuilding(building.Number, building.Level, Number, Prestige);
        return true;
    }

    public bool BuyNextShaftBuilding()
    {
        if (Helper_Mines.ShaftBuildingsCountMaxed(MineInstance)) return Refuse("Maximum number of shafts reached...");
        if (!CanAffordNextShaft()) return Refuse("Can't afford next shaft building...");

        // Charged before the shaft is added, because CostForNextShaft works from the next number
        // and would afterwards give the price of the following shaft.
        Helper_Currencies.SubtractGold(GoldType, CostForNextShaft());
        var record = Helper_Mines.AddNextShaftBuilding(MineInstance, Helper_Mines.GetNextShaftBuildingNumber(MineInstance));
        if (record.Number > 0) Helper_PlayerLevel.ShaftBuy();
        var shaft = Helper_Mines.CreateBuildingInstance(record, MineInstance)!;
        MineSpawnerController.Instance.SpawnBuildingView(shaft);
        foreach (var worker in shaft.Units) MineSpawnerController.Instance.SpawnUnitView(worker);
        // Comes after the spawning, since it stretches the elevator to the highest-numbered shaft
        // view registered by then.
        UpdateElevatorShaft();

        TutorialController.Instance.GetTutorialStep();
        SaveLocally();
        Helper_Analytics.SendBuyShaft(shaft.Number, Number, Prestige);
        // The sale is complete here, so a missing view costs only the animation and the result is
        // still true.
        if (shaft.BuildingView is BuildingShaftView view) view.TriggerBuyAnimation();
        else Log.Error("BuildingShaftView not found for playing buy animation...");
        return true;
    }

    /// <summary>-1 for a mine that doesn't exist.</summary>
    public static double GetMineCost(int number) => DefinitionOf(number)?.Cost ?? -1;

    public static bool CanAffordMine(int number) => DefinitionOf(number) is { } mine && CanAfford(mine);

    /// <summary>
    /// Skips mines that the player has a record for, and is false when none is left.
    /// </summary>
    public static bool CanAffordAnyMine() =>
        Helper_TitleData.Mines.Any(mine => Helper_Mines.GetMineProgress(mine.Number) is null && CanAfford(mine));

    /// <summary>Adds the mine to the player's mines without loading it.</summary>
    public static MineProgress? BuyMine(int mineNumber)
    {
        if (Helper_TitleData.GetMineDefinition(mineNumber) is not { } definition)
            return Refused("BuyMine: MineDefinition not found...");
        if (Helper_Mines.GetMineProgress(mineNumber) is not null) return Refused("BuyMine: MineProgress already exists...");
        if (!CanAfford(definition)) return Refused("Next mine not possible (gold)...");

        // The definition names the currency, which need not be the loaded mine's GoldType.
        Helper_Currencies.SubtractGold(definition.CostGoldType, definition.Cost);
        var record = Helper_Mines.AddMine(definition);
        SaveLocally();
        Helper_Analytics.SendBuyMine(record.Number, record.Prestige);
        Log.Info($"<b>Mine bought:</b> {mineNumber}");
        return record;

        MineProgress? Refused(string reason)
        {
            Log.Info($"{reason} {mineNumber}");
            return null;
        }
    }

    void AddMissingWorkers(BuildingInstance building)
    {
        // Ends only because CreateUnitInstance raises the building's unit count; a worker made
        // without being counted would keep this looping forever.
        while (building.GetUnitCount() < building.GetUnitAmount(0))
        {
            var worker = Helper_Mines.CreateUnitInstance(building);
            MineSpawnerController.Instance.SpawnUnitView(worker);
            // Without a manager the new worker is not started. MineLogicController is null until
            // the load has spawned every figure, and before that nothing is started here either.
            if (building.HasManager()) MineLogicController?.StartCycle(worker);
        }
    }

    static bool CanAfford(MineDefinition mine) => mine.Cost <= Helper_Currencies.GetPlayerGold(mine.CostGoldType);

    static MineDefinition? DefinitionOf(int number)
    {
        var definition = Helper_TitleData.GetMineDefinition(number);
        if (definition is null) Log.Error("MineDefinition not found...");
        return definition;
    }

    static bool Refuse(string reason)
    {
        Log.Error(reason);
        return false;
    }

    static void SaveLocally() => SavegameController.Instance.Save(false);
}
