/*
 * Chains the steps of a whole game on one shared TestGame, so each step starts from the gold, gems
 * and dialogs that the one before it left behind, and their order can't be changed freely.
 * GrowUntil earns the means for the expensive steps by spending, leaving and returning in rounds.
 * ComeBack restarts the game at many points and compares progress before and after, which makes
 * saving part of nearly every step. Steps close their dialogs before they end, since the next one
 * taps the main screen.
 */
namespace Quorvale.Game.Tests;

/// <summary>One game from the first start to a prestige, by taps alone. Most of its gold is dug while the player is away.</summary>
public sealed class PlaythroughTests : IDisposable
{
    static readonly TimeSpan Holiday = TimeSpan.FromDays(60);

    readonly TestGame _game = TestGame.Start(options: new() { Tutorial = true, OfferPopups = true });

    static int Gems => Helper_Currencies.GetPlayerGems();

    /// <summary>
    /// Looked up anew on each use, because buying shafts, changing mines and a prestige all change
    /// the answer.
    /// </summary>
    BuildingInstance DeepestShaft => _game.Shaft(Helper_Mines.GetHighestShaftNumber(_game.Mine));

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ANewPlayerTapsTheirWayThroughTheWholeGame()
    {
        FinishTheTutorial();
        // Counted after the tutorial, so only errors logged from here on are judged at the end.
        var errorsSoFar = _game.Log.Errors.Count();
        CollectTheDailyReward();
        DigToTheFirstBlocker();
        CollectLevelRewards();
        UseABoosterAndAnAd();
        ClearTheBlockerWithGems();
        GoOnAQuest();
        CollectAnAchievement();
        Shop();
        BuyTheSecondMine();
        Prestige();

        // Coming back to a mine without managers is logged as an error, and is none.
        Assert.All(_game.Log.Errors.Skip(errorsSoFar), error => Assert.StartsWith("Offline gold reward with 0 gold", error));
    }

    void FinishTheTutorial()
    {
        // The restart comes in the middle of the tutorial, which must then go on to its end.
        _game.FollowTheArrowsTo(TutorialStep.FirstIdle).Restart().FollowTheArrowsUntil(() => _game.IsTutorialOver);
        ComeBack(TimeSpan.FromHours(1));
        HireManagers();
        Assert.All(_game.Mine.Buildings, building => Assert.True(building.HasManager()));

        var gold = _game.Gold;
        // Nobody taps during these 30 seconds, so the gain is the managers' work.
        Assert.True(_game.Run(30).Gold > gold);
    }

    void CollectTheDailyReward()
    {
        var gems = Gems;
        _game.Tap("daily").Tap("daily/collect").TapThroughRewards();
        Assert.True(Gems > gems);
        ComeBack();
        // Asked after a restart, so the collected day must have been saved.
        Assert.False(Helper_DailyLogin.CanCollectNext());
    }

    void DigToTheFirstBlocker()
    {
        // Shafts count from 0, so number 4 is the fifth. Blockers are left standing here, because
        // a later step clears this one with gems.
        GrowUntil(() => DeepestShaft.Number == 4 && Helper_Mines.BlockerUnlockPossible(_game.Mine), clearsBlockers: false);
        Assert.False(_game.Shows<NewShaftButton>());
    }

    void CollectLevelRewards()
    {
        var gems = Gems;
        // One reward for each level reached. The bound is read again in every round, so a level
        // gained on the way is collected too.
        for (var level = 0; level < Helper_PlayerLevel.GetLevel(); level++)
        {
            _game.Run(1).Tap("level/badge").Tap("level/collect").TapThroughRewards();
            CloseDialogs();
        }
        Assert.True(Gems > gems);
        Assert.DoesNotContain(Helper_Achievements.PlayerAchievements,
            step => step.BaseId == Helper_Achievements.PlayerLevelAchievementBaseId && step.CanCollect());
    }

    void UseABoosterAndAnAd()
    {
        _game.Tap("menu/boost").Tap("boost/use").Tap("boost/use");
        CloseDialogs();
        var boosted = Helper_Boosters.GetBoosterMultiplier();
        Assert.True(boosted > 1);

        _game.Tap("menu/ads").Tap(_game.AdButton(AdTrigger.ad_booster)).Run(AdCard.Seconds).Settle();
        // Restarting before the check shows that the doubling by the ad was saved along with the
        // booster.
        ComeBack();
        Assert.Equal(2 * boosted, Helper_Boosters.GetBoosterMultiplier());
    }

    void ClearTheBlockerWithGems()
    {
        var gems = Gems;
        _game.Tap("building/remove");
        // The removal is under way when the game restarts, and must still be open to being
        // finished with gems.
        ComeBack();
        // The confirmation has a cancel button as well, so the first one that doesn't cancel is
        // the consent.
        _game.Tap("building/remove_now").Tap(_game.Find<ConfirmationUseHcView>().FindAll<Button>().First(button => !button.IsCancel));

        Assert.True(_game.Tap("building/remove_open").Shows<NewShaftButton>());
        Assert.True(Gems < gems);
    }

    void GoOnAQuest()
    {
        _game.OpenQuests().Tap("quest/start");
        // Stays away for exactly the quest's duration, which must be enough to collect it.
        ComeBack(TimeSpan.FromSeconds(Helper_Quests.GetRunningQuest()!.Duration));

        var gems = Gems;
        _game.OpenQuests().Tap("quest/collect").TapThroughRewards();
        CloseDialogs();
        Assert.True(Gems > gems);
        Assert.False(Helper_Quests.IsAnyQuestRunning());
    }

    void CollectAnAchievement()
    {
        var gems = Gems;
        _game.Tap("menu/more").Tap("menu/achievements").Tap("achieve/collect").TapThroughRewards();
        CloseDialogs();
        Assert.True(Gems > gems);
    }

    void Shop()
    {
        var (gems, items) = (Gems, TestGame.LocalItems.Values.Sum());
        _game.TapGemBundle("bundle_hc_1").Tap("billing/buy").TapThroughRewards();
        Assert.Equal(gems + 100, Gems);

        _game.OpenShop(ShopView.Tabs.Boosters);
        _game.Tap("buy", _game.Find<ShopBoosterGacha>().GachaSmall).Tap("shop/buy").TapThroughRewards();
        ComeBack();
        // The bundle's 100 gems are spent on the small gacha, which brings the gems back to where
        // they began and adds three items.
        Assert.Equal((gems, items + 3), (Gems, TestGame.LocalItems.Values.Sum()));
    }

    void BuyTheSecondMine()
    {
        GrowUntil(() => MineController.CanAffordMine(1));
        _game.Tap("menu/map").TapMine(1).Tap("map/go");
        HireManagers();
        ComeBack(TimeSpan.FromHours(1));
        Assert.Equal(1, _game.Mine.Number);

        // The first mine went on digging while the second was played, so returning to it offers a
        // reward to collect.
        _game.Tap("menu/map").TapMine(0).Tap("offline/collect");
        CloseDialogs();
    }

    void Prestige()
    {
        GrowUntil(() => Helper_Prestige.CanAffordPrestige(0, 0));
        _game.Tap("menu/more").Tap("menu/prestige").Tap<PrestigeEntry>().Tap("prestige/do")
            .RunUntil(_game.Shows<NewPrestigeView>).Run(1).Tap("prestige/new_ok");
        ComeBack();
        // Read after a restart: the first mine has prestige 1 and is back to its first shaft at
        // level 0.
        Assert.Equal((0, 1, 0, 0), (_game.Mine.Number, _game.Mine.Prestige, DeepestShaft.Number, DeepestShaft.Level));

        HireManagers();
        // With managers hired again, the reset mine must out-earn the second one.
        Assert.True(Helper_Mines.GetMineFlow(_game.Mine) > Helper_Mines.GetMineFlow(Helper_Mines.GetMineInstance(1)));
    }

    /// <summary>
    /// Each round spends first and then goes on holiday, so the purchases work for the full 60 days
    /// before the condition is asked again. Nothing happens if the condition already holds.
    /// </summary>
    void GrowUntil(Func<bool> isRichEnough, bool clearsBlockers = true)
    {
        for (var holidays = 0; !isRichEnough(); holidays++)
        {
            // Ends a mine that no longer grows with a message instead of an endless loop; 30
            // rounds are 1800 days.
            Assert.True(holidays < 30, $"The mine is stuck at shaft {DeepestShaft.Number + 1}.");
            if (clearsBlockers && _game.MineRecord.BlockerReady) _game.Tap("building/remove_open");
            // Each purchase may cost less than a quarter of the gold at hand: with 400, a shaft
            // for 99 is bought and one for 100 is not. This keeps most of the gold for the
            // managers and upgrades that follow.
            while (_game.Shows<NewShaftButton>() && MineController.Instance.CostForNextShaft() < _game.Gold / 4)
                _game.Tap<NewShaftButton>();
            // Comes after the new shafts, so that they too have a manager and dig during the
            // holiday.
            HireManagers();
            if (clearsBlockers && _game.Shows<ShaftBlockerButton>() && Helper_Mines.GetBlockerUnlockCost(_game.Mine) < _game.Gold / 4)
                _game.Tap("building/remove");
            // The deepest shaft is determined here, after the purchases, so a shaft bought in this
            // round is upgraded at once.
            foreach (var building in new[] { DeepestShaft, _game.Elevator, _game.Warehouse }) Upgrade(building);
            ComeBack(Holiday);
        }
    }

    void HireManagers()
    {
        foreach (var building in _game.Mine.Buildings.Where(building => !building.HasManager()))
        {
            _game.OpenManagers(building).Tap("manager/hire");
            CloseDialogs();
        }
    }

    void Upgrade(BuildingInstance building)
    {
        _game.OpenUpgrades(building).Tap("x10");
        // Price and gold are read again after each purchase. The one rises and the other falls,
        // which ends the loop.
        while (building.CostForUpgrades(10) < _game.Gold / 4)
        {
            var level = building.Level;
            _game.Tap("upgrade");
            Assert.Equal(level + 10, building.Level);
        }
        CloseDialogs();
    }

    /// <summary>Closes the game and starts it again, which must lose nothing and leave the backend in step.</summary>
    void ComeBack(TimeSpan away = default)
    {
        // Gold is kept apart from the snapshot, because it may rightly grow while the rest must
        // stay the same.
        var (before, gold) = (Progress(), _game.Gold);
        _game.Restart(away).Settle();
        // The reward dialog is expected only after more than three minutes away; a plain restart
        // has nothing to collect.
        if (away.TotalMinutes > 3) _game.Tap("offline/collect");
        CloseDialogs();

        Assert.Equal(before, Progress());
        // Without time away the gold must not shrink, and after an absence it must have grown.
        Assert.True(away == default ? _game.Gold >= gold : _game.Gold > gold);
        Assert.Equal(_game.BackendItems, TestGame.LocalItems);

        static string Progress() => Json.Write(new
        {
            Gems,
            Exp = Helper_PlayerLevel.GetExp(),
            Items = TestGame.LocalItems.OrderBy(item => item.Key),
            Mines = Helper_Mines.PlayerMines.Select(mine => (mine.Prestige, mine.UnlockedBlockers, mine.BlockerTimestamp)),
            Buildings = Helper_Mines.PlayerMines.SelectMany(mine => mine.Buildings)
                .Select(building => (building.Level, building.ManagerProgress)),
        });
    }

    void CloseDialogs()
    {
        for (var open = 0; _game.Shows<PopupBase>(); open++)
        {
            // Allows five taps on close; a popup still open after them fails the test instead of
            // looping forever.
            Assert.True(open < 5, "A dialog doesn't close.");
            _game.Tap("close");
        }
    }
}
