/*
 * Checks how rewards are built, granted and shown. A reward list is made from item stacks and
 * currencies, GrantRewards books what it can and returns it, and a dialog then shows the granted
 * rewards one by one unless the grant is silent. One test makes real purchases on the test backend
 * to compare its item stacks with the local ones. The last checks the tile of a single reward.
 */
namespace Quorvale.Game.Tests.Progression;

public sealed class RewardTests
{
    [Fact]
    public void AGrantSkipsWhatItDoesNotKnowAndShowsTheRestOneAtATime()
    {
        using var game = TestGame.Start();
        var (gems, refreshes) = (Helper_Currencies.GetPlayerGems(), 0);
        Helper_MenuEvents.OnAchievementUpdated.Subscribe(() => refreshes++);
        // Three stacks of booster_10 with 1, 3 and 2 uses become one reward. The unknown item, the
        // bundle and R0 are left out.
        var rewards = Helper_Rewards.CreateCustomRewardList(
            [Stack("booster_10", 1), Stack("gone", 1), Stack("booster_10", 3), Stack("bundle_hc_1", 1), Stack("booster_10", 2)],
            new Dictionary<string, uint> { ["HC"] = 50, ["R0"] = 5, ["TK"] = 1 });
        Assert.Equal([RewardType.Gems, RewardType.Token, RewardType.Booster], rewards.Select(reward => reward.RewardType));

        // The token is in the list but is not granted, so two of the three come back.
        Assert.Equal(2, Helper_Rewards.GrantRewards(rewards).Count);

        Assert.Equal((gems + 50, 3), (Helper_Currencies.GetPlayerGems(), TestGame.LocalItems["booster_10"]));
        // A request to close dialogs that arrives before the rewards appear must not swallow them.
        Helper_MenuEvents.RaiseCloseDialogEvent();
        Assert.Equal(["50"], game.Settle().Texts(game.Find<RewardGems>()));
        // Two presses in a row move on by one reward only; otherwise the booster would be skipped.
        game.Click(game.Button("next")).Tap("next");
        Assert.Equal(["2x", "5m", "x3"], game.Texts(game.Find<RewardBooster>()));
        Assert.False(game.Shows<RewardGems>());
        Assert.False(game.Tap("next").Shows<RewardGainedView>());
        Assert.Equal(1, refreshes);
    }

    [Theory]
    [InlineData("offer_booster")]
    [InlineData("offer_gold")]
    [InlineData("bundle_gacha_big")]
    public void AfterBuyingBundlesTheLocalStacksEqualTheBackends(string bundleId)
    {
        using var game = TestGame.Start();
        // Set on the backend, which charges the purchases, and high enough for two of them.
        game.Backend.Admin.Player(Helper_PlayerData.PlayfabId).Gems = 100_000;
        StoreItem? offer = null;
        game.Api.GetStoreItems(new() { StoreId = GlobalStrings.STORE_DEFAULT, CatalogVersion = GlobalStrings.PRIMARY_CATALOG_NAME },
            store => offer = store.Store.Find(item => item.ItemId == bundleId), null);
        // The offer is filled in by the callback, so the game has to settle before the request
        // reads its price.
        game.Settle();

        var request = new PurchaseItemRequest
        {
            CatalogVersion = GlobalStrings.PRIMARY_CATALOG_NAME,
            StoreId = GlobalStrings.STORE_DEFAULT,
            ItemId = bundleId,
            VirtualCurrency = GlobalStrings.HC_CURRENCY,
            Price = (int)offer!.VirtualCurrencyPrices[GlobalStrings.HC_CURRENCY],
        };

        // The second purchase meets stacks that already exist, which is where adding and replacing
        // uses would differ.
        for (var purchase = 0; purchase < 2; purchase++)
        {
            game.Api.PurchaseItem(request, result => Helper_Rewards.AddItemInstances(bundleId, result.Items), null);
            game.Settle();
        }

        // Makes sure that something really stacked, or the comparison would prove little.
        Assert.True(game.BackendItems.Values.Max() > 1);
        Assert.Equal(game.BackendItems, TestGame.LocalItems);
    }

    [Fact]
    public void SilentAndEmptyGrantsLeaveNoDialog()
    {
        using var game = TestGame.Start();
        CustomReward gems = new() { RewardType = RewardType.Gems, Amount = 5 };
        // Gems without an amount, and a booster given only by id and amount, count as nothing to
        // grant.
        List<CustomReward> nothing =
            [new() { RewardType = RewardType.Gems }, new() { RewardType = RewardType.Booster, ItemId = "booster_10", Amount = 1 }];

        Assert.Equal([gems], Helper_Rewards.GrantRewards([gems, .. nothing], silent: true));
        Assert.False(game.Shows<RewardGainedView>());
        Assert.Empty(Helper_Rewards.GrantRewards(nothing));
        Assert.False(game.Settle().Shows<RewardGainedView>());
    }

    /// <summary>
    /// Null means that no tile is made, while an empty text stands for a tile that shows nothing,
    /// as for an unknown booster.
    /// </summary>
    [Theory]
    [InlineData(RewardType.More, "", 4, "+4")]
    [InlineData(RewardType.InstaGold, "instagold_2", 1, "12h|Instant gold")]
    [InlineData(RewardType.Booster, "booster_1000", 1, "2x|Forever")]
    [InlineData(RewardType.Booster, "gone", 1, "")]
    [InlineData(RewardType.Booster, "", 1, null)]
    [InlineData(RewardType.Token, "", 1, null)]
    public void TilesShowWhatTheirRewardIs(RewardType type, string itemId, int amount, string? texts)
    {
        using var game = TestGame.Start();
        var tile = Helper_Rewards.CreateRewardObject(
            new() { RewardType = type, ItemId = itemId, Amount = amount }, Layers.Current.Hud, 0.5f);
        Assert.Equal(texts, tile == null ? null : string.Join('|', game.Texts(tile)));
    }

    /// <summary>
    /// The item id doubles as the instance id, so stacks of one item also share their instance.
    /// </summary>
    static (string, ItemInstance?) Stack(string itemId, int uses) =>
        (itemId, new() { ItemId = itemId, ItemInstanceId = itemId, ItemClass = GlobalStrings.BOOSTER_CLASS, RemainingUses = uses });
}
