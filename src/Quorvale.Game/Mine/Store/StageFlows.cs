namespace Quorvale.Game.Mine;

/// <summary>Gold per second of a mine's three stages. Buildings without a manager count as 0.</summary>
public readonly record struct StageFlows(double Shafts, double Elevator, double Warehouse)
{
    public double Slowest => Math.Min(Shafts, Math.Min(Elevator, Warehouse));

    /// <summary>The stage that is slower than both others; none in a tie.</summary>
    public BuildingType Bottleneck =>
        Shafts < Math.Min(Elevator, Warehouse) ? BuildingType.Shaft
        : Elevator < Math.Min(Shafts, Warehouse) ? BuildingType.Elevator
        : Warehouse < Math.Min(Shafts, Elevator) ? BuildingType.Warehouse
        : BuildingType.None;

    public double For(BuildingType stage) =>
        stage == BuildingType.Shaft ? Shafts : stage == BuildingType.Elevator ? Elevator : Warehouse;

    public static StageFlows Of(MineInstance mine)
    {
        return new(Sum(BuildingType.Shaft), Sum(BuildingType.Elevator), Sum(BuildingType.Warehouse));

        double Sum(BuildingType type) =>
            mine.Buildings.Where(building => building.BuildingType == type).Sum(building => building.GetFlow(mine, 0, false));
    }
}
