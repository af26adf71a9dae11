namespace Quorvale.Game.Mine;

/// <summary>How one type of building grows with its level, before any multiplier.</summary>
public sealed class BuildingDefinition
{
    // Every upgrade button prices its next 80 levels whenever gold changes, and one walk takes a multiplication per level.
    readonly List<double> _costs = [];

    public int Max { get; init; }
    public double CostBase { get; init; }
    public List<GenericIncrease> CostIncrease { get; init; } = [];
    public double CapacityBase { get; init; }
    public List<GenericIncrease> CapacityIncrease { get; init; } = [];
    public double LoadBase { get; init; }
    public List<GenericIncrease> LoadIncrease { get; init; } = [];
    public List<GenericIncrease> UnitCountIncrease { get; init; } = [];
    public List<GenericIncrease> UnitSpeedIncrease { get; init; } = [];

    /// <summary>Experience per level bought.</summary>
    public int Exp { get; init; }

    /// <summary>The price of reaching a level from the one below.</summary>
    public double CostAt(int level)
    {
        if (level < 0) return CostBase;
        while (_costs.Count <= level) _costs.Add(StepWalks.Cost(CostBase, CostIncrease, _costs.Count));
        return _costs[level];
    }
}
