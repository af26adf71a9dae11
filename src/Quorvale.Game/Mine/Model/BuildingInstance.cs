namespace Quorvale.Game.Mine;

/// <summary>A shaft, elevator or warehouse at run time: its level, its people and its gold.</summary>
public sealed partial class BuildingInstance
{
    public required BuildingDefinition BuildingDefinition { get; init; }
    public required BuildingProgress BuildingProgress { get; init; }
    public BuildingView? BuildingView { get; set; }
    public int Id { get; init; }
    public BuildingType BuildingType { get; init; }
    public GoldType GoldType { get; init; } = GoldType.GoldStandard;
    public int Number { get; init; }

    /// <summary>The mine's prestige multiplier.</summary>
    public float Multiplier { get; init; } = 1;

    public int Level { get; set; }
    public int LevelExp { get; set; }
    public double StoredGold { get; set; }
    public List<UnitInstance> Units { get; } = [];
    public UnitInstance? Manager { get; set; }

    /// <summary>Deliveries since login, empty ones included.</summary>
    public int GoldDropoffs { get; set; }

    public bool HasManager() => Manager is not null;
    public int GetUnitCount() => Units.Count;
    public bool IsMaxLevel() => Level >= BuildingDefinition.Max;

    public void UpgradeBuilding(int levels)
    {
        Level += levels;
        Log.Info($"<color=yellow>Upgrade</color> <b>{BuildingType} {Id}</b> to level <color=yellow><b>{Level}</b></color> " +
            $"<i>- UnitAmount={GetUnitAmount(0)}, UnitCount={GetUnitCount()}</i>");
        foreach (var unit in Units) unit.Level = Level;
    }

    /// <summary>Takes a delivery. The warehouse stores nothing: it pays the player.</summary>
    public void AddGold(double gold)
    {
        if (BuildingType != BuildingType.Warehouse)
        {
            StoredGold += gold;
        }
        else if (gold > 0)
        {
            Helper_Currencies.AddGold(GoldType, gold * Helper_Boosters.GetBoosterMultiplier(-1, 0));
            GoldSpawnerController.Instance.SpawnGold();
        }
        GoldDropoffs++;
        StorageChanged();
    }

    /// <summary>Takes up to this much out of storage and returns what was there to take.</summary>
    public double SubtractGold(double gold)
    {
        var taken = Math.Min(gold, StoredGold);
        StoredGold -= taken;
        StorageChanged();
        return taken;
    }

    void StorageChanged()
    {
        BuildingProgress.StoredGold = StoredGold;
        Helper_MineEvents.RaiseStorageChangedEvent(Id, StoredGold);
    }
}
