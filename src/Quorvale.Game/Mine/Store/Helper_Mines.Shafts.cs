/*
 * Counts and numbers a mine's shafts and works out their profit and cost factors. The counts come
 * from the saved record through ShaftRecords, not from the instance's Buildings, and RecordOf
 * throws if the player doesn't own the mine. Before AddNextShaftBuilding, ask
 * GetNextShaftBuildingNumber and go on only if it isn't -1.
 */
namespace Quorvale.Game.Mine;

// Shafts are numbered from 0 in the order in which they were bought.
public static partial class Helper_Mines
{
    public static int CountShaftBuildings(MineInstance mine) => ShaftRecords(mine).Count();
    public static bool ShaftBuildingsCountMaxed(MineInstance mine) => CountShaftBuildings(mine) >= mine.MineDefinition.MaxMines;

    /// <summary>-1 when the mine has all its shafts.</summary>
    public static int GetNextShaftBuildingNumber(MineInstance mine) => ShaftBuildingsCountMaxed(mine) ? -1 : CountShaftBuildings(mine);

    /// <summary>
    /// The cast to int? makes Max return null for a mine without shafts instead of throwing, so 0
    /// can mean either no shaft or only shaft 0.
    /// </summary>
    public static int GetHighestShaftNumber(MineInstance mine) => ShaftRecords(mine).Max(shaft => (int?)shaft.Number) ?? 0;
    public static int GetFirstMineShaftCount() => GetMineInstance(0) is { } mine ? GetHighestShaftNumber(mine) : 0;
    public static int GetFirstMineShaftLevel() => GetBuildingInstance(0, 0, BuildingType.Shaft)?.Level ?? 0;

    /// <summary>
    /// Adds only the saved record; CreateBuildingInstance makes the run-time building from it.
    /// </summary>
    public static BuildingProgress AddNextShaftBuilding(MineInstance mine, int nextNumber)
    {
        var shaft = new BuildingProgress
        {
            BuildingDefinition = Helper_TitleData.ShaftDefinition,
            Number = nextNumber,
            BuildingType = BuildingType.Shaft,
        };
        RecordOf(mine).AddBuildingProgress(shaft);
        return shaft;
    }

    public static double GetShaftProfitMulti(int number) => ProductUpTo(Helper_TitleData.GetShaftNumberProfits(StandardTable), number);

    internal static double GetShaftCostMulti(int number) => ProductUpTo(Helper_TitleData.GetShaftNumberCosts(StandardTable), number);

    /// <summary>
    /// Multiplies the factors from 0 up to and including last: 2, 3, 4 with last = 1 gives 6. Past
    /// the end of the list the product stops growing, and a missing list or a negative last gives
    /// 1.
    /// </summary>
    static double ProductUpTo(List<double>? factors, int last)
    {
        var product = 1d;
        for (var i = 0; i <= last && i < factors?.Count; i++) product *= factors[i];
        return product;
    }

    static IEnumerable<BuildingProgress> ShaftRecords(MineInstance mine) =>
        RecordOf(mine).Buildings.Where(building => building.BuildingType == BuildingType.Shaft);
}
