/*
 * Rebuilds the icon column from the last list it was given. Initialize stores the list, clears the
 * column and adds an icon for each offer that MayPromote accepts; a shop update repeats this with
 * the same list.
 */
namespace Quorvale.Game.Shop;

/// <summary>Fills the column of offer icons beside the mine. It is attached to that column.</summary>
public sealed class ShopOfferIconController : Singleton<ShopOfferIconController>
{
    List<StoreItemCustom>? _list;

    public void Initialize(List<StoreItemCustom> list)
    {
        Log.Info("<color=magenta>ShopOfferIconController Initialize</color> " + list.Count);
        _list = list;
        DeleteAllIcons();
        foreach (var offer in list)
        {
            if (Helper_ShopOffers.MayPromote(offer, offer.OfferCustomData.PrioIcon, nameof(CreateShopOfferIcon))) CreateShopOfferIcon(offer);
        }
    }

    public void CreateShopOfferIcon(StoreItemCustom storeItemCustom) => Node.Add(new ShopOfferIconView(storeItemCustom));

    /// <summary>
    /// Clears the whole node, so anything else placed in this column would go too.
    /// </summary>
    public void DeleteAllIcons() => Node.Clear();

    public void DeleteIcon(ShopOfferIconView shopOfferIconView) => shopOfferIconView.Destroy();

    protected override void OnStart() => ListenUntilDestroyed(Helper_MenuEvents.OnShopUpdated, _ =>
    {
        // Updates that come before the first Initialize have no list to show and are ignored.
        if (_list is not null) Initialize(_list);
    });
}
