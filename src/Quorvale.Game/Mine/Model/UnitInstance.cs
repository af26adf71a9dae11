namespace Quorvale.Game.Mine;

/// <summary>A worker or a manager at run time.</summary>
public sealed class UnitInstance
{
    public UnitView? UnitView { get; set; }
    public int Id { get; init; }
    public int Number { get; init; }
    public UnitType UnitType { get; init; }
    public BuildingType BuildingType { get; init; }
    public GoldType GoldType { get; init; } = GoldType.GoldStandard;

    /// <summary>The building worked for; none for an unemployed manager.</summary>
    public BuildingInstance? ParentBuilding { get; set; }

    /// <summary>Where the gold of the current stop comes from.</summary>
    public BuildingInstance? LoadBuilding { get; set; }

    public double StoredGold { get; set; }
    public int Level { get; set; }
    public UnitAction NextAction { get; set; } = UnitAction.Idle;

    /// <summary>For the elevator operator, the number of the shaft that it is at or heading for.</summary>
    public int NextActionCounter { get; set; } = -1;

    // Managers only.
    public UnitDefinition? UnitDefinition { get; init; }
    public int UnitId { get; init; }
    public string Name { get; init; } = "";
    public int Age { get; init; }
    public int Gender { get; init; }
    public int Skin { get; init; }
    public int Rarity { get; init; }
    public ManagerSkill? Skill { get; set; }
    public long SkillTimestamp { get; set; }

    static MineInstance Mine => MineController.Instance.MineInstance;

    BuildingInstance? Workplace
    {
        get
        {
            if (ParentBuilding is null) Log.Error("ParentBuilding is null...");
            return ParentBuilding;
        }
    }

    public double GetCapacity() => Workplace?.GetUnitCapacity(Mine, 0) ?? 1;
    public double GetLoadSpeed() => Workplace?.GetUnitLoadSpeed(Mine, 0) ?? 1;
    public double GetUnloadSpeed() => Workplace?.GetUnitUnloadSpeed(Mine, 0) ?? 1;
    public float GetMovementSpeed() => Workplace?.GetUnitMovementSpeed(Mine, 0) ?? 1;
    public float GetLoadTime() => Workplace?.GetUnitLoadTime(Mine, StoredGold) ?? 1;
    public float GetUnloadTime() => UnitType == UnitType.Shaft ? 0 : Workplace?.GetUnitUnloadTime(Mine, StoredGold) ?? 1;
    public float GetTravelDistance() => Workplace?.GetTravelDistance(NextActionCounter, NextAction == UnitAction.WalkToUnload) ?? 1;

    /// <summary>Fills up and returns the seconds to wait, which count the whole load and not only what was just taken.</summary>
    public float Load()
    {
        var room = GetCapacity() - StoredGold;
        if (UnitType == UnitType.Shaft)
        {
            StoredGold += room;
        }
        else if (LoadBuilding is null)
        {
            Log.Error($"Load - LoadBuilding is null... Id={Id}, UnitType={UnitType}");
            return 1;
        }
        else
        {
            StoredGold += LoadBuilding.SubtractGold(room);
        }
        return GetLoadTime();
    }

    /// <summary>Hands the load to the worker's own building and returns the seconds that this takes.</summary>
    public float Unload()
    {
        var seconds = GetUnloadTime();
        Workplace?.AddGold(StoredGold);
        StoredGold = 0;
        return seconds;
    }
}
