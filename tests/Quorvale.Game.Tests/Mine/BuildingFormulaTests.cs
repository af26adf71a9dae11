/*
 * Checks capacities, prices, worker counts and flows against values worked out by hand. Tests that
 * need special design data write it with Design or DesignFlat, then swap in a level 0 mine with
 * Own and read a building through Game or the mine controller. The fixture sets the shared
 * factors: costs multiply by 1, 2, 2, 3 and profits by 1, 1.5, 2 from the first shaft down, with
 * no unlocks. The expected values rest on these, so changing them there changes the results here.
 */
namespace Quorvale.Game.Tests.Mine;

public class BuildingFormulaTests : MineRulesFixture
{
    /// <summary>
    /// The second shaft gets 10 * 1.5 = 15 and the fourth 10 * 1.5 * 2 = 30, because a shaft past
    /// the end of the profit list adds no factor.
    /// </summary>
    [Theory]
    [InlineData(12.5, 0, 12)]
    [InlineData(13.5, 0, 14)]
    [InlineData(10, 1, 15)]
    [InlineData(10, 3, 30)]
    public void CapacityCarriesTheFactorsOfAllShaftsAboveAndRoundsHalvesToEven(double capacity, int shaft, double expected)
    {
        DesignFlat(BuildingType.Shaft, capacity, 1);
        var mine = Own(shafts: 4);

        Assert.Equal(expected, Game.Shaft(shaft).GetUnitCapacity(mine, 0));
    }

    [Theory]
    [InlineData(9, 1, 10, 0)]
    [InlineData(10, 2, 10, 0)]
    [InlineData(11, 2, 20, 10)]
    [InlineData(21, 6, BuildingInstance.NoUnlockLeft, 20)]
    public void UnlocksMultiplyFromTheirLevelOnButNotInAPreview(int level, double multiplier, int next, int last)
    {
        Design("Unlocks", "{ Shaft: [{ Level: 10, Multi: 2 }, { Level: 20, Multi: 3 }] }");
        DesignFlat(BuildingType.Shaft, 1, 1);
        var mine = Own(shafts: 1);
        var shaft = Game.Shaft(0);
        shaft.Level = level;

        // The 50 would reach both unlocks if it counted, yet at level 9 the multiplier stays 1. At
        // level 21 it is 2 * 3 = 6.
        Assert.Equal(multiplier, shaft.GetUnitCapacity(mine, 50));
        Assert.Equal((next, last), (shaft.GetNextUnlockLevel(), shaft.GetLastUnlockLevel()));
    }

    [Theory]
    [InlineData(0, 23.9, 1)]
    [InlineData(0, 24, 2)]
    [InlineData(0, 1e9, 4)]
    [InlineData(4, 1e9, 0)]
    [InlineData(0, -1, 0)]
    public void TheMostAffordableLevelsStopAtTheGoldOrTheMaximum(int level, double gold, int expected)
    {
        // In the third shaft, whose factor is 4, the levels cost 8, 16, 32 and 64.
        Design("ShaftDefinition", "{ Max: 4, CostBase: 1, CostIncrease: [{ Level: 100, Increase: 2 }] }");
        Own(shafts: 3);
        Game.Shaft(2).Level = level;
        Helper_Currencies.Gold[GoldType.GoldStandard] = gold;

        // The first two levels cost 8 + 16 = 24, so 23.9 buys one level and 24 buys two.
        Assert.Equal(expected, Game.Shaft(2).GetMaxUpgradesAffordable());
    }

    [Fact]
    public void ASumOfPricesIsExactlyItsSinglePrices()
    {
        Own(shafts: 4);
        var shaft = Game.Shaft(3);
        shaft.Level = 123;

        // Adds the prices of levels 124 to 203 and compares without a tolerance, so even a
        // rounding difference between the two ways fails.
        Assert.Equal(Enumerable.Range(124, 80).Sum(shaft.CostForUpgrade), shaft.CostForUpgrades(80));
    }

    [Fact]
    public void TheNextShaftCostsTheProductOfAllFactorsSoFar()
    {
        Design("ShaftDefinition", "{ CostBase: 100 }");
        Own(shafts: 3);

        // The factor of the shaft being bought counts too: 100 * 1 * 2 * 2 * 3.
        Assert.Equal(1200, MineController.Instance.CostForNextShaft());
    }

    [Fact]
    public void WorkerCountsAreTruncatedAndTheElevatorAlwaysHasOne()
    {
        const string Counts = "{ UnitCountIncrease: [{ Level: 10, Increase: 2 }, { Level: 25, Increase: 3.7 }] }";
        Design("ShaftDefinition", Counts);
        Design("ElevatorDefinition", Counts);
        Own(shafts: 1);

        // 3.7 is cut to 3, where rounding would give 4.
        Assert.Equal((3, 1), (Game.Shaft(0).GetUnitAmount(25), Game.Elevator.GetUnitAmount(25)));
    }

    // Each building carries 100 at 50 a second and walks at 2, so it loads for 2 s.
    [Theory]
    [InlineData(BuildingType.Shaft, 1, 100 / (2 + 2.0))]
    [InlineData(BuildingType.Warehouse, 1, 100 / (10 + 4.0))]
    [InlineData(BuildingType.Elevator, 1, 100 / (2 + 4.0))]
    [InlineData(BuildingType.Elevator, 3, 100 / (5.6161 + 4))]
    public void AFlowIsOneLoadPerRoundTripAndNeedsAManager(BuildingType type, int shafts, double expected)
    {
        DesignFlat(type, 100, 50);
        var mine = Own(shafts);

        // With three shafts the elevator's trip grows from 6 s to 9.6161 s, so its flow falls from
        // about 16.7 to 10.4.
        Assert.Equal(expected, Game.Building(type).GetFlow(mine, 0, true), 0.001);
        Assert.Equal(0, Game.Building(type).GetFlow(mine, 0, false));
    }

    [Fact]
    public void TheMineFlowIsItsSlowestStageRoundedAndIdleGoldATenthOfIt()
    {
        DesignFlat(BuildingType.Shaft, 1000, 1000);
        DesignFlat(BuildingType.Elevator, 1000, 1000);
        DesignFlat(BuildingType.Warehouse, 870, 870);
        var mine = Own(shafts: 2);
        mine.Buildings.ForEach(building => building.Manager = new UnitInstance());

        // The warehouse needs 10 s to walk and 1 s each to load and unload: 870 / 12 = 72.5.
        Assert.Equal(72.5, StageFlows.Of(mine).Warehouse);
        Assert.Equal(72, Helper_Mines.GetMineFlow(mine));
        // A tenth of the rounded 72, not of 72.5.
        Assert.Equal(7.2, Helper_Mines.GetIdleGold(mine), 1e-9);

        Game.Elevator.Manager = null;
        // One stage without a manager flows at 0, and the slowest stage decides.
        Assert.Equal(0, Helper_Mines.GetIdleGold(mine));
    }

    /// <summary>
    /// A tie for the slowest place, as in 3, 3, 4, gives None.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 3, BuildingType.Warehouse)]
    [InlineData(5, 3, 4, BuildingType.Elevator)]
    [InlineData(0, 3, 4, BuildingType.Shaft)]
    [InlineData(3, 3, 4, BuildingType.None)]
    public void TheBottleneckIsSlowerThanBothOthers(double shafts, double elevator, double warehouse, BuildingType expected) =>
        Assert.Equal(expected, new StageFlows(shafts, elevator, warehouse).Bottleneck);
}
