/*
 * Maps each kind of offer artwork to its colours, and loads sprites from two atlases into images
 * that the caller owns. The sprite's name comes from the template, so icons share its fallback to
 * the standard look.
 */
using static Quorvale.Game.Shop.OfferPopupReward;

namespace Quorvale.Game.Shop;

/// <summary>The artwork of offers and gem bundles.</summary>
public sealed class ShopAssets : Singleton<ShopAssets>
{
    internal const string OfferAtlas = "atlas/shop_offers";

    readonly AssetReferenceAtlas _atlasShopOfferIcons = new(OfferAtlas);
    readonly AssetReferenceAtlas _atlasShopBundles = new("atlas/shop_bundles");

    /// <summary>
    /// Makes a new record on each call. ShopDialogsController uses it as a dictionary key, which
    /// works by value, so its parts must compare equal too. An undefined asset becomes standard,
    /// which keeps the sprite name to a defined one.
    /// </summary>
    public OfferTemplate GetOfferTemplate(StoreOfferAsset asset) => asset switch
    {
        StoreOfferAsset.starterpack => new(asset, Tone.Red, Background.White),
        StoreOfferAsset.infinitebooster => new(asset, Tone.Blue, Background.Blue),
        StoreOfferAsset.gold => new(asset, Tone.Gold, Background.Yellow),
        StoreOfferAsset.gems => new(asset, Tone.Purple, Background.Purple),
        StoreOfferAsset.booster => new(asset, Tone.Green.Mix(Tone.Blue.Dark, 0.45f), Background.Green),
        _ => new(StoreOfferAsset.standard, Tone.Blue.Mix(Tone.Purple.Dark, 0.45f), Background.White),
    };

    public void SetImageOfferIcon(StoreOfferAsset asset, Image image) =>
        _ = new AtlasSpriteLoader(GetOfferTemplate(asset).SpriteName, image, _atlasShopOfferIcons);

    public void SetImageShopBundle(string name, Image image) => _ = new AtlasSpriteLoader(name, image, _atlasShopBundles);
}
