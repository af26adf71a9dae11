/*
 * Plays whole stretches of the game and follows the gold from the shafts through elevator and
 * warehouse into the wallet. Each test starts its own game and disposes of it at the end.
 */
namespace Quorvale.Game.Tests.Mine;

public class MinePlayTests
{
    [Fact]
    public void ANewPlayerBuysAShaftAndTapsItsGoldAllTheWayIntoTheWallet()
    {
        using var game = TestGame.Start(Stage.New);

        game.Tap<NewShaftButton>();
        Assert.Equal(0, game.Gold);
        Assert.False(game.Button("building/new_shaft").Interactable);

        var load = game.Shaft(0).Units[0].GetCapacity();
        Work(game.Shaft(0));
        // The stages must work in this order, since each one fetches what the one before has
        // stored.
        Assert.Equal(load, game.Shaft(0).StoredGold);
        Work(game.Elevator);
        Assert.Equal((0, load), (game.Shaft(0).StoredGold, game.Elevator.StoredGold));
        Work(game.Warehouse);
        Assert.Equal((0, load), (game.Elevator.StoredGold, game.Gold));
        // Nothing more arrives in 30 seconds or over a restart, because no worker moves without a
        // tap.
        Assert.Equal(load, game.Run(30).Restart().Gold);

        void Work(BuildingInstance building) =>
            game.Tap(building.Units[0].UnitView!).RunUntil(() => building.Units[0].NextAction == UnitAction.Idle, 30);
    }

    [Fact]
    public void NoGoldIsMadeOrLostBetweenTheShaftsAndTheWallet()
    {
        using var game = TestGame.Start(Stage.Early);
        var workers = game.Mine.Buildings.SelectMany(building => building.Units).ToList();
        var (wallet, before, dug) = (game.Gold, AllGold(), 0d);
        // Counts a shaft worker's capacity at the moment it loads, so a boost by a skill is
        // included. Loads by elevator and warehouse only move gold and add 0.
        Helper_MineEvents.OnUnitLoad.Subscribe((id, _) =>
            dug += workers.Find(unit => unit.Id == id && unit.UnitType == UnitType.Shaft)?.GetCapacity() ?? 0);

        for (var minute = 0; minute < 20; minute++)
        {
            Helper_Managers.UseAllSkills();
            game.Run(60);
            // Gold is in the wallet, in a storage or carried by a worker, so the sum may grow only
            // by what was dug.
            Assert.Equal(before + dug, AllGold());
        }
        // Compares the measured income per second with the predicted flow, loosely, because skills
        // and the loads under way shift it.
        Assert.InRange((game.Gold - wallet) / (20 * 60) / Helper_Mines.GetMineFlow(game.Mine), 0.7, 3);

        double AllGold() => game.Gold + game.Mine.Buildings.Sum(building => building.StoredGold) + workers.Sum(unit => unit.StoredGold);
    }

    [Fact]
    public void TheOverviewMarksTheSlowestStageAndListsOnlyTheShaftsThatTheMineCanHave()
    {
        using var game = TestGame.Start(Stage.Early);
        Helper_Managers.UnassignManager(game.Elevator);

        game.Tap("menu/overview");
        // Without its manager the elevator flows at 0 and so becomes the slowest stage.
        Assert.Equal(BuildingType.Elevator, Assert.Single(game.FindAll<OverviewStage>(), stage => stage.IsMarked).Stage);
        var rows = game.FindAll<OverviewShaftTemplate>();
        Assert.Equal(["Elevator", "65/1001", "0/s"], game.Texts(rows[1]));
        // Shafts not yet bought are listed too, up to the limit of 30.
        Assert.Equal(["Shaft 30", "0/801", "0/s"], game.Texts(rows[^1]));

        // Replaced before the mine is entered, so that its overview ends at 8 shafts.
        Helper_TitleData.Mines[1] = new() { Number = 1, MaxMines = 8 };
        game.Tap("close").Tap("menu/map").TapMine(1).Tap("map/go").Tap("menu/overview");
        Assert.Equal("Shaft 8", game.Texts(game.FindAll<OverviewShaftTemplate>()[^1])[0]);
    }
}
