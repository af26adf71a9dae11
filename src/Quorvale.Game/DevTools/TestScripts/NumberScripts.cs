/*
 * Four independent components, each doing its work in OnStart: two print plain or display numbers,
 * one sends numbers through JSON, and one builds a BuildingInstance from a JSON definition.
 */
namespace Quorvale.Game.DevTools;

// The test scripts are for trying things by hand: put one into a scene, and read the log.

public sealed class Test1 : Component
{
    protected override void OnStart()
    {
        foreach (var number in (double[])[1, 2, 3, 4, 5, 7, 8, 9]) Log.Info($"{number}");
    }
}

public sealed class TestDouble : Component
{
    protected override void OnStart()
    {
        // Starts with 1000 to the tenth, out of order, then runs from 1E+3 to 1E+120, so the tenth
        // power is logged twice.
        foreach (var power in Enumerable.Range(1, 40).Prepend(10)) Log.Info(Math.Pow(1000, power).GetDisplayNumber());
    }
}

/// <summary>Shows which ways of writing a number the JSON reader takes, and how the writer puts a huge one.</summary>
public sealed class TestNumbers : Component
{
    /// <summary>
    /// A and B both mean 1000000, while C means 10000000, so a correct reader logs a tenfold value
    /// for C.
    /// </summary>
    readonly string _jsonA = """{"Number":1000000}""", _jsonB = """{"Number":1.00E+06}""", _jsonC = """{"Number":10.0E+06}""";
    readonly double _bigNumber = 1.0003000050031234E+63;

    public sealed record TestNumber(double Number);

    protected override void OnStart()
    {
        Log.Info($"_jsonA: {Json.Read<TestNumber>(_jsonA)?.Number}");
        Log.Info($"_jsonB: {Json.Read<TestNumber>(_jsonB)?.Number}");
        Log.Info($"_jsonC: {Json.Read<TestNumber>(_jsonC)?.Number}");
        Log.Info(Json.Write(new TestNumber(_bigNumber)));
    }
}

public sealed class TestBuildingNumbers : Component
{
    /// <summary>
    /// The base values are quoted and the other numbers are bare, so the reader must take both
    /// forms.
    /// </summary>
    readonly string _warehouseJson = """
        {
          "Max": 2399, "CostBase": "400", "CapacityBase": "1000", "LoadBase": "250",
          "CostIncrease": [{"Level": 399, "Increase": 1.2}, {"Level": 9999, "Increase": 1.2}],
          "CapacityIncrease": [{"Level": 399, "Increase": 1.3}, {"Level": 9999, "Increase": 1.3}],
          "LoadIncrease": [{"Level": 399, "Increase": 1.3}, {"Level": 9999, "Increase": 1.3}],
          "UnitCountIncrease": [{"Level": 0, "Increase": 1}, {"Level": 9, "Increase": 2}, {"Level": 79, "Increase": 3},
                                {"Level": 349, "Increase": 4}, {"Level": 749, "Increase": 5}],
          "UnitSpeedIncrease": [{"Level": 0, "Increase": 2}, {"Level": 534, "Increase": 3}, {"Level": 1534, "Increase": 4}]
        }
        """;

    /// <summary>
    /// Passes if reading the definition and filling the instance throw nothing; no value is
    /// compared. OnStart drops the building, but other callers can inspect it.
    /// </summary>
    public BuildingInstance Check()
    {
        var definition = Json.Read<BuildingDefinition>(_warehouseJson)!;
        var building = new BuildingInstance { BuildingDefinition = definition, BuildingProgress = new() };
        Log.Info("<color=magenta></color>");
        return building;
    }

    protected override void OnStart() => Check();
}
