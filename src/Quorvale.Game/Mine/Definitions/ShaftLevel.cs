namespace Quorvale.Game.Mine;

/// <summary>Factors by shaft number. A shaft carries its own factor and those of all shafts above it.</summary>
public sealed class ShaftLevel
{
    public string Id { get; init; } = "";
    public List<double> CostMulti { get; init; } = [];
    public List<double> ProfitMulti { get; init; } = [];
}
