namespace Quorvale.Game.Mine;

/// <summary>The player's mines: the saved records, the run-time mines built from them, and the way to find either.</summary>
public static partial class Helper_Mines
{
    const string StandardTable = "Standard";

    sealed class State : IAccountState
    {
        public List<MineProgress> PlayerMines = [];
        public readonly List<MineInstance> MineInstances = [];
    }

    static State S => World.Current.Get<State>();

    /// <summary>Everything that is saved, including mines that the design data doesn't know and that have no instance.</summary>
    public static List<MineProgress> PlayerMines => S.PlayerMines;

    public static List<MineInstance> MineInstances => S.MineInstances;

    public static MineProgress? GetMineProgress(int mineNumber) => PlayerMines.Find(mine => mine.Number == mineNumber);
    public static MineInstance? GetMineInstance(int mineNumber) => MineInstances.Find(mine => mine.Number == mineNumber);
    public static int GetMineCount() => PlayerMines.Count;

    public static BuildingProgress? GetBuildingProgress(int mineNumber, int buildingNumber, BuildingType type) =>
        GetMineProgress(mineNumber)?.Buildings.Find(building => building.Number == buildingNumber && building.BuildingType == type);

    public static BuildingInstance? GetBuildingInstance(int mineNumber, int buildingNumber, BuildingType type) =>
        GetMineInstance(mineNumber)?.Buildings.Find(building => building.Number == buildingNumber && building.BuildingType == type);

    /// <summary>The mine to load at login. One without a definition can't be loaded and is passed over.</summary>
    public static MineProgress? GetActiveMine()
    {
        var playable = PlayerMines.FindAll(mine => GetMineInstance(mine.Number) is not null);
        if (playable.Count == 0) Log.Error("There are no MineProgress...");
        return playable.Find(mine => mine.ActiveMine) ?? playable.FirstOrDefault();
    }

    public static void MarkMineAsActive(int number)
    {
        foreach (var mine in PlayerMines) mine.ActiveMine = mine.Number == number;
    }

    /// <summary>The mine's place on its continent, from 0.</summary>
    public static int GetMineContinentSequenceNumber(MineInstance mine) =>
        Helper_TitleData.Mines.Where(other => other.Continent == mine.MineDefinition.Continent)
            .Select(other => other.Number).Order().ToList().IndexOf(mine.Number);

    public static List<int> GetContinents() => [.. Helper_TitleData.Mines.Select(mine => mine.Continent).Distinct().Order()];

    /// <summary>Gold per second that gets through the slowest of the three stages.</summary>
    public static double GetMineFlow(MineInstance? mine)
    {
        if (mine is not null) return Math.Round(StageFlows.Of(mine).Slowest);
        Log.Error("GetMineFlow: MineInstance is null...");
        return 0;
    }

    /// <summary>Gold per second that the mine earns while the player is away from it.</summary>
    public static double GetIdleGold(MineInstance? mine) => GetMineFlow(mine) * 0.1;

    public static double GetOfflineGold(MineInstance mine, int seconds) =>
        GetIdleGold(mine) * seconds * Helper_Boosters.GetBoosterMultiplier(-1, seconds);

    static MineProgress RecordOf(MineInstance mine) =>
        GetMineProgress(mine.Number) ?? throw new InvalidOperationException($"Mine {mine.Number} is not owned.");
}
