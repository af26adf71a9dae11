/*
 * Shows one instant gold entry with the gold it pays, and sells it for gems. Initialize works out
 * the definition and the amount once, and Click hands those same values to the confirmation
 * dialog, so the player confirms the amount seen on the tile. The purchase itself waits in the
 * dialog's callback.
 */
namespace Quorvale.Game.Shop;

/// <summary>Instant gold, sold for gems and paid out at once.</summary>
public sealed class ShopInstagoldView : View
{
    readonly InstagoldTemplateView _instagoldTemplateView = new() { Zoom = 1.7f };
    readonly Label _nameText = Ui.Amount(44);
    readonly GemPrice _cost = new(46);
    InstagoldDefinition? _instagoldDefinition;
    double _gold;

    /// <summary>The entry shown; set by <see cref="Initialize"/>.</summary>
    public StoreItemCustom StoreItem { get; private set; } = null!;

    public void Initialize(StoreItemCustom item)
    {
        StoreItem = item;
        _nameText.Text = ShopTexts.Name(item.ItemId);
        if (item.GetPrice(GlobalStrings.HC_CURRENCY) is not null) SetCost();
        else Log.Error($"StoreItem {item.ItemId} has no HC price");
        _instagoldDefinition = Helper_Instagold.GetInstagoldDefinition(Helper_Instagold.GetCatalogItemId(item.CatalogItem));
        // Without a definition the amount is 0, which Click treats as nothing to sell.
        _gold = _instagoldDefinition is null ? 0 : Helper_Instagold.CalculateInstagold(_instagoldDefinition);
        _instagoldTemplateView.Initialize(_instagoldDefinition, _gold);
    }

    /// <summary>
    /// Reads the price from StoreItem, so Initialize sets that property before it calls this.
    /// </summary>
    public void SetCost()
    {
        if (StoreItem.GetPrice(GlobalStrings.HC_CURRENCY) is { } gems) _cost.Show(gems);
        else Log.Error("InstagoldView doesn't have HC cost...");
    }

    public void Click()
    {
        Log.Info("Instagold Click!");
        // Ends in an info dialog instead of asking for gems when there would be no gold in return.
        if (_instagoldDefinition is null || _gold == 0)
        {
            SystemDialogsController.Instance.RequestInfo(ScriptLocalization.shop.instant_gold, ScriptLocalization.shop.instant_gold_nothing);
            return;
        }
        // The callback runs later and holds on to this entry, so it buys what was confirmed even
        // if Initialize has given the tile another one by then.
        var item = StoreItem;
        MenuDialogsController.Instance.RequestConfirmationInstagoldPurchase(item.GetCostValue(), _gold, _instagoldDefinition,
            () => Helper_Shop.BuyHcItem(item.ItemId, item.GetCostValue(), item.GetCostCurrency(), item.StoreId));
    }

    protected override Widget Build() =>
        new Stall(Tone.Blue).With(Ui.Lines(
            new Spotlight(_instagoldTemplateView.WithoutGround(), 700).Tall(360).Spaced(new Edges(Top: 62, Bottom: 8)),
            Ui.SmallButton(Tone.Green, Click, _cost).Wide(300)),
            _nameText.Aligned(Align.Fill, Align.Start).At(0, 4));
}
