/*
 * Works out what a building's workers carry, how fast they move and load, and the gold per second
 * that follows. Each figure starts from the step tables at the wanted level and then takes its
 * multipliers, such as those of deluxe upgrades. GetFlow joins them as capacity per cycle times
 * workers, with round-trip constants of its own for shafts and warehouses.
 */
using static Quorvale.Game.Progression.DeluxeUpgradeType;

namespace Quorvale.Game.Mine;

// What the building's workers achieve. levelsToAdd previews a figure after that many upgrades.
public sealed partial class BuildingInstance
{
    const float DefaultWalkSpeed = 2;
    const float ShaftDistance = 0.889f, WarehouseDistance = 2.2f, FirstStopDistance = 1.661458f, StopDistance = 1.502001f;

    // What the flow takes as the length of a round trip.
    const float ShaftRoundTrip = 3.9999998f, WarehouseRoundTrip = 20, ElevatorTripFactor = 1.203762f;

    public double GetUnitCapacity(MineInstance mine, int levelsToAdd) =>
        Multiplied(
            StepWalks.Compound(BuildingDefinition.CapacityBase, BuildingDefinition.CapacityIncrease, Level + levelsToAdd),
            Deluxe(mine, ShaftCapacity, ElevatorCapacity, WarehouseCapacity));

    public double GetUnitLoadSpeed(MineInstance mine, int levelsToAdd) =>
        Multiplied(
            StepWalks.Compound(BuildingDefinition.LoadBase, BuildingDefinition.LoadIncrease, Level + levelsToAdd),
            Deluxe(mine, ShaftLoading, ElevatorLoading, WarehouseLoading));

    public double GetUnitUnloadSpeed(MineInstance mine, int levelsToAdd) => GetUnitLoadSpeed(mine, levelsToAdd);
    /// <summary>
    /// Goes by the current level, without a preview: 300 gold at a load speed of 60 takes 5
    /// seconds.
    /// </summary>
    public float GetUnitLoadTime(MineInstance mine, double storedGold) => (float)(storedGold / GetUnitLoadSpeed(mine, 0));
    public float GetUnitUnloadTime(MineInstance mine, double storedGold) => GetUnitLoadTime(mine, storedGold);

    public float GetUnitMovementSpeed(MineInstance mine, int levelsToAdd)
    {
        var (steps, level) = (BuildingDefinition.UnitSpeedIncrease, Level + levelsToAdd);
        // Walkers take the table's value outright, and 2 before the first step; the elevator adds
        // up from 0, level by level.
        var speed = BuildingType switch
        {
            BuildingType.Shaft or BuildingType.Warehouse => StepWalks.Threshold(DefaultWalkSpeed, steps, level),
            BuildingType.Elevator => StepWalks.Additive(steps, level),
            _ => 0,
        };
        return Deluxe(mine, ShaftSpeed, ElevatorSpeed, WarehouseSpeed) * (speed * Helper_Managers.GetSkillValueMoveSpeed(Manager));
    }

    /// <summary>
    /// The elevator has one worker whatever its table says. Elsewhere the table's value is cut to a
    /// whole number, so 2.9 gives 2.
    /// </summary>
    public int GetUnitAmount(int levelsToAdd) =>
        BuildingType == BuildingType.Elevator
            ? 1
            : (int)StepWalks.Threshold(1, BuildingDefinition.UnitCountIncrease, Level + levelsToAdd);

    /// <summary>Gold per second. Without a manager nothing flows by itself, so it is 0 unless the result is forced.</summary>
    public double GetFlow(MineInstance mine, int levelsToAdd, bool forceResult)
    {
        if (!forceResult && !HasManager()) return 0;
        var speed = GetUnitMovementSpeed(mine, levelsToAdd);
        var capacity = GetUnitCapacity(mine, levelsToAdd);
        var loadTime = capacity / GetUnitLoadSpeed(mine, levelsToAdd);
        // A shaft counts the load time once, elevator and warehouse twice, for loading and
        // unloading. With speed 2, capacity 100 and load speed 50, a shaft's cycle is about 4
        // seconds, or 25 gold a second per worker.
        var cycle = BuildingType switch
        {
            BuildingType.Shaft => ShaftRoundTrip / speed + loadTime,
            BuildingType.Elevator => ElevatorRoundTrip(mine) / speed + 2 * loadTime,
            BuildingType.Warehouse => WarehouseRoundTrip / speed + 2 * loadTime,
            _ => loadTime,
        };
        return capacity / cycle * GetUnitAmount(levelsToAdd) * Deluxe(mine, ShaftTotal, ElevatorTotal, WarehouseTotal);
    }

    /// <summary>
    /// For an elevator, count picks a single leg, or in reverse the whole way back from that stop.
    /// Count 2 in reverse gives 1.661458 + 2 × 1.502001 = 4.66546, the sum of legs 0 to 2.
    /// </summary>
    public float GetTravelDistance(int count, bool reverse) => BuildingType switch
    {
        BuildingType.Shaft => ShaftDistance,
        BuildingType.Elevator when reverse => FirstStopDistance + count * StopDistance,
        BuildingType.Elevator => count == 0 ? FirstStopDistance : StopDistance,
        BuildingType.Warehouse => WarehouseDistance,
        _ => 1,
    };

    float ElevatorRoundTrip(MineInstance mine)
    {
        var depth = 0f;
        var last = Helper_Mines.GetHighestShaftNumber(mine);
        // Stop 0 is included, so a highest shaft of 1 gives two legs: a depth of 3.163459 and a
        // round trip of about 7.62.
        for (var stop = 0; stop <= last; stop++) depth += GetTravelDistance(stop, false);
        return 2 * (ElevatorTripFactor * depth);
    }

    /// <summary>
    /// Ends in a whole number, with halves going to the even neighbour: 2.5 becomes 2. Speeds don't
    /// pass through here and keep their fractions.
    /// </summary>
    double Multiplied(double value, float deluxe)
    {
        if (BuildingType == BuildingType.Shaft) value *= Helper_Mines.GetShaftProfitMulti(Number);
        return Math.Round(value * GetUnlockMultiplier() * Multiplier * deluxe);
    }

    /// <summary>
    /// Looks up only the upgrade that fits this building's type, for the mine's continent, so
    /// callers must keep the order of the three.
    /// </summary>
    float Deluxe(MineInstance mine, DeluxeUpgradeType shaft, DeluxeUpgradeType elevator, DeluxeUpgradeType warehouse) =>
        BuildingType switch
        {
            BuildingType.Shaft => Helper_DeluxeUpgrade.GetMultiplier(mine.MineDefinition.Continent, shaft),
            BuildingType.Elevator => Helper_DeluxeUpgrade.GetMultiplier(mine.MineDefinition.Continent, elevator),
            BuildingType.Warehouse => Helper_DeluxeUpgrade.GetMultiplier(mine.MineDefinition.Continent, warehouse),
            _ => 1,
        };
}
