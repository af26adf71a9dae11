namespace Quorvale.Game.Shop;

/// <summary>Keeps one offer popup for each kind of artwork, and builds each when it is first needed.</summary>
public sealed class ShopDialogsController : Singleton<ShopDialogsController>
{
    readonly Dictionary<OfferTemplate, ShopOfferPopupView> _popups = [];

    public void RequestOfferPopup(StoreItemCustom storeItemCustom)
    {
        var template = storeItemCustom.GetOfferTemplate();
        if (!_popups.TryGetValue(template, out var popup))
            _popups[template] = popup = Layers.Current.Dialogs.Add(new ShopOfferPopupView(template));
        popup.Open(storeItemCustom);
    }
}
