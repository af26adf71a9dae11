/*
 * Drives the shop inside a running test game and checks what purchases do to gems, gold, items and
 * purchase limits. Most tests tap from a tile or offer to its confirmation, where "shop/buy"
 * spends the gems, and then compare the game's own state with the backend's. Faults are armed with
 * FailOnce before the call that they spoil. Some tests skip the taps and hand store data or a
 * token straight to Helper_Shop.
 */
using static Quorvale.Game.Shop.ShopView;

namespace Quorvale.Game.Tests;

public sealed class ShopTests
{
    [Fact]
    public void APackShowsItsOddsAsksFirstAndPaysOutItsBoosters()
    {
        using var game = TestGame.Start(Stage.Early).OpenShop(Tabs.Boosters);
        var (pack, itemsBefore) = (game.Find<ShopBoosterGacha>().GachaBig, TestGame.LocalItems.Values.Sum());
        Assert.True(game.Tap("info", pack).Shows<GachaInfoView>());

        // The first Escape leaves the odds and the second leaves the confirmation, so the gems
        // must still be at 500.
        game.Press(Key.Escape).Tap("buy", pack).Press(Key.Escape);
        Assert.Equal(500, Helper_Currencies.GetPlayerGems());
        game.Tap("buy", pack).Tap("shop/buy").TapThroughRewards();

        // The pack costs 400 of the 500 gems and holds six boosters. The 100 left do not pay for
        // another, so the next tap brings no confirmation.
        Assert.Equal((100, itemsBefore + 6), (Helper_Currencies.GetPlayerGems(), TestGame.LocalItems.Values.Sum()));
        Assert.Equal(game.BackendItems, TestGame.LocalItems);
        Assert.False(game.Tap("buy", pack).Shows<ConfirmationBoosterGachaPurchaseView>());
    }

    [Fact]
    public void InstantGoldIsPaidAtOnceAndLeavesTheOwnedStackAlone()
    {
        using var game = TestGame.Start(Stage.Early).OpenShop(Tabs.Gold);
        // Both values are taken before the purchase, as the payout changes the gold that the sum
        // starts from.
        var (due, owned) = (game.Gold + Helper_Instagold.CalculateInstagold(Helper_Instagold.GetInstagoldDefinition(1)!), game.BackendItems);

        game.Tap<ShopInstagoldView>().Tap("shop/buy");

        // The gold may end up to 1 percent above the amount due, but never below it.
        Assert.InRange(game.Gold, due, due * 1.01);
        Assert.Equal(380, Helper_Currencies.GetPlayerGems());
        Assert.False(game.Shows<RewardGainedView>());
        // Backend and game must both still hold the items from before: the gold is paid directly,
        // without adding or using up an owned item.
        Assert.Equal(owned, game.BackendItems);
        Assert.Equal(owned, TestGame.LocalItems);
    }

    [Fact]
    public void InstantGoldThatWouldPayNothingIsNotSold()
    {
        using var game = TestGame.Start();
        MenuDialogsController.Instance.RequestShop();

        game.Settle().OpenShop(Tabs.Gold).Tap<ShopInstagoldView>();

        Assert.True(game.ShowsText(ScriptLocalization.shop.instant_gold_nothing));
        Assert.False(game.Shows<ConfirmationInstagoldPurchaseView>());
    }

    [Fact]
    public void ARefusedPurchaseChangesNothing()
    {
        using var game = TestGame.Start(Stage.Early);

        game.OpenOffer("offer_gold").Tap("buy").Tap("shop/buy");

        Assert.True(game.Shows<ErrorPromptController>() && !game.Shows<LoadingPromptController>());
        // A saved limit of 0 means that the refused attempt does not count as a purchase of the
        // offer.
        Assert.Equal((500, 0), (Helper_Currencies.GetPlayerGems(), Helper_ShopOffers.GetSavedLimit("offer_gold")));
    }

    [Theory]
    [InlineData("answer lost")]
    [InlineData("answer after a login")]
    [InlineData("game killed")]
    public void AGemPurchaseWhoseAnswerIsLostOrCrossesALoginIsChargedDeliveredAndCountedOnce(string how)
    {
        // It may be bought once, and the backend doesn't count.
        const string Offer = "offer_level_10";
        using var game = TestGame.Start(Stage.Early);
        Helper_ShopOffers.CheckTriggerLevelUp(9);
        // A dropped answer means that the backend has booked the purchase while the game hears
        // nothing. In the other cases the answer is late enough for a login or a kill to come
        // first.
        game.FailOnce("PurchaseItem", how == "answer lost" ? CallFault.DropAnswer : CallFault.Delay(20 * 30));

        game.OpenOffer(Offer).Tap("buy").Tap("shop/buy");
        if (how == "game killed")
        {
            // The backend must have finished the purchase before the game is killed, or there
            // would be nothing for the relaunch to recover.
            game.Api.WaitUntilIdle();
            game.Relaunch(killed: true).WaitForTheMine().Settle();
        }
        else game.SitOutTheTimeOut().Run(10);

        // One charge of 150 takes 500 to 350 on both sides; a repeated charge would leave 200.
        Assert.Equal((350, 350), (Helper_Currencies.GetPlayerGems(), game.Backend.Admin.Player(Helper_PlayerData.PlayfabId).Gems));
        Assert.Equal(game.BackendItems, TestGame.LocalItems);
        Assert.Equal(1, Helper_ShopOffers.GetSavedLimit(Offer));
        Assert.DoesNotContain(Offer, game.OpenShop().FindAll<ShopOfferView>().Select(card => card.StoreItem.ItemId));
    }

    [Fact]
    public void ATabShowsAtMostTenTilesAndKeepsNoneTooManyOrTheirOldLabels()
    {
        using var game = TestGame.Start(Stage.Early);

        Assert.Equal(10, Stock(11, "{\"LabelPopular\": true}").FindAll<HcPackView>().Count);
        Assert.True(game.ShowsText("Popular"));
        // Counting inactive tiles too proves that the seven left over from the earlier ten are
        // gone, not merely hidden.
        Assert.Equal(3, Stock(3, null).Find<ShopGems>().FindAll<HcPackView>(includeInactive: true).Count);
        Assert.False(game.ShowsText("Popular"));

        // Passes the same item count times to the store's success handler, as if the backend had
        // answered, and reopens the shop so that the tab is filled from the new stock.
        TestGame Stock(int count, string? customData)
        {
            var item = new StoreItem { ItemId = "bundle_hc_1", VirtualCurrencyPrices = { ["RM"] = 99 }, CustomData = customData };
            Helper_Shop.OnGetStoreSuccess(new() { StoreId = "store_default", Store = [.. Enumerable.Repeat(item, count)] });
            return game.OpenShop().OpenShop(Tabs.Gems);
        }
    }

    [Fact]
    public void ACardPackThatCannotBeOpenedIsReportedAsAnError()
    {
        using var game = TestGame.Start().FailOnce("OpenCardPack");
        List<string> errors = [];
        // Subscribed before the trade, so that the list catches the error and would also show a
        // second report.
        Helper_Bridge.OnPlayFabCallbackError.Subscribe((details, _, _) => errors.Add(details));

        Helper_Shop.TradeCardBundleToken(new ItemInstance { ItemId = "pack", ItemInstanceId = "1" });

        Assert.True(game.Settle().ShowsText("There was error in the Cloud Script function OpenCardPack"));
        Assert.Equal(["Open card pack error"], errors);
    }
}
