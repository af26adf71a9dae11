/*
 * Follows a deluxe upgrade from the building's button through the dialog and the DeluxeUpgrade
 * call to the gems, level and stat that result. The backend decides on the sale, and the game
 * holds a local mirror of gems and levels. Several tests make the two disagree, or hold the answer
 * back, to see which side wins. Upgrades belong to a continent, so most checks name continent 0.
 */
namespace Quorvale.Game.Tests;

public sealed class DeluxeUpgradeTests
{
    const DeluxeUpgradeType Stat = DeluxeUpgradeType.ElevatorCapacity;

    [Fact]
    public void NineLevelsCost450GemsAndRaiseTheStatOnOneContinent()
    {
        using var game = TestGame.Start(Stage.Early);
        var capacity = game.Elevator.Units[0].GetCapacity();
        game.OpenDeluxe(game.Elevator, Stat);
        for (var level = 0; level < 9; level++) game.Tap("deluxe/buy");

        Assert.Contains("Fully upgraded", game.Texts());
        // Each level adds 0.05, so nine make 1 + 9 * 0.05 = 1.45. The button counts from one and
        // shows 10, and 500 - 450 gems leaves 50.
        Assert.Single(game.Texts(), "1.45x");
        Assert.Equal(["10"], game.Texts(game.Find<BuildingDeluxeUpgradeButton>(button => button.Type == Stat)));
        Assert.Equal(50, Helper_Currencies.GetPlayerGems());
        game.Restart();
        Assert.Equal(1.45, game.Elevator.Units[0].GetCapacity() / capacity, 0.001);
        Assert.Equal((50, 1), (Helper_Currencies.GetPlayerGems(), Helper_DeluxeUpgrade.GetMultiplier(1, Stat)));
        Assert.Equal(60, Helper_DeluxeUpgrade.GetHcCost(new() { Continent = 1, Level = 3 }));
    }

    [Fact]
    public void TheButtonOpensNothingBelowLevelTenAndSellsNothingToThePoor()
    {
        using var game = TestGame.Start();
        var button = game.ReachLevel(8).OpenUpgrades(game.Elevator).Find<BuildingDeluxeUpgradeButton>(button => button.Type == Stat);
        game.Host.Tap(button.ScreenBounds.Center);
        Assert.False(game.Settle().Shows<BuildingDeluxeUpgradeView>());
        Assert.Equal(["Lv 10"], game.Texts(button));

        // Taking 41 from the starting 50 leaves 9, one gem short of the first level's price of 10.
        // ReachLevel counts from zero, so 9 satisfies the "Lv 10" on the button.
        Helper_Currencies.SubtractGems(41);
        Assert.False(game.Tap("close").ReachLevel(9).OpenDeluxe(game.Elevator, Stat).Button("deluxe/buy").Interactable);
    }

    [Fact]
    public void AnAnswerThatArrivesDuringANewLoginFindsTheDialogWithoutAMineAndIsPaidOnce()
    {
        using var game = TestGame.Start(Stage.Early);
        game.OpenDeluxe(game.Elevator, Stat).Click(game.Button("deluxe/buy"));

        game.Leave(TimeSpan.FromHours(1)).Run(1).WaitForTheMine();

        // One payment leaves 500 - 10 = 490 and one step of 0.05; a second would show in both
        // numbers.
        Assert.Equal((490, 1.05f), (Helper_Currencies.GetPlayerGems(), Helper_DeluxeUpgrade.GetMultiplier(0, Stat)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARefusedPurchaseTakesNothing(bool byAnEmptyAnswer)
    {
        using var game = TestGame.Start(Stage.Early);
        // Only the backend's balance drops. The mirror still holds 500, so the button stays
        // enabled and the refusal comes from the backend.
        game.Backend.Admin.Player(Helper_PlayerData.PlayfabId).Gems = 3;
        if (byAnEmptyAnswer) game.FailOnce("DeluxeUpgrade", CallFault.Answer("{}"));

        game.OpenDeluxe(game.Elevator, Stat).Tap("deluxe/buy");

        Assert.True(game.Shows<ErrorPromptController>());
        Assert.Equal((500, 0), (Helper_Currencies.GetPlayerGems(), Helper_DeluxeUpgrade.GetLevel(0, Stat)));
        Assert.True(game.Button("deluxe/buy").Interactable);
    }

    [Fact]
    public void ALevelThatTheBackendSoldIsAppliedWhateverTheMirrorHolds()
    {
        using var game = TestGame.Start(Stage.Early);
        game.Api.Interference = call => call.Is("DeluxeUpgrade") ? CallFault.Delay(20) : null;
        var popup = game.OpenDeluxe(game.Elevator, Stat).Tap("deluxe/buy").Find<BuildingDeluxeUpgradeView>();
        Assert.DoesNotContain("Upgrade", game.Texts(popup));
        // While the answer is pending, the mirror is moved to level 1 and down to 3 gems. The
        // answer must set level 1 rather than add another, and the price of 10 must stop at 0
        // rather than give -7.
        Helper_DeluxeUpgrade.Upgrade(Helper_DeluxeUpgrade.GetDeluxeUpgrade(0, Stat));
        Helper_Currencies.SubtractGems(497);

        game.Run(2);

        Assert.Equal((0, 1), (Helper_Currencies.GetPlayerGems(), Helper_DeluxeUpgrade.GetLevel(0, Stat)));
        Assert.Contains("Upgrade", game.Texts(popup));
    }
}
