/*
 * Answers the catalog and store requests and sells items for the currencies that players hold.
 * Purchase checks the listing, the price and the one-time limit before it takes payment and hands
 * the item over through Deliver. A refusal at any step throws, which undoes the whole request.
 */
using System.Collections.Immutable;

namespace Quorvale.BackendService;

static class Shop
{
    const string CatalogVersion = "Main";
    const string StoreId = "store_default";

    public static GetCatalogItemsResult GetCatalog(Player player, GetCatalogItemsRequest request) =>
        request.CatalogVersion == CatalogVersion
            ? new() { Catalog = [.. player.Design.Catalog.Values.Select(item => item.ToModel())] }
            : throw RefusalException.Unknown("catalog");

    public static GetStoreItemsResult GetStore(Player player, GetStoreItemsRequest request) =>
        new() { StoreId = StoreId, Store = [.. Store(player, request.CatalogVersion, request.StoreId).Select(listing => listing.ToModel())] };

    public static PurchaseItemResult Purchase(Player player, PurchaseItemRequest request)
    {
        var listing = Store(player, request.CatalogVersion, request.StoreId).FirstOrDefault(item => item.ItemId == request.ItemId)
            ?? throw RefusalException.Unknown("item in the store");
        var (currency, prices) = (request.VirtualCurrency, listing.VirtualCurrencyPrices);
        // The request must repeat the listed price, so a game that shows 80 where the store lists
        // 100 is refused, not charged another sum. Real money is turned away because no wallet
        // holds it.
        if (currency == Currency.RealMoney || !prices.TryGetValue(currency, out var price) || price != request.Price)
            throw new RefusalException(PriceMismatch, "That is not the price of this item.");
        // The count works because Deliver leaves the offer itself in the inventory.
        if (player.Design.OnetimeOffers.Contains(listing.ItemId) && player.Items.Count(listing.ItemId) > 0)
            throw new RefusalException(AlreadyOwned, "You have already bought this offer.");

        player.Wallet.Spend(currency, request.Price);
        return new() { Items = Deliver(player, listing.ItemId) };
    }

    /// <summary>
    /// Hands over something paid for. A one-time offer also stays in the inventory: that is how the game knows it was bought.
    /// </summary>
    public static List<ItemInstance> Deliver(Player player, string itemId)
    {
        if (player.Design.OnetimeOffers.Contains(itemId)) player.Items.Add(itemId, 1);
        return Grants.Unpack(player, itemId);
    }

    /// <summary>
    /// Both names must match exactly; otherwise the request is refused, not answered with an empty
    /// store.
    /// </summary>
    static ImmutableArray<StoreListing> Store(Player player, string catalogVersion, string storeId) =>
        (catalogVersion, storeId) == (CatalogVersion, StoreId) ? player.Design.Store : throw RefusalException.Unknown("store");
}
