namespace Quorvale.Game.Mine;

/// <summary>An owned mine at run time, whether or not it is the one in the scene.</summary>
public sealed class MineInstance
{
    public required MineDefinition MineDefinition { get; init; }
    public PrestigeDefinition? PrestigeDefinition { get; set; }
    public int Id { get; init; }
    public int Number { get; init; }
    public int Prestige { get; set; }
    public MineType MineType { get; init; } = MineType.Normal;
    public List<BuildingInstance> Buildings { get; } = [];
    public List<UnitInstance> UnemployedManagersMine { get; } = [];
    public List<UnitInstance> UnemployedManagersElevator { get; } = [];
    public List<UnitInstance> UnemployedManagersWarehouse { get; } = [];

    public float GetMineMultiplier() => PrestigeDefinition?.Multiplier ?? 1;
}
