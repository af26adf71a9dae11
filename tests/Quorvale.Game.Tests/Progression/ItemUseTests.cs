/*
 * Plays through the use of boosters and instant gold: the item is consumed at the backend, and the
 * effect then reaches the multiplier, the deliveries or the gold balance. Tests compare the
 * backend's items with the local ones and the promised effect with the measured one. Others move
 * the clock, break the ConsumeItem call or remove definitions between launches. The helpers at the
 * end find an offered booster and turn gold events into amounts gained.
 */
namespace Quorvale.Game.Tests.Progression;

/// <summary>Boosters and instant gold, used as a player uses them.</summary>
public sealed class ItemUseTests
{
    static double Gold => Helper_Currencies.GetPlayerGold(GoldType.GoldStandard);
    /// <summary>
    /// Needs a loaded mine, so tests that reload one must read this beforehand.
    /// </summary>
    static double GoldPerSecond => Helper_Mines.GetMineFlow(MineController.LoadedMine);

    [Fact]
    public void TwoStartedBoostersRaiseDeliveriesByTheMultiplierShownUntilTheyRunOut()
    {
        using var game = TestGame.Start(Stage.Early).GiveItems("booster_10", "booster_20");
        game.Tap<BoosterCastleView>().Tap(Offered(game, "2x")).Tap("boost/use").Tap(Offered(game, "4x")).Tap("boost/use").Tap("close");

        Assert.Equal(["6x"], game.Texts(game.Find<BoosterMultiplierView>()));
        Assert.Equal(game.BackendItems, TestGame.LocalItems);
        // The shown factor is the sum of the two families, 2 + 4 = 6, and the gold delivered must
        // agree with it to six decimals.
        Assert.Equal(6, MeasureDeliveryFactor(game), 6);

        Assert.Equal(["6x"], game.Restart().Texts(game.Find<BoosterCastleView>()));
        game.Clock.Advance(TimeSpan.FromMinutes(10));
        Assert.Empty(game.Run(1.1f).Texts(game.Find<BoosterMultiplierView>()));
        Assert.Equal(1, MeasureDeliveryFactor(game), 6);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void ABoosterStartedWithTheClockAYearAheadRunsOnlyItsOwnTimeOnceTheClockIsPutRight(bool ad, bool restarted)
    {
        using var game = TestGame.Start().GiveItems("booster_11", "booster_11").Skip(TimeSpan.FromDays(365));
        if (ad) game.Tap<ThessanButtonView>().WatchAd(AdTrigger.ad_booster).WatchAd(AdTrigger.ad_booster).Tap("close");
        else game.Tap<BoosterCastleView>().Tap(Offered(game, "2x")).Tap("boost/use").Tap(Offered(game, "2x")).Tap("boost/use").Tap("close");
        // Two boosters of one kind queue behind each other and are reported as a single active
        // one, hence twice the duration.
        var length = 2 * (ad ? Helper_Boosters.GetAdBoosterDefinition()! : Helper_Boosters.GetBoosterDefinition(11)!).Duration;

        var back = TimeSpan.FromDays(-365);
        (restarted ? game.Restart(back) : game.Skip(back)).Run(1.1f);
        Assert.Equal(["2x"], game.Texts(game.Find<BoosterMultiplierView>()));
        // Had the stamps stayed a year ahead, the remaining time could not match. The 60 seconds
        // allow for the game time that the steps themselves take.
        Assert.InRange(Assert.Single(Helper_Boosters.GetAllActiveBoosters()).Duration, length - 60, length);

        game.Skip(TimeSpan.FromSeconds(length)).Run(1.1f);
        Assert.Empty(game.Texts(game.Find<BoosterMultiplierView>()));
        Assert.Equal(0, Helper_Boosters.GetAdBoosterCount());
    }

    [Fact]
    public void AnEmptySlotOffersTheShortestBoosterOfItsFamilyAndTheEverlastingOneIsNeverOffered()
    {
        using var game = TestGame.Start().GiveItems("booster_1000", "booster_12", "booster_11", "booster_11").Tap<BoosterCastleView>();
        // The two copies of booster_11 share one view, booster_12 has the other, and booster_1000
        // has none.
        Assert.Equal(2, game.FindAll<UseBoosterView>().Count);

        // Only an empty slot with something to offer contains a button, so the filter skips the
        // rest.
        game.Tap<BoosterEmptyTemplateView>(slot => slot.Find<Button>() != null).Tap("boost/use");

        Assert.Equal(new() { ["booster_1000"] = 1, ["booster_12"] = 1, ["booster_11"] = 1 }, game.BackendItems);
        // Booster 11 alone gives 2, so the owned booster_1000 counts without having been used. It
        // also stands in the list after the restart.
        Assert.Equal(4, Helper_Boosters.GetBoosterMultiplier());
        game.Restart();
        Assert.Equal([11, 1000], Helper_Boosters.PlayerBoosters.Select(booster => booster.Id));
    }

    [Fact]
    public void InstantGoldPaysItsHoursTimesTheEverlastingBoostersOnceForADoubleClick()
    {
        using var game = TestGame.Start(Stage.Early).GiveItems("instagold_1", "instagold_1", "booster_1000");
        Helper_Boosters.CreateBooster(90);
        // Three hours of flow times 2 for booster_1000; the running booster 90 adds no factor of
        // its own. The item count is read from the backend, not assumed to be the two just given.
        var (owned, expected) = (game.BackendItems["instagold_1"], GoldPerSecond * 3 * 3600 * 2);
        var gains = RecordGains();
        game.Tap<BoosterCastleView>().Tap<UseInstagoldView>();

        // The position is kept because the first tap may close the dialog, and the second must
        // land on the same spot.
        var use = game.Button("boost/use").ScreenBounds.Center;
        game.Host.Tap(use);
        game.Host.Tap(use);
        game.Settle();

        Assert.True(expected > 0);
        // Deliveries may add gold during the same steps, so the payout is picked out by size,
        // within a billionth, and must occur once.
        Assert.Single(gains, gain => Math.Abs(gain / expected - 1) < 1e-9);
        Assert.Equal((owned - 1, owned - 1), (game.BackendItems["instagold_1"], TestGame.LocalItems["instagold_1"]));
        Assert.False(game.Shows<ConfirmationUseInstagoldView>());
    }

    [Theory]
    [InlineData("booster_10", 2, "refused", 0)]
    [InlineData("booster_10", 2, "request lost", 0)]
    [InlineData("booster_10", 2, "answer lost", 1)]
    [InlineData("booster_10", 1, "answer after the login", 1)]
    [InlineData("booster_10", 2, "late", 1)]
    [InlineData("instagold_1", 2, "refused", 0)]
    [InlineData("instagold_1", 1, "request lost", 0)]
    [InlineData("instagold_1", 1, "answer lost", 1)]
    [InlineData("instagold_1", 2, "answer after the login", 1)]
    [InlineData("instagold_1", 2, "late", 1)]
    public void ATroubledUseTakesEffectExactlyWhenTheBackendTookTheItem(string itemId, int owned, string trouble, int used)
    {
        using var game = TestGame.Start(Stage.Early);
        // Empties the inventory so that the counts below start from the given items alone. These
        // calls must settle before FailOnce is set, or one of them would use up the fault.
        foreach (var item in Helper_PlayerData.PlayerInventory)
            game.Api.ConsumeItem(new() { ItemInstanceId = item.ItemInstanceId, ConsumeCount = item.RemainingUses ?? 1 }, null, null);
        game.Settle().GiveItems([.. Enumerable.Repeat(itemId, owned)]);
        // Both are read before the use, since the payout is judged against the flow and balance of
        // that moment.
        var (before, payout) = (Gold, GoldPerSecond * 3 * 3600);
        game.FailOnce("ConsumeItem", trouble switch
        {
            "refused" => CallFault.Fail(),
            "request lost" => CallFault.DropRequest,
            "answer lost" => CallFault.DropAnswer,
            "late" => CallFault.Delay(40),
            _ => CallFault.Delay(20 * 30),
        });

        game.Tap<BoosterCastleView>().Tap("boost/use").Tap("boost/use");
        // Only a refusal is known at once. The other troubles leave the call without an answer so
        // far, so no error may show yet.
        Assert.Equal(trouble == "refused", game.Shows<ErrorPromptController>());
        if (trouble is "refused" or "late")
            game.Press(Key.Escape);
        else
            game.SitOutTheTimeOut();
        game.Run(10);

        Assert.False(game.Shows<ConfirmationUseItemView>());
        // An item that is used up disappears from the backend's list, so a missing entry counts as
        // 0.
        Assert.Equal(owned - used, game.BackendItems.GetValueOrDefault(itemId));
        Assert.Equal(game.BackendItems, TestGame.LocalItems);
        game.Restart();
        // One formula serves both kinds of item: a used booster adds 1 to the list, used instant
        // gold adds one payout. Rounding drops ordinary deliveries as long as they stay below half
        // a payout.
        Assert.Equal(used, Helper_Boosters.PlayerBoosters.Count + (int)Math.Round((Gold - before) / payout));
    }

    [Fact]
    public void InstantGoldThatIsConfirmedBetweenTwoMinesWaitsForTheSecondAndIsSaved()
    {
        using var game = TestGame.Start(Stage.Early).FailOnce("ConsumeItem", CallFault.Delay(1));
        var (before, payout) = (Gold, GoldPerSecond * 3 * 3600);
        MineLoadingController.Instance.LoadMine(0, forceReload: true);
        // Waits for the gap in which no mine is loaded, so that the item is consumed and its
        // answer arrives inside it.
        game.RunUntil(() => MineController.LoadedMine is null);

        // The second call is turned down while the first is pending, although nothing has been
        // paid yet.
        Assert.Equal((true, false), (Helper_Instagold.ConsumeInstagold(1, 1), Helper_Instagold.ConsumeInstagold(1, 1)));
        // Three steps later the balance may differ by at most a hundredth of a payout, so the gold
        // is still held back.
        Assert.Equal(before, game.Step(3).Gold, payout / 100);
        // Killing the game gives it no orderly exit, so the payout must have been saved before
        // that.
        game.WaitForTheMine().Settle().Relaunch(killed: true).WaitForTheMine();

        Assert.Equal(1, (Gold - before) / payout, 2);
    }

    [Fact]
    public void WhatHasLostItsDefinitionIsPassedOverAndAStartedBoosterOfItIsDroppedOnce()
    {
        const string Dropped = "BoosterDefinition not found for 12... skipping";
        using var game = TestGame.Start().GiveItems("booster_10", "booster_20", "instagold_1");
        Helper_Boosters.CreateBooster(12);
        game.Step().Options = new()
        {
            OnLaunch = next =>
            {
                // Runs at the next launch and leaves booster 20 as the only definition, so 10, 12
                // and instagold_1 lose theirs while the items stay owned.
                next.Backend.Admin.SetTitleData(
                    "Boosters", """[{ "Id": 20, "BaseId": 20, "Type": "All", "Duration": 60, "Multiplier": 4 }]""");
                next.Backend.Admin.SetTitleData("InstagoldDefinition", "[]");
            },
        };
        game.Restart().Tap<BoosterCastleView>();

        Assert.Equal((1, 0), (game.FindAll<UseBoosterView>().Count, game.FindAll<UseInstagoldView>().Count));
        Assert.Equal((false, false), (Helper_Boosters.ConsumeBooster(10, 1), Helper_Instagold.ConsumeInstagold(1, 1)));
        // Errors are counted from here, so that reading the multiplier is shown to log nothing
        // further about the dropped booster.
        var errorsSoFar = game.Log.Errors.Count();
        Assert.Equal(1, Helper_Boosters.GetBoosterMultiplier());
        Assert.Empty(game.Log.Errors.Skip(errorsSoFar));

        // The first restart still launches with the reduced tables; the new options apply from the
        // second one. With the definitions back, all three items remain, but the started booster
        // 12 does not return.
        game.Restart().Settle().Options = new();
        Assert.Equal(3, game.Restart().BackendItems.Count);
        Assert.Equal(1, Helper_Boosters.GetBoosterMultiplier());
        Assert.Single(game.Log.Errors, Dropped);
    }

    [Fact]
    public void FinishedBoostersLeaveTheSaveAfterAWeek()
    {
        using var game = TestGame.Start();
        Helper_Boosters.CreateBooster(10);
        game.Restart(TimeSpan.FromDays(6));
        Helper_Boosters.CreateBooster(20);
        Assert.Equal(2, Helper_Boosters.PlayerBoosters.Count);

        // Booster 10 is now 7.1 days old and goes. Booster 20 has also finished, but only about a
        // day ago, so it stays.
        game.Restart(TimeSpan.FromDays(1.1));

        Assert.Equal(20, Assert.Single(Helper_Boosters.PlayerBoosters).Id);
    }

    [Fact]
    public void PackOddsNeverShowThePreviousPack()
    {
        using var game = TestGame.Start();
        var set = Helper_TitleData.GetDropTable(GlobalStrings.DROPTABLE_GACHA_SMALL_SET_1);
        var unknown = new DroptableItem("gone", 1, 0.25f, null);
        List<string> Open(List<DroptableItem> odds)
        {
            MenuDialogsController.Instance.RequestGachaInfo(odds, set, [unknown], []);
            return game.Settle().Texts(game.Find<GachaInfoView>()).FindAll(text => text.Contains('%'));
        }

        // A list of several odds shows one percentage each, while the single entry in the second
        // call shows none. The entry count is checked after both openings, so rows left from the
        // first would raise it.
        Assert.Equal(["60% chance", "25% chance", "15% chance"],
            Open([unknown with { Chance = 0.6f }, unknown, unknown with { Chance = 0.15f }]));
        Assert.Empty(Open([unknown]));
        Assert.Equal(set.Count + 1, game.FindAll<GachaInfoEntryView>().Count);
    }

    static UseBoosterView Offered(TestGame game, string multiplier) =>
        game.Find<UseBoosterView>(view => game.Texts(view).Contains(multiplier));

    /// <summary>
    /// The returned list keeps growing after the call. Only rises are recorded, but falls still
    /// move the reference: 100, 130, 90, 95 gives 30 and 5.
    /// </summary>
    static List<double> RecordGains()
    {
        var (gains, last) = (new List<double>(), Gold);
        Helper_MenuEvents.OnGoldUpdate.Subscribe((_, gold) =>
        {
            if (gold > last)
                gains.Add(gold - last);
            last = gold;
        });
        return gains;
    }

    /// <summary>The gold that the next delivery adds to the balance, for each coin that the carter brings.</summary>
    static double MeasureDeliveryFactor(TestGame game)
    {
        var carters = game.Warehouse.Units;
        var gains = RecordGains();
        List<double> loads = [];
        // The loads are copied at each check until the first gain appears, so they hold what the
        // carters had just before delivering. Those now at zero are the ones that delivered. If
        // loads were 40 and 25, only the first is empty and 240 came in, the factor is 240 / 40 =
        // 6.
        game.RunUntil(() =>
        {
            if (gains.Count == 0)
                loads = carters.ConvertAll(carter => carter.StoredGold);
            return gains.Sum() > 0;
        }, 60);
        return gains.Sum() / loads.Where((_, i) => carters[i].StoredGold == 0).Sum();
    }
}
