namespace Quorvale.Game.Tests.Mine;

/// <summary>A running game in which a test replaces design data with round numbers and builds a mine of its own.</summary>
public abstract class MineRulesFixture : IDisposable
{
    protected MineRulesFixture()
    {
        Design("Unlocks", "{}");
        Design("PrestigeDefinition", "[{ Number: 0, Prestige: 0, Multiplier: 1 }]");
        Design("ShaftLevels", "[{ Id: 'Standard', CostMulti: [1, 2, 2, 3], ProfitMulti: [1, 1.5, 2] }]");
    }

    protected TestGame Game { get; } = TestGame.Start();

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Takes the data written loosely, as here, and hands it on as the strict JSON that the backend sends.</summary>
    protected static void Design(string key, string json) => Helper_TitleData.CreateTitleData(
        new Dictionary<string, string> { [key] = Newtonsoft.Json.Linq.JToken.Parse(json).ToString(Newtonsoft.Json.Formatting.None) });

    /// <summary>Gives a building type the same capacity, load speed and walking speed at every level.</summary>
    protected static void DesignFlat(BuildingType type, double capacity, double load, float speed = 2) =>
        Design($"{type}Definition", Json.Write(new BuildingDefinition
        {
            CapacityBase = capacity,
            CapacityIncrease = [new() { Level = 100 }],
            LoadBase = load,
            LoadIncrease = [new() { Level = 100 }],
            UnitSpeedIncrease = [new() { Increase = speed }],
        }));

    /// <summary>Puts a mine at level 0, without figures, in place of the player's mines.</summary>
    protected static MineInstance Own(int shafts, int number = 0)
    {
        var record = new MineProgress { Number = number };
        record.CreateStarterBuildings();
        for (var n = 1; n < shafts; n++) record.Buildings.Add(new() { BuildingType = BuildingType.Shaft, Number = n });
        Helper_Mines.PlayerMines.Clear();
        Helper_Mines.PlayerMines.Add(record);
        Helper_Mines.CreateMineInstances();
        return MineController.Instance.MineInstance = Helper_Mines.MineInstances[0];
    }
}
