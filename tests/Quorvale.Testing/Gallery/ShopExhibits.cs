/*
 * Lists scenes of the shop: its tabs, its offers, the confirmations and the ways a purchase can
 * go. Some exhibits are generated from the tabs and from a list of offers, the others are written
 * out. Purchase scenes prepare the outcome or the fault before the tap that sets the purchase
 * going.
 */
using static Quorvale.Game.Shop.ShopView;

namespace Quorvale.Testing;

sealed class ShopExhibits : IExhibits
{
    /// <summary>
    /// Billing has to fail while the game starts, so the failure is set in the launch hook and not
    /// in a recipe.
    /// </summary>
    static readonly TestOptions NoBilling = new()
    {
        OnLaunch = game => game.Billing.InitializationFailure = InitializationFailureReason.PurchasingUnavailable,
    };

    /// <summary>
    /// A new value in Tabs gets its exhibit by itself, named in lower case: Gems becomes
    /// shop-tab-gems. Offers swap underscores for hyphens in the name alone: level_10 becomes
    /// shop-offer-level-10 but opens offer_level_10.
    /// </summary>
    public IEnumerable<Exhibit> Exhibits =>
    [
        .. Enum.GetValues<Tabs>().Select(tab =>
            new Exhibit($"shop-tab-{tab}".ToLowerInvariant(), Stage.Early, game => Triggered(game).OpenShop(tab))),
        new("shop-tab-offers-end", Stage.Early, game => game.OpenShop().OpenOffer("offer_gems").Press(Key.Escape)),
        new("shop-tab-empty", Stage.Early, game => game.OpenShop(Tabs.Gems)) { Options = NoBilling },
        new("shop-offer-icons", Stage.Early, game => Triggered(game)),
        .. ((string[])["starterpack", "infinitebooster", "gold", "gems", "booster", "level_10"]).Select(offer =>
            new Exhibit($"shop-offer-{offer.Replace('_', '-')}", Stage.Early, game => Triggered(game).OpenOffer($"offer_{offer}"))),
        new("shop-offer-unlisted", Stage.Early, game => Triggered(game).Tap<ShopOfferIconView>()) { Options = NoBilling },
        new("shop-confirm-offer", Stage.Early, game => game.OpenOffer("offer_booster").Tap("buy")),
        new("shop-confirm-pack", Stage.Early, game => game.OpenShop(Tabs.Boosters).Tap("buy")),
        new("shop-confirm-gold", Stage.Early, game => game.OpenShop(Tabs.Gold).Tap<ShopInstagoldView>()),
        new("shop-purchase-sheet", Stage.Early, game => game.TapGemBundle("bundle_hc_3")),
        new("shop-purchase-delayed", Stage.Early, game =>
            game.TapGemBundle("bundle_hc_3").FailOnce("ValidateGooglePlayPurchase").Tap("billing/buy")),
        // The answer that paid was lost, so the next start finds the receipt paid already.
        new("shop-purchase-delivered", Stage.Early, game =>
            game.TapGemBundle("bundle_hc_3").FailOnce("ValidateGooglePlayPurchase", CallFault.DropAnswer).Tap("billing/buy")
                .Restart().Settle()),
        new("shop-purchase-unreadable", Stage.Early, game =>
        {
            // The outcome waits in the queue before the bundle is tapped, and the purchase sheet's
            // buy button is not needed here.
            game.Billing.Script.Enqueue(PurchaseOutcome.PaidGarbled("{\"Payload\": \"{}\"}"));
            game.TapGemBundle("bundle_hc_3").Run(0.6f);
        }),
    ];

    /// <summary>
    /// Runs the level-up checks for levels 4 and 9 without raising the player's level, then leaves
    /// 1.5 seconds for the offers to show.
    /// </summary>
    static TestGame Triggered(TestGame game)
    {
        Helper_ShopOffers.CheckTriggerLevelUp(4);
        Helper_ShopOffers.CheckTriggerLevelUp(9);
        return game.Run(1.5f);
    }
}
