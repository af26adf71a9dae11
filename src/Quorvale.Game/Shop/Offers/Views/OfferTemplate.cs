namespace Quorvale.Game.Shop;

/// <summary>The look that the card, the popup and the icon of one kind of offer share.</summary>
public sealed record OfferTemplate(StoreOfferAsset Asset, Tone Tone, OfferPopupReward.Background Background)
{
    public string SpriteName => $"shop_icon_{Asset}";

    public string Picture => $"{ShopAssets.OfferAtlas}/{SpriteName}";

    public Image CreatePicture(float height) => Ui.Picture(Picture, height);
}
