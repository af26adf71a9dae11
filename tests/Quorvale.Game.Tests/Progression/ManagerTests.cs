/*
 * Checks hiring, drawing, assigning and selling managers, and what these do to the player's gold.
 * The first two tests call Helper_Managers directly for prices and random draws; most others go
 * through the manager dialog of a running TestGame. A hired manager takes the building's free post
 * at once, and later ones wait in a pool that the mine keeps per building type, with the shafts
 * sharing one. The restart tests read the state back through the mine, so they cover saving and
 * loading as well.
 */
namespace Quorvale.Game.Tests;

public sealed class ManagerTests
{
    /// <summary>
    /// The index in the array is the number of managers hired before. A shaft starts at 50 and
    /// doubles up to 800 at index 4, then goes up fourfold to 3200 and 12800. The elevator goes up
    /// fivefold to 31250, then eightfold to 250000. Source keeps doubling, also from 800 to 1600.
    /// </summary>
    [Theory]
    [InlineData(BuildingType.Shaft, new double[] { 50, 100, 200, 400, 800, 3200, 12800 })]
    [InlineData(BuildingType.Elevator, new double[] { 50, 250, 1250, 6250, 31250, 250000 })]
    [InlineData(BuildingType.Source, new double[] { 50, 100, 200, 400, 800, 1600 })]
    public void PricesClimbFasterAfterTheFourthManager(BuildingType type, double[] prices) =>
        Assert.Equal(prices, prices.Select((_, number) => Helper_Managers.GetManagerCost(number, type)));

    [Theory]
    [InlineData(BuildingType.Shaft, 10)]
    [InlineData(BuildingType.Elevator, 40)]
    [InlineData(BuildingType.Warehouse, 70)]
    public void EveryDrawnManagerHasAFittingAgeLookAndSkill(BuildingType type, int firstSkill)
    {
        using var game = TestGame.Start();
        var drawn = Enumerable.Range(0, 600)
            .Select(_ => Helper_Managers.CreateManagerProgress(Helper_Managers.GetRandomManager(type), game.Mine))
            .Select(Helper_Managers.CreateManagerInstance).ToList();

        // Numbers run on from 0 in the order of creation, so a fresh game is needed here.
        Assert.Equal(Enumerable.Range(0, 600), drawn.Select(manager => manager.Number));
        // Both ends of an age range must turn up for Min and Max to match. The draws are random,
        // and 600 of them make a missing end very unlikely.
        Assert.Equal([(18, 29), (30, 49), (50, 69)],
            drawn.GroupBy(manager => manager.Rarity, manager => manager.Age)
                .OrderBy(ages => ages.Key).Select(ages => (ages.Min(), ages.Max())));
        Assert.Equal([(0, 0), (0, 1), (0, 2), (0, 3), (1, 0), (1, 1), (1, 2)],
            drawn.Select(manager => (manager.Gender, manager.Skin)).Distinct().Order());
        // A skill id is the type's first id plus the rarity plus 0, 10 or 20. An elevator manager
        // of rarity 2 thus gets 42, 52 or 62.
        Assert.Equal([0, 10, 20], drawn.Select(manager => manager.Skill!.SkillId - firstSkill - manager.Rarity).Distinct().Order());
        Assert.All(drawn, manager => Assert.StartsWith($"{type}", $"{manager.Skill!.SkillType}"));
    }

    [Fact]
    public void AnOldRecordIsCompletedInPlace()
    {
        using var game = TestGame.Start();
        var record = new UnitProgress { ManagerId = 2, Rarity = 2 };

        var manager = Helper_Managers.CreateManagerInstance(record);

        Assert.Equal((record.Name, record.Age, record.Skill), (manager.Name, manager.Age, manager.Skill!.SkillId));
        // Rarity 2 asks for an age from 50 to 69 and, with this record, for one of the elevator
        // skills 42, 52 and 62. The missing values are written into the record itself, so a later
        // load finds the same ones.
        Assert.Matches(@"^\w+ \w+ [56]\d [456]2$", $"{record.Name} {record.Age} {record.Skill}");
    }

    [Fact]
    public void HiringSwappingAndSellingAreKeptOverARestart()
    {
        using var game = TestGame.Start();
        // Exactly the first three elevator prices: 50 + 250 + 1250.
        game.Gold = 1550;
        game.OpenManagers(game.Elevator).Tap("manager/hire");
        var first = game.Elevator.Manager!;
        Assert.False(game.Shows<FreeManagerView>());
        game.Tap("manager/hire").Tap("manager/hire");
        Assert.Equal((0, 2), (game.Gold, game.FindAll<FreeManagerView>().Count));
        Assert.False(game.Button("manager/hire").Interactable);

        game.Tap("manager/assign", Card(game, 2)).Tap("manager/sell", Card(game, 1)).Tap("manager/sell");
        // Selling manager 1 returns half of its price of 250. The next price is still the fourth,
        // 6250, because a sale does not lower the number that prices are counted from.
        Assert.Equal((125, 6250), (game.Gold, Helper_Managers.GetNextManagerCost(BuildingType.Elevator)));
        Assert.Equal(2, Helper_Statistics.PlayerStatistics.CountManagers);
        game.Run(6).Restart();

        Assert.Equal(2, game.Elevator.Manager!.Number);
        Assert.Equal(first.Name, Assert.Single(game.Mine.UnemployedManagersElevator).Name);
        game.OpenManagers(game.Elevator).Tap("manager/unassign").Tap("close");
        Assert.Equal(2, Helper_Statistics.PlayerStatistics.CountManagers);
        Assert.Equal(2, game.OpenManagers(game.Elevator).FindAll<FreeManagerView>().Count);
    }

    [Fact]
    public void ShaftsShareTheirPool()
    {
        using var game = TestGame.Start(Stage.Early);
        UnitInstance moved = game.Shaft(0).Manager!, replaced = game.Shaft(1).Manager!;

        game.OpenManagers(game.Shaft(0)).Tap("manager/unassign").Tap("close").OpenManagers(game.Shaft(1)).Tap("manager/assign");
        game.Run(6).Restart();

        Assert.Null(game.Shaft(0).Manager);
        // The manager taken from shaft 0 fills shaft 1, and the one it pushes out lands in the
        // shared pool.
        Assert.Equal(moved.Number, game.Shaft(1).Manager!.Number);
        Assert.Equal(replaced.Number, Assert.Single(game.Mine.UnemployedManagersMine).Number);
    }

    [Fact]
    public void GoldMovesOnlyWhenAManagerDoes()
    {
        using var game = TestGame.Start();
        game.Gold = 300;
        game.OpenManagers(game.Elevator).Tap("manager/hire").Tap("manager/hire");
        var spare = game.Mine.UnemployedManagersElevator[0];

        // Only the first sale of the spare pays, half of 250. The elevator's manager can't be sold
        // while it holds its post, and a manager that is sold can be neither sold again nor
        // assigned.
        Helper_Managers.SellManager(game.Elevator.Manager!);
        Helper_Managers.SellManager(spare);
        Helper_Managers.SellManager(spare);
        Helper_Managers.AssignManager(spare, game.Elevator);
        Assert.Equal((125, 0), (game.Gold, game.Elevator.Manager!.Number));

        // With no manager definitions left to draw from, the hire must fail before any gold is
        // taken.
        Helper_TitleData.Managers.Clear();
        game.Tap("close").OpenManagers(game.Warehouse).Tap("manager/hire");
        Assert.Equal((125, false), (game.Gold, game.Warehouse.HasManager()));
    }

    // The button is disabled then, but a hire that comes by another way must still not pay what the player lacks.
    [Fact]
    public void AHireThatTheGoldDoesNotCoverChangesNothing()
    {
        using var game = TestGame.Start();
        game.Gold = 40;

        game.OpenManagers(game.Elevator).Find<ManagerView>().Buy();
        Assert.Null(Helper_Managers.BuyManager(BuildingType.Warehouse));

        Assert.Equal((40, false, 0), (game.Gold, game.Elevator.HasManager(), game.Mine.UnemployedManagersWarehouse.Count));
        game.Run(6).Restart();
        Assert.Equal(40, game.Gold);
        Assert.False(Phone.Store.HasKey("SaveGold.Unreadable"));
    }

    /// <summary>
    /// Finds a waiting manager's card by number, as the order of the cards is not fixed here.
    /// </summary>
    static FreeManagerView Card(TestGame game, int number) => game.Find<FreeManagerView>(card => card.Manager!.Number == number);
}
