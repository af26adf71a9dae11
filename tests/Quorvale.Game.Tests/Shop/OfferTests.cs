/*
 * Covers when shop offers may be sold, what starts and ends them, and how their popups are chosen
 * and filled. An offer's conditions come from its StoreItemCustomData, together with the events
 * and purchase counts recorded in Helper_ShopOffers. Some tests play through the shop; others use
 * Offer to put entries made by Entry straight into Helper_Shop.StoreItems and rebuild the popups.
 * That state is static, so each test starts a game of its own before touching it.
 */
namespace Quorvale.Game.Tests;

public sealed class OfferTests
{
    [Fact]
    public void AnOfferIsAvailableOnlyWhileEveryConditionHolds()
    {
        using var game = TestGame.Start();
        var now = Helper_Time.GetUtcTimestampNowSeconds();
        // Triggered 100 seconds ago, so a duration of 160 leaves 60.
        Helper_ShopOffers.StoreEvents.Add(new() { Event = StoreOfferEvent.LevelUp, EventValue = 5, Timestamp = now - 100 });
        // Two purchases are on record, so a limit of 3 still allows one and a limit of 2 is used
        // up.
        Helper_ShopOffers.StoreLimits.Add(new() { ItemId = "offer_gold", Value = 2 });
        var on = new StoreItemCustomData { Available = true };
        // An offer's time excludes its last moment: a start at now - 60 with a duration of 60 is
        // already over, and a start without a duration leaves no time at all. The event counts
        // only together with a duration: EventValue 6, which was not recorded, blocks the offer
        // that has 160 seconds and leaves the one without a duration available.
        var triggered = on with { Event = StoreOfferEvent.LevelUp, EventValue = 5 };
        (StoreItemCustomData Data, bool Available, int Remaining)[] cases =
        [
            (new(), false, 0),
            (on, true, 0),
            (on with { Start = now, Duration = 60 }, true, 60),
            (on with { Start = now + 1, Duration = 60 }, false, 0),
            (on with { Start = now - 60, Duration = 60 }, false, 0),
            (on with { Start = now - 60 }, false, 0),
            (on with { Limit = 3 }, true, 0),
            (on with { Limit = 2 }, false, 0),
            (triggered with { Duration = 160 }, true, 60),
            (triggered with { Duration = 160, EventValue = 6 }, false, 0),
            (triggered with { EventValue = 6 }, true, 0),
        ];

        Assert.All(cases, expected =>
        {
            var offer = Entry("offer_gold", expected.Data);
            Assert.Equal((expected.Available, expected.Remaining), (offer.IsOfferAvailable(), offer.GetDurationRemaining()));
        });
        Assert.False(Entry("bundle_hc_1", on).IsOfferAvailable() || Entry("not_in_the_catalog", on).IsOfferAvailable());
    }

    [Fact]
    public void ALevelUpStartsItsOfferWhichOutlivesARestartAndEndsWithItsTime()
    {
        using var game = TestGame.Start(Stage.Early).ReachLevel(19);
        // A start time of 0 means not yet triggered. Each round collects one level's reward, and
        // no icon may show until level 19 is recorded.
        while (Helper_ShopOffers.GetTriggerStartTime(StoreOfferEvent.LevelUp, 19) == 0)
        {
            Assert.False(game.Shows<ShopOfferIconView>());
            game.Tap("level/badge").Tap("level/collect").TapThroughRewards();
        }

        Assert.Equal("offer_level_20", game.Tap<ShopOfferIconView>().Find<ShopOfferPopupView>().StoreItem.ItemId);
        Assert.False(game.Shows<ShopOfferIconView>());

        game.Restart();
        // Moves the clock to four seconds before the end, so the offer is seen both running and,
        // after Run(4), ended.
        Helper_Time.AddTime(Helper_Shop.GetStoreItem("offer_level_20")!.GetDurationRemaining() - 4);
        Assert.True(game.OpenOffer("offer_level_20").Shows<ShopOfferIconView>() && game.Button("buy").Interactable);

        game.Run(4);
        Assert.False(game.Shows<ShopOfferIconView>() || game.Button("buy").Interactable);
        Assert.DoesNotContain("offer_level_20", Cards(game));
    }

    [Fact]
    public void AnOfferTriggeredWithTheClockAYearAheadRunsItsOwnTimeOnceTheClockIsPutRight()
    {
        using var game = TestGame.Start(Stage.Early).Restart(TimeSpan.FromDays(365)).Settle().Tap("offline/collect");
        Helper_ShopOffers.CheckTriggerLevelUp(19);
        // Read while the clock is still ahead. After the correction the same time must be left,
        // less a minute at most.
        var length = Helper_Shop.GetStoreItem("offer_level_20")!.GetDurationRemaining();

        game.Restart(TimeSpan.FromDays(-365));

        Assert.True(game.OpenOffer("offer_level_20").Button("buy").Interactable);
        Assert.InRange(Helper_Shop.GetStoreItem("offer_level_20")!.GetDurationRemaining(), length - 60, length);
    }

    [Fact]
    public void AOneTimeOfferEndsWithItsPurchase()
    {
        using var game = TestGame.Start(Stage.Early);
        Helper_ShopOffers.CheckTriggerLevelUp(4);
        Assert.Contains("+2", game.Texts(game.OpenShop().Find<ShopOfferView>()));

        game.Press(Key.Escape).Tap<ShopOfferIconView>();
        Assert.True(game.Shows<ShopOfferIconView>());
        Assert.Equal(4, game.FindAll<OfferPopupReward>().Count);
        game.Tap("buy").Tap("billing/buy").TapThroughRewards();

        Assert.False(game.Shows<ShopOfferIconView>());
        Assert.DoesNotContain("offer_starterpack", Cards(game));
        Assert.Equal(game.BackendItems, TestGame.LocalItems);
        Assert.DoesNotContain("offer_starterpack", Cards(game.Restart()));
    }

    [Fact]
    public void PurchaseCountsSurviveAStoreOutageAndAreDroppedOnlyWithTheirOffer()
    {
        using var game = TestGame.Start(Stage.Early);
        Helper_ShopOffers.CheckTriggerLevelUp(9);
        // A count for an offer that the store does not carry. It must go, but not before a login
        // has really loaded the store items.
        Helper_ShopOffers.StoreLimits.Add(new() { ItemId = "withdrawn", Value = 1 });

        game.OpenOffer("offer_level_10").Tap("buy").Tap("shop/buy").TapThroughRewards();
        // This offer is paid for in gems: 500 less 150 leaves 350.
        Assert.Equal(350, Helper_Currencies.GetPlayerGems());
        Assert.DoesNotContain("offer_level_10", Cards(game));

        // A store that failed to load must not be taken for one that has withdrawn its offers, so
        // the count of offer_level_10 has to outlive this login.
        LogInAgain(game.FailOnce("GetStoreItems"));
        Assert.Empty(Helper_Shop.StoreItems);
        LogInAgain(game.Tap("prompt/ok"));
        Assert.Equal(1, Helper_ShopOffers.GetSavedLimit("offer_level_10"));
        LogInAgain(game);
        Assert.Equal(["offer_level_10"], Helper_ShopOffers.StoreLimits.Select(limit => limit.ItemId));
    }

    [Fact]
    public void PopupsComeOneAfterAnotherFromTheLoginUntilOneIsBoughtFrom()
    {
        using var game = TestGame.Start(Stage.Early, new() { OfferPopups = true });
        Helper_ShopOffers.CheckTriggerLevelUp(4);
        Assert.Equal("offer_starterpack", game.Restart().Find<ShopOfferPopupView>().StoreItem.ItemId);

        Offer(("offer_gold", 10), ("offer_booster", 10), ("offer_level_10", 10));
        Assert.Equal("offer_gold", game.Press(Key.Escape).Settle().Find<ShopOfferPopupView>().StoreItem.ItemId);
        // This Escape leaves the confirmation without buying, so the next one closes the popup and
        // the queue goes on.
        game.Tap("buy").Press(Key.Escape);
        Assert.Equal("offer_booster", game.Press(Key.Escape).Settle().Find<ShopOfferPopupView>().StoreItem.ItemId);
        game.Tap("buy").Tap("shop/buy").TapThroughRewards();
        // After a purchase nothing follows, although offer_level_10 has not been shown yet.
        Helper_ShopOffers.ShowNextShopOfferPopup();

        Assert.False(game.Shows<ShopOfferPopupView>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DevelopersSeeWhatAnOfferHoldsByIdOnItsCardAndInItsPopup(bool developer)
    {
        using var game = TestGame.Start(Stage.Early);
        GameController.Instance.EnableDevMode = developer;

        var card = game.OpenShop().Find<ShopOfferView>(card => card.StoreItem.ItemId == "offer_gems");
        Assert.Equal(developer, game.Texts(card).Contains("Gems: offer_gems   1100HC\n"));
        var popup = game.OpenOffer("offer_booster").Find<ShopOfferPopupView>();
        Assert.Equal(developer, game.Texts(popup).Contains("Booster: offer_booster\nbooster_12\nbooster_12\nbooster_22\nbooster_22\nbooster_42\n"));
    }

    [Fact]
    public void APopupRowCountsBoostersAndInstantGoldItselfAndLeavesOtherKindsToTheirTiles()
    {
        using var game = TestGame.Start(Stage.Early);
        (CustomReward Reward, string[] Texts)[] cases =
        [
            (new() { RewardType = RewardType.Gems, Amount = 20 }, ["20", "20 Gems", "20"]),
            (new() { RewardType = RewardType.Booster, ItemId = "booster_12", Amount = 2 }, ["2x", "2h", "Booster\n2x 2h ", "2x"]),
            (new() { RewardType = RewardType.More, Amount = 4 }, ["+4"]),
            (new() { RewardType = RewardType.Token, Amount = 1 }, []),
        ];

        Assert.All(cases, each =>
        {
            var row = Layers.Current.Dialogs.Add(new OfferPopupReward());
            game.Step();
            row.Initialize(each.Reward, OfferPopupReward.Background.Green);
            Assert.Equal(each.Texts, game.Step().Texts(row));
        });
    }

    /// <summary>
    /// At level 7 the chances add up to 1 + 1/3 + 1/6 = 1.5 popups for each login. At level 3 none
    /// comes, and at levels 4 and 6 just the one of priority 10.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 0, 0)]
    [InlineData(4, 1, 0, 0)]
    [InlineData(6, 1, 0, 0)]
    [InlineData(7, 1, 1 / 3.0, 1 / 6.0)]
    public void APopupsChanceFollowsItsPriorityAndThePlayersLevel(int level, double high, double medium, double low)
    {
        const int Logins = 600;
        using var game = TestGame.Start().ReachLevel(level);
        (string Id, int Priority)[] offers = [("offer_level_10", 10), ("offer_level_20", 5), ("offer_level_30", 4), ("offer_gold", 0)];

        // Each round rebuilds the popups, and the second call gives another offer the chance to
        // follow the first.
        for (var login = 0; login < Logins; login++)
        {
            Offer(offers);
            Helper_ShopOffers.ShowNextShopOfferPopup();
            Helper_ShopOffers.ShowNextShopOfferPopup();
        }

        // The count depends on the wording of the log: the method's name comes first and the
        // offer's id last. Chances of 0 and 1 must hold exactly. For 1/3 over 600 rounds the
        // tolerance allows 200 give or take 36, about three standard deviations.
        var shown = game.Log.Lines.Select(line => line.Message).Where(line => line.StartsWith("ShowNextShopOfferPopup")).ToList();
        foreach (var (offer, chance) in offers.Zip([high, medium, low, 0]))
            Assert.Equal(chance, shown.Count(line => line.EndsWith(offer.Id)) / (double)Logins, tolerance: chance is 0 or 1 ? 0 : 0.06);
    }

    /// <summary>
    /// Takes the real store item if there is one, and otherwise makes one up for 1 HC. The
    /// conditions come from the data passed in, not from the store.
    /// </summary>
    static StoreItemCustom Entry(string itemId, StoreItemCustomData data) => new()
    {
        StoreId = "store_default",
        StoreItem = Helper_Shop.GetStoreItem(itemId)?.StoreItem ?? new() { ItemId = itemId, VirtualCurrencyPrices = { ["HC"] = 1 } },
        CatalogItem = Helper_TitleData.GetCatalogItemById(itemId),
        OfferCustomData = data,
    };

    static void Offer(params (string Id, int Priority)[] offers)
    {
        // Built before the store is cleared, because Entry looks the items up there.
        var entries = Array.ConvertAll(offers, offer => Entry(offer.Id, new() { Available = true, PrioPopup = offer.Priority }));
        Helper_Shop.StoreItems.Clear();
        Helper_Shop.StoreItems.AddRange(entries);
        Helper_ShopOffers.CreateShopOfferPopups();
    }

    static List<string> Cards(TestGame game) =>
        (game.Shows<ShopOffers>() ? game : game.OpenShop()).FindAll<ShopOfferView>().ConvertAll(card => card.StoreItem.ItemId);

    /// <summary>
    /// The argument is evaluated before Login, so a fault or a tap inside it takes effect before
    /// the login starts.
    /// </summary>
    static TestGame LogInAgain(TestGame game)
    {
        GameController.Instance.Login();
        return game.Step().WaitForTheMine();
    }
}
