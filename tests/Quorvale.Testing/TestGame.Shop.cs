namespace Quorvale.Testing;

// Shortcuts through the shop.
public sealed partial class TestGame
{
    public LocalBilling Billing => (LocalBilling)World.Service<IBilling>();

    /// <summary>Opens the shop, unless it is open, on a tab.</summary>
    public TestGame OpenShop(ShopView.Tabs tab = ShopView.Tabs.Offers)
    {
        if (!Shows<ShopView>()) Tap("menu/shop");
        return Choose($"shop/tab_{tab}".ToLowerInvariant());
    }

    /// <summary>Opens an offer's popup from its card in the shop.</summary>
    public TestGame OpenOffer(string itemId) => OpenShop().Tap<ShopOfferView>(card => card.StoreItem.ItemId == itemId);

    public TestGame TapGemBundle(string itemId) => OpenShop(ShopView.Tabs.Gems).Tap<HcPackView>(tile => tile.ItemId == itemId);

    /// <summary>Taps through the rewards dialog until it has closed.</summary>
    public TestGame TapThroughRewards()
    {
        while (Shows<RewardGainedView>()) Tap("next");
        return this;
    }
}
