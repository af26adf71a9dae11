/*
 * Checks the bonuses that a building pays at certain levels and the panel in the upgrade dialog
 * that shows them. Reaching such a level sends an UnlockReward request, and the answer adds gems
 * and records the bonus for the mine and building. The tests delay or fail that request to see
 * what is shown, retried and booked. Levels are stored from 0 but shown from 1, so the bonus shown
 * at level 10 is recorded as 9.
 */
namespace Quorvale.Game.Tests;

public sealed class UnlockTests
{
    [Fact]
    public void AMilestonePaysOnceAndThePanelFollows()
    {
        using var game = Rich();
        var panel = game.OpenUpgrades(game.Elevator).Find<UnlockContainerView>();
        Assert.Equal(["Level 1", "Next bonus at level 10", "+3"], game.Texts(panel));

        game.Api.Interference = call => call.Is("UnlockReward") ? CallFault.Delay(20) : null;
        // Eight levels lead to a shown level of 9, so the tap that follows is the one that reaches
        // the bonus.
        MineController.Instance.UpgradeBuilding(game.Elevator, 8);
        game.Tap("upgrade");
        Assert.Equal(UnlockContainerView.Status.Collecting, panel.Shown);
        game.Run(1);
        Assert.Equal((UnlockContainerView.Status.Unavailable, 53), (panel.Shown, Helper_Currencies.GetPlayerGems()));

        game.Tap("upgrade").Run(1);
        Assert.Equal(["Level 11", "Next bonus at level 25", "+3"], game.Texts(panel));
        Assert.Equal(53, Helper_Currencies.GetPlayerGems());

        // The building starts over, but its bonus stays collected and is shown as earned instead
        // of being offered again.
        Helper_Prestige.DoPrestige(0);
        game.RunUntil(game.Shows<NewPrestigeView>).Run(1).Tap("prestige/new_ok").OpenUpgrades(game.Elevator);
        Assert.Equal(["Level 1", "Next bonus at level 10", "Earned"], game.Texts(game.Find<UnlockContainerView>()));
    }

    [Fact]
    public void WhatAFailedOrBusyRequestMissedIsFetchedWhenTheDialogOpens()
    {
        using var game = Rich();
        game.Api.Interference = call => call.Is("UnlockReward") ? CallFault.Fail() : null;
        // Passes the bonuses at 10 and 25 in one go. Their failure is shown in the panel alone,
        // without an error prompt.
        MineController.Instance.UpgradeBuilding(game.Elevator, 30);
        game.Settle().OpenUpgrades(game.Elevator);
        Assert.Equal(UnlockContainerView.Status.Failed, game.Find<UnlockContainerView>().Shown);
        Assert.False(game.Shows<ErrorPromptController>());

        game.Api.Interference = null;
        game.Tap("close");
        MineController.Instance.UpgradeBuilding(game.Warehouse, 9);
        MineController.Instance.UpgradeBuilding(game.Elevator, 1);
        game.Settle();
        // Only the warehouse's bonus has come in. The elevator's request fell into the time when
        // that one was still out, and opening its dialog fetches both missed bonuses, 3 gems each.
        Assert.Equal(53, Helper_Currencies.GetPlayerGems());

        game.OpenUpgrades(game.Elevator);
        Assert.Equal(59, Helper_Currencies.GetPlayerGems());
        Assert.Equal([9, 24], Helper_Unlocks.GetCollectedUnlocks(game.Elevator));
    }

    [Fact]
    public void ALateAnswerIsBookedOnTheMineThatAsked()
    {
        using var game = Rich();
        // Long enough for the second mine to load before the answer arrives.
        game.Api.Interference = call => call.Is("UnlockReward") ? CallFault.Delay(300) : null;
        MineController.Instance.UpgradeBuilding(game.Elevator, 9);
        MineLoadingController.Instance.LoadMine(MineController.BuyMine(1));
        game.RunUntil(() => game.IsInTheMine && game.Mine.Number == 1);
        Assert.Empty(Helper_Unlocks.CollectedUnlocks);

        game.Run(10);

        Assert.Equal(0, Assert.Single(Helper_Unlocks.CollectedUnlocks).Mine);
        // The elevator on screen now belongs to mine 1 and must not inherit the bonus of mine 0.
        Assert.Empty(Helper_Unlocks.GetCollectedUnlocks(game.Elevator));
    }

    /// <summary>
    /// Gives so much gold that no price gets in the way of the upgrades, the prestige or the second
    /// mine.
    /// </summary>
    static TestGame Rich() => TestGame.Start().SetGold(1e32, GoldType.GoldStandard);
}
