/*
 * Covers the rules around a mine's saved record: blockers between shafts, the limit of a full
 * mine, the saved format, and how odd or old saves are loaded. The rule tests build their mine
 * with Own, while the last two change the started game's own record and restart, so that the data
 * passes through saving and loading.
 */
namespace Quorvale.Game.Tests.Mine;

public class MineStoreTests : MineRulesFixture
{
    /// <summary>
    /// The time is the entry for every fifth shaft times the mine number plus one: mine 2 with ten
    /// shafts gives 7200 * 3 = 21600. The cost is not multiplied. Fifteen shafts run past the list
    /// and take its last entry. 36000 * 25 is cut to 259200 s, three days, and 2000000000 * 2, too
    /// large for an int, must end at the same limit.
    /// </summary>
    [Theory]
    [InlineData(0, 5, "3600, 7200", 3600, 10)]
    [InlineData(2, 10, "3600, 7200", 21600, 20)]
    [InlineData(0, 15, "3600, 7200", 7200, 20)]
    [InlineData(24, 5, "36000", 259200, 10)]
    [InlineData(1, 5, "2000000000", 259200, 10)]
    public void BlockersGrowWithTheMineRepeatTheLastEntryAndNeverTakeOverThreeDays(
        int number, int shafts, string times, int seconds, double cost)
    {
        Design("BlockerCosts", $"[{{ Id: 'Standard', Cost: [10, 20], Time: [{times}] }}]");
        var mine = Own(shafts, number);

        Assert.Equal((seconds, cost), (Helper_Mines.GetBlockerUnlockTime(mine), Helper_Mines.GetBlockerUnlockCost(mine)));
    }

    /// <summary>
    /// Shafts count from 0, so the fifth is number 4. Removing the blocker at 5 does not remove the
    /// one at 10, and below the thirtieth shaft there is none, as nothing can follow.
    /// </summary>
    [Theory]
    [InlineData(4, 3, 0, false)]
    [InlineData(5, 4, 0, true)]
    [InlineData(5, 3, 0, false)]
    [InlineData(5, 4, 5, false)]
    [InlineData(10, 9, 5, true)]
    [InlineData(30, 29, 0, false)]
    public void ABlockerStandsBelowEveryFifthShaftUntilItIsRemoved(int shafts, int asked, int removed, bool expected)
    {
        var mine = Own(shafts);
        Game.MineRecord.AddUnlockedBlocker(removed);

        Assert.Equal(expected, Helper_Mines.IsNextShaftBuildingBlocked(mine, asked));
    }

    [Fact]
    public void AFullMineRefusesShaftsAndBlockersAndStaysAsItWas()
    {
        Own(shafts: 30);
        Game.Gold = 1e100;
        // A value other than 0 makes it show in the comparison if a refused call resets the
        // timestamp.
        Game.MineRecord.BlockerTimestamp = 77;
        var before = Json.Write(Game.MineRecord);

        Assert.False(MineController.Instance.BuyNextShaftBuilding());
        Assert.False(MineController.Instance.UnlockBlocker());
        Assert.Equal((before, 1e100), (Json.Write(Game.MineRecord), Game.Gold));
    }

    [Fact]
    public void TheGemPriceOfAWaitIsRoundedDown()
    {
        Design("Constants", "{ GemsCostPerSecond: 0.05 }");

        // 59 * 0.05 = 2.95, which becomes 2.
        Assert.Equal(2, Helper_General.GemsCostPerTime(59));
    }

    [Fact]
    public void AMineIsSavedWithoutItsRuntimeFields()
    {
        // Id and MineDefinition are filled in so that they would turn up in the text if they were
        // saved.
        var record = new MineProgress { Number = 3, Id = 9, MineDefinition = new() };
        record.Buildings.Add(new() { BuildingType = BuildingType.Shaft });

        Assert.Equal(
            """
            {"Number":3,"Prestige":0,"MineType":"Normal","Buildings":[{"Number":0,"BuildingType":"Shaft","Level":0,"LevelExp":0,
            "StoredGold":0.0,"Manager":-1,"ManagerProgress":null}],"UnlockedBlockers":[],"UnemployedManagersMine":[],
            "UnemployedManagersElevator":[],"UnemployedManagersWarehouse":[],"ManagerNumberShaft":0,"ManagerNumberElevator":0,
            "ManagerNumberWarehouse":0,"BlockerTimestamp":0,"BlockerReady":false,"ActiveMine":false}
            """.ReplaceLineEndings(""),
            Json.Write(record));
    }

    [Fact]
    public void MinesAndBuildingsWithoutADefinitionStaySavedButAreNeverLoaded()
    {
        // The unknown mine is both the only active one and the first in the list, so neither sign
        // may lead to loading it.
        Game.MineRecord.ActiveMine = false;
        Game.MineRecord.Buildings.Add(new() { BuildingType = BuildingType.Source, Level = 7 });
        // Bought, as every mine is, with its buildings.
        var unknown = new MineProgress { Number = 99, Prestige = 2, ActiveMine = true };
        unknown.CreateStarterBuildings();
        Helper_Mines.PlayerMines.Insert(0, unknown);

        // The first restart loads the odd data and the second reads what was saved after that, so
        // losses on either way show.
        Game.Restart().Restart();

        Assert.Equal(0, Assert.Single(Helper_Mines.MineInstances).Number);
        Assert.DoesNotContain(Game.Mine.Buildings, building => building.BuildingType == BuildingType.Source);
        Assert.Equal(2, Helper_Mines.GetMineProgress(99)?.Prestige);
        Assert.Equal(7, Helper_Mines.GetBuildingProgress(0, 0, BuildingType.Source)?.Level);
    }

    [Fact]
    public void AManagerOfAnOldSaveBecomesAGeneratedOne()
    {
        Game.Elevator.BuildingProgress.Manager = 4;
        Game.Warehouse.BuildingProgress.Manager = 0;

        Game.Restart();

        // The old number is replaced by -1 once the manager has been generated, while an old 0
        // means that there was none.
        Assert.Equal((BuildingType.Elevator, -1), (Game.Elevator.Manager?.BuildingType, Game.Elevator.BuildingProgress.Manager));
        Assert.False(Game.Warehouse.HasManager());
    }
}
