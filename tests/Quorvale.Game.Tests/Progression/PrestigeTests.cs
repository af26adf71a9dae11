/*
 * Checks prestige, which starts a mine over at level one in exchange for gold and a higher
 * multiplier. The tests reach it through the menu or by calling Helper_Prestige directly, and then
 * compare the mine, the gold and the dialogs. They cover the loaded mine and another one, with the
 * online save working and failing. The last test replaces the list of prestige steps on the
 * backend and logs in again.
 */
namespace Quorvale.Game.Tests.Progression;

public sealed class PrestigeTests
{
    static double Gold => Helper_Currencies.GetPlayerGold(GoldType.GoldStandard);
    static MineInstance FirstMine => Helper_Mines.GetMineInstance(0)!;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APrestigeChargesOnceStartsTheMineOverAndSurvivesARestart(bool onlineSaveFails)
    {
        using var game = TestGame.Start(Stage.Early);
        // Counted before the prestige, so that the later check for missing managers can't pass
        // just because there were none.
        var (cost, managers) = (Helper_Prestige.GetPrestigeCost(0, 0), FirstMine.Buildings.Count(building => building.Manager != null));
        // The gold would cover a second prestige too, so a second tap that got through would show
        // up in the price paid.
        Helper_Currencies.AddGold(GoldType.GoldStandard, cost + Helper_Prestige.GetPrestigeCost(0, 1) * 2);
        var before = Gold;
        game.Api.Interference = _ => onlineSaveFails ? CallFault.Fail() : null;
        game.Tap("menu/more").Tap("menu/prestige").Tap<PrestigeEntry>();

        var button = game.Button("prestige/do").ScreenBounds.Center;
        game.Host.Tap(button);
        // The same point on the screen is tapped twice with no wait between, as in a double click.
        game.Host.Tap(button);
        game.RunUntil(game.Shows<NewPrestigeView>);

        Assert.Contains("4x", game.Texts(game.Find<NewPrestigeView>()));
        Assert.Same(FirstMine, MineController.LoadedMine);
        game.Restart();
        // Compared as a ratio, since other small changes in gold would break an exact comparison.
        Assert.Equal(1, (before - Gold) / cost, 4);
        Assert.Equal((1, 4f), (FirstMine.Prestige, FirstMine.PrestigeDefinition!.Multiplier));
        Assert.True(managers > 0);
        Assert.Equal(3, FirstMine.Buildings.Count);
        Assert.All(FirstMine.Buildings, building => Assert.True(building is { Manager: null, Level: <= 1 }));
    }

    [Fact]
    public void APrestigeOfAnotherMinePaysItsOfflineGoldTravelsThereAndSparesTheRest()
    {
        using var game = TestGame.Start(Stage.Late).Tap("menu/more").Tap("menu/prestige");
        var buildings = FirstMine.Buildings.Count;
        // Mine 8 is marked as left now and the clock moves on by an hour, so 3600 seconds of its
        // idle gold are due.
        Helper_Time.SaveOfflineTime(8);
        Helper_Time.AddTime(3600);
        var mine = Helper_Mines.GetMineInstance(8)!;
        var (type, earned) = (mine.MineDefinition.GoldType, Helper_Mines.GetIdleGold(mine) * 3600);
        // The gold is set to exactly the price. What is left after the prestige is therefore the
        // offline pay alone, which is compared with the expected amount below.
        game.SetGold(Helper_Prestige.GetPrestigeCost(8, 0), type);

        game.Tap(game.FindAll<PrestigeEntry>()[8]).Tap("prestige/do")
            .RunUntil(game.Shows<NewPrestigeView>).Run(1).Tap("prestige/new_ok");

        Assert.Equal((8, 1, 3), (game.Mine.Number, game.Mine.Prestige, game.Mine.Buildings.Count));
        Assert.Equal(1, Helper_Currencies.GetPlayerGold(type) / earned, 2);
        Assert.Empty(game.MineRecord.UnlockedBlockers);
        Assert.Equal((25, buildings), (Helper_Mines.MineInstances.Count, FirstMine.Buildings.Count));
        // The offline gold is paid without its own dialog, and the prestige list closes on the way
        // to the mine.
        Assert.False(game.Shows<PrestigeView>() || game.Shows<OfflineView>());
    }

    [Fact]
    public void APrestigeIsRefusedUntilItsGoldHasComeIn()
    {
        using var game = TestGame.Start().Tap("menu/more").Tap("menu/prestige").Tap("prestige/details");

        // Called past the disabled button, the prestige must still check the price itself.
        Helper_Prestige.DoPrestige(0);
        Helper_Prestige.DoPrestige(7);
        Assert.Equal((0, false, false),
            (FirstMine.Prestige, game.Button("prestige/do").Interactable, Helper_Prestige.CanPrestigeAnyMine()));

        Helper_Currencies.AddGold(GoldType.GoldStandard, Helper_Prestige.GetPrestigeCost(0, 0));
        // The dialog stays open while the gold comes in, so the button has to follow the balance.
        Assert.Equal((true, true), (game.Button("prestige/do").Interactable, Helper_Prestige.CanPrestigeAnyMine()));
    }

    [Fact]
    public void TheLadderOfTheLatestLoginCounts()
    {
        using var game = TestGame.Start();
        Assert.Equal(5, Helper_Prestige.GetPrestigeCount(0));
        // Leaves a single step, with nothing to climb to. The new list takes effect only with the
        // login after the hour away.
        game.Backend.Admin.SetTitleData("PrestigeDefinition", """[{ "Number": 0, "Prestige": 0, "Multiplier": 3 }]""");

        game.Leave(TimeSpan.FromHours(1)).Run(1).WaitForTheMine();
        MenuDialogsController.Instance.RequestPrestige();
        MenuDialogsController.Instance.RequestPrestigeDetails(FirstMine);

        Assert.Null(game.Settle().Find<PrestigeEntry>().Find<Button>());
        Assert.False(game.Shows<PrestigeDetailsView>() || Helper_Prestige.CanPrestigeAnyMine());
        // The list has no row for mine 9 or prestige 2, yet the lookup still answers with its only
        // one.
        Assert.Equal(3, Helper_Prestige.GetPrestigeDefinition(9, 2)?.Multiplier);
    }
}
