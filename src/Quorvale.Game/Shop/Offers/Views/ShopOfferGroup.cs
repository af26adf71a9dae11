/*
 * Keeps a list of cards in step with the offers of one group. CreateList picks the group's offers,
 * and CreateOffers drops, reuses or adds cards by item id, then shows or hides the content. This
 * runs on Initialize, on enabling and at each shop update heard.
 */
namespace Quorvale.Game.Shop;

/// <summary>The cards of one group's running offers, under a heading. Without any it takes no room.</summary>
public sealed class ShopOfferGroup(StoreOfferGroup storeOfferGroup) : View
{
    readonly Column _content = Ui.Column().Spaced(new Edges(Bottom: Ui.Gap));
    readonly Column _grid = Ui.Column();
    readonly List<ShopOfferView> _shopOfferViews = [];

    public StoreOfferGroup StoreOfferGroup => storeOfferGroup;

    public bool IsEmpty => !_content.Active;

    public void Initialize() => CreateList();

    public void CreateList() =>
        CreateOffers(Helper_ShopOffers.GetAllOffers().FindAll(offer => offer.CheckStoreOfferGroup(storeOfferGroup)));

    public void CreateOffers(List<StoreItemCustom> list)
    {
        // FindAll returns a list of its own, so cards can be removed from _shopOfferViews inside
        // the loop.
        foreach (var card in _shopOfferViews.FindAll(card => !list.Exists(offer => offer.ItemId == card.StoreItem.ItemId)))
        {
            Log.Info("Destroy ShopOfferView: Doesn't exist anymore in shop");
            _shopOfferViews.Remove(card);
            card.Destroy();
        }
        foreach (var offer in list)
        {
            // Offers with the same id share one card, and the last of them in the list is the one
            // it shows.
            if (_shopOfferViews.Find(known => known.StoreItem.ItemId == offer.ItemId) is not { } card)
                _shopOfferViews.Add(card = _grid.Add(new ShopOfferView(offer)));
            card.Initialize(offer);
        }
        // Must follow the loop, because Initialize decides whether a card is active. Only the
        // content is hidden, not this view itself.
        _content.Active = _shopOfferViews.Exists(card => card.Active);
    }

    protected override Widget Build() => _content.With(new ShelfSign($"shop/group_{storeOfferGroup}".ToLowerInvariant()), _grid);

    protected override void OnEnable()
    {
        CreateList();
        Listen(Helper_MenuEvents.OnShopUpdated, _ => CreateList());
    }
}
