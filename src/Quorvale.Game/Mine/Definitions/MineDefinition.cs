namespace Quorvale.Game.Mine;

public sealed class MineDefinition
{
    public int Number { get; init; }
    public int Continent { get; init; }
    public MineType MineType { get; init; }

    /// <summary>What the mine produces, and spends on its own upgrades, shafts and blockers.</summary>
    public GoldType GoldType { get; init; } = GoldType.GoldStandard;

    /// <summary>The most shafts that the mine can have.</summary>
    public int MaxMines { get; init; } = 30;

    public float Multi { get; init; } = 1;

    /// <summary>What the mine itself is bought with.</summary>
    public GoldType CostGoldType { get; init; } = GoldType.GoldStandard;

    public double Cost { get; init; } = 1;
}
