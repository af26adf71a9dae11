/*
 * Holds what is saved for a mine: its buildings, unemployed managers and blocker state. A new
 * record gets its identity and starter buildings from FillNewMineProgress. The shaft blocker code
 * reads UnlockedBlockers and may move BlockerTimestamp to an earlier time.
 */
using Newtonsoft.Json;

namespace Quorvale.Game.Mine;

/// <summary>The saved state of one owned mine.</summary>
public sealed class MineProgress
{
    public int Number { get; set; }
    public int Prestige { get; set; }
    public MineType MineType { get; set; } = MineType.Normal;
    public List<BuildingProgress> Buildings { get; set; } = [];

    /// <summary>Numbers of the shafts whose blocker is gone.</summary>
    public List<int> UnlockedBlockers { get; set; } = [];

    public List<UnitProgress> UnemployedManagersMine { get; set; } = [];
    public List<UnitProgress> UnemployedManagersElevator { get; set; } = [];
    public List<UnitProgress> UnemployedManagersWarehouse { get; set; } = [];
    public int ManagerNumberShaft { get; set; }
    public int ManagerNumberElevator { get; set; }
    public int ManagerNumberWarehouse { get; set; }

    /// <summary>The UTC second, by the device clock, at which the running removal of a blocker ends; 0 when none runs.</summary>
    public long BlockerTimestamp { get; set; }

    public bool BlockerReady { get; set; }
    public bool ActiveMine { get; set; }
    /// <summary>
    /// Left out of the JSON like the definition below, so a loaded record has -1 and null here
    /// until both are assigned again.
    /// </summary>
    [JsonIgnore] public int Id { get; set; } = -1;
    [JsonIgnore] public MineDefinition? MineDefinition { get; set; }

    public void CreateStarterBuildings()
    {
        // Number and Level keep their default 0, so the first shaft is number 0 at level 0, which
        // the overview shows as level 1.
        Buildings.Add(new() { BuildingType = BuildingType.Shaft });
        Buildings.Add(new() { BuildingType = BuildingType.Elevator });
        Buildings.Add(new() { BuildingType = BuildingType.Warehouse });
    }

    public void AddUnlockedBlocker(int number)
    {
        // Keeps each number once, so a repeated call changes nothing.
        if (!UnlockedBlockers.Contains(number)) UnlockedBlockers.Add(number);
    }

    public void AddBuildingProgress(BuildingProgress building)
    {
        // Compares by reference, since BuildingProgress defines no equality: only the same object
        // counts as already contained.
        if (Buildings.Contains(building)) Log.Error("MineProgress already contains this BuildingProgress...");
        else Buildings.Add(building);
    }

    public void FillNewMineProgress(MineDefinition definition, int number, MineType mineType)
    {
        (MineDefinition, Number, MineType) = (definition, number, mineType);
        // Appends without checking for existing buildings, so call this once, on a fresh record.
        CreateStarterBuildings();
    }
}
