/*
 * Tests what players pay and receive: store purchases, consumed items, card packs, ad rewards and
 * receipts for real money. Each test sends requests through a Session, where Do and Ask expect
 * success and Refused expects a given error code, while Admin arranges or reads the player's state
 * directly. Time passes only when a test advances the backend's clock. Prices and placements are
 * asked of the backend by the helpers at the end, so most expectations follow the design instead
 * of repeating its numbers.
 */
using static Quorvale.Backend.Tests.Session;

namespace Quorvale.Backend.Tests;

public sealed class EconomyTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each test case, and field initialisers run
    /// before the constructor, so Play finds a backend of its own.
    /// </summary>
    readonly TestBackend _backend = new();
    readonly Session _player;

    public EconomyTests() => _player = _backend.Play();

    public void Dispose() => _backend.Dispose();

    [Fact]
    public void APurchaseCostsTheStoresPriceAndStacksWithWhatIsOwned()
    {
        var price = Price("instagold_1");
        // One gem short of three purchases: two go through and the third is refused. That price -
        // 1 is left at the end also shows that the refused attempts cost nothing.
        _player.Admin.Gems = 3 * price - 1;
        _player.Refused(PriceMismatch, Buy("instagold_1", price - 1));
        _player.Refused(PriceMismatch, Buy("instagold_1", -price));
        _player.Refused(PriceMismatch, Buy("instagold_1", price, "TK"));
        _player.Refused(PriceMismatch, Buy("bundle_hc_1", 99, "RM"));
        _player.Refused(UnknownId, Buy("booster_1000", 0));

        _player.Do(Buy("instagold_1", price));
        // The answer gives the whole stack, 2, and not the single use just bought.
        var stack = Assert.Single(_player.Ask<PurchaseItemResult>(Buy("instagold_1", price)).Items);
        Assert.Equal(("instagold", 2, price - 1), (stack.ItemClass, stack.RemainingUses, _player.Admin.Gems));
        _player.Refused(BalanceTooLow, Buy("instagold_1", price));
    }

    [Fact]
    public void ConsumingTakesOnlyWhatThePlayerHoldsAndNeverTheEverlastingBooster()
    {
        _player.Admin.GrantItem("booster_10", 2).GrantItem("booster_1000");
        var (booster, everlasting) = (_player.Info().UserInventory![0], _player.Info().UserInventory![1]);
        _player.Refused(NotEnoughUses, Consume(booster, 3));
        _player.Refused(InvalidAmount, Consume(booster, -1));
        // The everlasting booster has no uses to take, so even one is too many.
        _player.Refused(NotEnoughUses, Consume(everlasting, 1));
        var stranger = _backend.Play("other");
        stranger.Admin.GrantItem("booster_10");
        // The stranger owns a booster of the same kind, but the instance id belongs to the first
        // player.
        stranger.Refused(UnknownId, Consume(booster, 1));

        Assert.Equal(0, _player.Ask<ConsumeItemResult>(Consume(booster, 2)).RemainingUses);
        // A stack used up to zero leaves the inventory altogether.
        Assert.Equal(["booster_1000"], _player.Admin.Items.Keys);

        static ConsumeItemRequest Consume(ItemInstance item, int count) =>
            new() { ItemInstanceId = item.ItemInstanceId, ConsumeCount = count };
    }

    [Theory]
    [InlineData("gacha_small")]
    [InlineData("gacha_big")]
    public void PacksAreDrawnWithTheOddsThatTheCatalogShows(string table)
    {
        var catalog = _player.Ask<GetCatalogItemsResult>(new GetCatalogItemsRequest { CatalogVersion = "Main" }).Catalog;
        // A table picks one of its sets evenly, and the set one of its items evenly. One set of
        // four holding five items gives each 1 / 4 / 5 = 0.05, and an item listed more than once
        // gets the sum of its chances.
        var odds = Entries(table)
            .SelectMany(set => Entries(set).Select(item => (item, Chance: 1.0 / Entries(table).Count / Entries(set).Count)))
            .GroupBy(entry => entry.item, entry => entry.Chance).ToDictionary(group => group.Key, group => group.Sum());
        _player.Admin.Gems = int.MaxValue;
        var purchase = Buy($"bundle_{table}", Price($"bundle_{table}"));

        var draws = Enumerable.Range(0, 1000).Sum(_ => _player.Ask<PurchaseItemResult>(purchase).Items.Count);

        var won = _player.Admin.Items;
        Assert.Equal(odds.Keys.Order(), won.Keys.Order());
        // Allows four standard deviations of a binomial count. With 3000 draws at 0.05, 150 are
        // expected and about 48 either way are accepted.
        foreach (var (item, chance) in odds) Assert.Equal(draws * chance, won[item], 4 * Math.Sqrt(draws * chance * (1 - chance)));

        List<string> Entries(string id) => catalog.Single(item => item.ItemId == id).Container!.ResultTableContents;
    }

    [Fact]
    public void TheAdmirersRarestGiftComesAsOftenAsItsWeightSays()
    {
        const int Views = 8000;
        const double Chance = 0.02;
        var claim = new RewardAdActivityRequest { PlacementId = "ad_secret_admirer", RewardId = Placement("ad_secret_admirer").RewardId };

        for (var view = 0; view < Views; view++)
        {
            _player.Do(claim);
            // A day between views lets the placement rest, so that the next claim is not refused
            // for want of views.
            _backend.Clock.Advance(TimeSpan.FromDays(1));
        }

        // 160 gifts are expected, and about 51 more or fewer are accepted.
        Assert.Equal(Views * Chance, _player.Admin.Items["instagold_1"], 4 * Math.Sqrt(Views * Chance));
    }

    [Fact]
    public void AReceiptIsPaidOnceAndOnlyWhenGenuine()
    {
        var receipt = _backend.Receipt("offer_starterpack", "token");
        // The content is changed after signing, so the signature no longer belongs to it.
        _player.Refused(ForgedReceipt, new ValidateGooglePlayPurchaseRequest
        {
            ReceiptJson = receipt.ReceiptJson.Replace("offer_starterpack", "bundle_hc_6"),
            Signature = receipt.Signature,
        });
        _player.Refused(ForgedReceipt, _backend.Receipt("offer_starterpack", "token", purchaseState: 1));
        _player.Refused(UnknownId, _backend.Receipt("instagold_1", "token"));
        _player.Admin.Gems = int.MaxValue;
        // The balance is full, so the gems of the offer would overflow it. The refusal must not
        // use the receipt up, as the same one is paid below.
        _player.Refused(InvalidAmount, receipt);

        _player.Admin.Gems = 0;
        var items = _player.Ask<ValidatePurchaseResult>(receipt).Fulfillments.Single().FulfilledItems;
        Assert.Equal(500, _player.Admin.Gems);
        Assert.Equal([2, 2], items.Where(item => item.ItemId == "booster_12").Select(item => item.RemainingUses));
        Assert.Contains("offer_starterpack", _player.Admin.Items);

        // A reset empties the player but does not forget the paid receipt, which stays refused for
        // another account and another title as well.
        _player.Script("Reset");
        foreach (var replayer in new[] { _player, _backend.Play("other"), _backend.Play(title: BackendTitles.Dev) })
            replayer.Refused(ReceiptAlreadyPaid, receipt);
    }

    [Fact]
    public void APlacementPaysItsViewsAndThenRestsUntilItsResetTime()
    {
        var fresh = Placement("ad_quest_refresh");
        var claim = new RewardAdActivityRequest { PlacementId = fresh.PlacementId, RewardId = fresh.RewardId };
        var richer = Placement("ad_secret_admirer").RewardId;
        // A reward id counts only with its own placement, so a view of one ad cannot claim the
        // gift of another.
        _player.Refused(UnknownId, new RewardAdActivityRequest { PlacementId = fresh.PlacementId, RewardId = richer });

        for (var left = fresh.PlacementViewsRemaining - 1; left >= 0; left--)
        {
            Assert.Equal(left, _player.Ask<RewardAdActivityResult>(claim).PlacementViewsRemaining);
            _backend.Clock.Advance(TimeSpan.FromMinutes(1));
        }
        // One TK for each view, and nothing for the refused claim.
        Assert.Equal(fresh.PlacementViewsRemaining, _player.Admin.Balance("TK"));

        var spent = Placement("ad_quest_refresh");
        // A resting placement offers no reward.
        Assert.Null(spent.RewardId);
        // The remaining minutes are read after the last advance, so they count from now. One
        // second before they are over the claim is still refused.
        _backend.Clock.Advance(TimeSpan.FromMinutes(spent.PlacementViewsResetMinutes!.Value) - TimeSpan.FromSeconds(1));
        _player.Refused(NoAdViewsLeft, claim);
        _backend.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equivalent(fresh, Placement("ad_quest_refresh"));
    }

    /// <summary>
    /// The price in gems. Single makes the test fail if the item is missing from the store or
    /// listed twice.
    /// </summary>
    int Price(string item) => (int)_player
        .Ask<GetStoreItemsResult>(new GetStoreItemsRequest { CatalogVersion = "Main", StoreId = "store_default" })
        .Store.Single(listing => listing.ItemId == item).VirtualCurrencyPrices["HC"];

    AdPlacementDetails Placement(string name) =>
        _player.Ask<GetAdPlacementsResult>(new GetAdPlacementsRequest { AppId = "Pelmarod" })
            .AdPlacements.Single(p => p.PlacementName == name);
}
