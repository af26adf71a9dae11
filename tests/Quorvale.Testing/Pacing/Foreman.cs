namespace Quorvale.Testing;

/// <summary>What the loaded mine needs most: managers, then what helps its slowest stage and pays for itself soonest.</summary>
/// <param name="income">Gold per second in the player's best mine.</param>
/// <param name="goldPerFlow">What the player gets for each unit of flow, boosters included.</param>
sealed class Foreman(MineController mine, double income, double goldPerFlow)
{
    // Shafts further up than this dig next to nothing.
    const int ShaftsWorthALook = 5;

    // Levels that take less than this share of the player's gold are bought in bulk.
    const double SmallChange = 0.02;

    readonly MineInstance _mine = mine.MineInstance;
    readonly double _gold = Helper_Currencies.GetPlayerGold(mine.GoldType);

    /// <summary>None when the slowest stage can't grow any more.</summary>
    public Purchase? Advise()
    {
        if (_mine.Buildings.Find(building => !building.HasManager()) is { } vacant)
            return new(Helper_Managers.GetNextManagerCost(vacant.BuildingType), () => Hire(vacant));

        var flows = StageFlows.Of(_mine);
        var stage = new[] { BuildingType.Shaft, BuildingType.Elevator, BuildingType.Warehouse }.MinBy(flows.For);
        var options = _mine.Buildings.Where(building => building.BuildingType == stage)
            .TakeLast(ShaftsWorthALook).Where(building => !building.IsMaxLevel()).Select(Upgrade);
        if (stage == BuildingType.Shaft && !Helper_Mines.ShaftBuildingsCountMaxed(_mine)) options = options.Append(DigDeeper());
        return options.MinBy(SecondsUntilRepaid);
    }

    static void Hire(BuildingInstance building) =>
        Helper_Managers.AssignManager(Helper_Managers.BuyManager(building.BuildingType)!, building);

    double SecondsUntilRepaid(Purchase option)
    {
        var cost = option.Cost + option.FollowUp;
        return Math.Max(option.Delay, (cost - _gold) / income) + cost / (option.Gain * goldPerFlow);
    }

    // A level on the way to a boost or to another worker is worth its share of that.
    Purchase Upgrade(BuildingInstance building)
    {
        var (level, max) = (building.Level, building.BuildingDefinition.Max);
        var (levels, before) = (1, building.GetFlow(_mine, 0, true));
        while (level + levels < max && building.CostForUpgrades(levels + 1) < _gold * SmallChange && levels < 50) levels++;

        var gainPerGold = Helper_Unlocks.SelectUnlockList(building.BuildingType).Select(unlock => unlock.Level)
            .Concat(building.BuildingDefinition.UnitCountIncrease.Select(step => step.Level))
            .Where(milestone => milestone > level).Order().Take(2).Append(level + 1)
            .Max(target => (FlowAt(building, target) - before) / building.CostForUpgrades(target - level));
        var cost = building.CostForUpgrades(levels);
        return new(cost, () => mine.UpgradeBuilding(building, levels), cost * gainPerGold);
    }

    // The game's own preview leaves out the boosts on the way.
    double FlowAt(BuildingInstance building, int level)
    {
        (level, building.Level) = (building.Level, level);
        var flow = building.GetFlow(_mine, 0, true);
        building.Level = level;
        return flow;
    }

    Purchase DigDeeper()
    {
        var (last, record) = (mine.GetHighestShaftBuilding()!, Helper_Mines.GetMineProgress(mine.Number)!);
        var next = new BuildingInstance
        {
            BuildingDefinition = last.BuildingDefinition,
            BuildingProgress = new(),
            BuildingType = BuildingType.Shaft,
            Number = last.Number + 1,
            Multiplier = last.Multiplier,
        };
        var (cost, gain) = (mine.CostForNextShaft(), next.GetFlow(_mine, 0, true));
        if (!Helper_Mines.IsNextShaftBuildingBlocked(_mine, last.Number)) return new(cost, () => mine.BuyNextShaftBuilding(), gain);
        return record.BlockerTimestamp > 0
            ? new(0, () => mine.UnlockBlocker(), gain, Helper_Mines.GetBlockerSecondsLeft(record), FollowUp: cost)
            : new(Helper_Mines.GetBlockerUnlockCost(_mine), () => mine.StartUnlockBlocker(), gain, FollowUp: cost);
    }
}
