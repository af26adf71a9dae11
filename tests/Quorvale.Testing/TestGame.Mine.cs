namespace Quorvale.Testing;

// Shortcuts to the loaded mine.
public sealed partial class TestGame
{
    public MineInstance Mine => MineController.Instance.MineInstance;
    public MineProgress MineRecord => Helper_Mines.GetMineProgress(Mine.Number)!;
    public BuildingInstance Elevator => Building(BuildingType.Elevator);
    public BuildingInstance Warehouse => Building(BuildingType.Warehouse);

    /// <summary>The player's gold of the loaded mine's type.</summary>
    public double Gold
    {
        get => Helper_Currencies.GetPlayerGold(MineController.Instance.GoldType);
        set => SetGold(value, MineController.Instance.GoldType);
    }

    public BuildingInstance Shaft(int number) => Building(BuildingType.Shaft, number);

    public BuildingInstance Building(BuildingType type, int number = 0) =>
        Helper_Mines.GetBuildingInstance(Mine.Number, number, type) ?? throw Failure($"The mine has no {type} {number}.");

    public TestGame SetGold(double gold, GoldType type)
    {
        Helper_Currencies.Gold[type] = 0;
        Helper_Currencies.AddGold(type, gold);
        return this;
    }

    public TestGame OpenUpgrades(BuildingInstance building) =>
        Tap<BuildingUpgradeButton>(button => button.BuildingInstance == building);

    /// <summary>Taps a mine on the open map, which visits or buys it, and plays until that mine is seen.</summary>
    public TestGame TapMine(int number) =>
        Tap<MapButtonView>(button => button.Number == number).RunUntil(() => IsInTheMine && Mine.Number == number).Settle();
}
