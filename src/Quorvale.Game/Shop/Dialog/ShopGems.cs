namespace Quorvale.Game.Shop;

/// <summary>The shop's tab of gem bundles.</summary>
public sealed class ShopGems : ShopShelf<HcPackView>
{
    // An app store that can't sell a product may still list it, at this price or below.
    const decimal PlaceholderPrice = 0.01m;

    protected override List<StoreItemCustom> GetEntries() => Helper_Shop.GetStoreContent(GlobalStrings.BUNDLE_HC_CLASS).FindAll(entry =>
    {
        var isPriced = IAPController.Instance.GetRealMoneyPrice(entry.ItemId) > PlaceholderPrice;
        if (!isPriced) Log.Error("Store item with invalid values (probably platform related): " + entry.ItemId);
        return isPriced;
    });

    protected override void Fill(HcPackView tile, StoreItemCustom entry) => tile.Initialize(entry);

    protected override Widget BuildDivider() => new ShelfSign("shop/sign_gems");
}
