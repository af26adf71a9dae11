/*
 * Shows one gem bundle and starts its purchase through the IAP controller. Initialize fills the
 * tile from a store entry and stores the id that Click later passes on. The gem amount comes from
 * the entry's catalogue bundle, but the price text comes from the IAP controller.
 */
namespace Quorvale.Game.Shop;

/// <summary>A bundle of gems, sold for real money.</summary>
public sealed class HcPackView : View
{
    readonly Image _illustration = new();
    readonly Label _amountText = Ui.Amount(48);
    readonly Label _costText = Ui.Amount(44);
    readonly Sticker _labelPopular = new(Tone.Red, "shop/popular");
    readonly Sticker _labelBest = new(Tone.Gold, "shop/best_value");
    Dictionary<string, bool> _labels = [];

    public string ItemId { get; private set; } = "";

    public void Initialize(StoreItemCustom item)
    {
        ItemId = item.ItemId;
        // A product that the IAP controller doesn't know hides the tile. The early return then
        // leaves picture, amount, price and labels as they were.
        Active = IAPController.Instance.ItemExists(ItemId);
        if (!Active)
        {
            Log.Error("HcPackView - IAP item doesn't exist...");
            return;
        }

        ShopAssets.Instance.SetImageShopBundle(ItemId, _illustration);
        // A missing catalogue item or bundle makes the whole chain null, which isn't true, so it
        // ends in the logged error just as a bundle without gems does.
        if (item.CatalogItem?.Bundle?.BundledVirtualCurrencies.TryGetValue(GlobalStrings.HC_CURRENCY, out var gems) == true)
            _amountText.Text = $"{gems}";
        else
            Log.Error($"StoreItem {ItemId} has no HC in it");

        // The entry's own price only decides whether a price is shown; its value isn't used.
        if (item.GetPrice(GlobalStrings.REAL_MONEY_CURRENCY) is not null)
        {
            SetCost(ItemId);
        }
        else
        {
            _costText.Text = "RM missing";
            Log.Error($"StoreItem {ItemId} has no RM price");
        }
        // The custom data maps label names to true or false. If it reads as null, the empty
        // dictionary turns both stickers off.
        _labels = Json.Read<Dictionary<string, bool>>(item.StoreItem.CustomData) ?? [];
        SetLabels();
    }

    public void SetCost(string itemId) => _costText.Text = ShopTexts.RealMoneyPrice(itemId);

    /// <summary>
    /// A label that isn't in the data counts as false, so its sticker is hidden.
    /// </summary>
    public void SetLabels() =>
        (_labelPopular.Active, _labelBest.Active) = (_labels.GetValueOrDefault("LabelPopular"), _labels.GetValueOrDefault("LabelBestValue"));

    public void Click()
    {
        Log.Info("HcPackView Click!");
        IAPController.Instance.BuyProductID(ItemId);
    }

    protected override Widget Build() =>
        new Stall(Tone.Purple).With(
            Ui.Lines(
                new Spotlight(_illustration.Sized(300, 270), 560).Tall(204),
                Ui.Pill(Ui.Icon("gem", 46), _amountText).Padded((22, 0)).Aligned(Align.Center).Spaced(new Edges(Top: -12, Bottom: 8)),
                Ui.SmallButton(Tone.Green, Click, _costText).Wide(300)),
            Ui.Column(_labelPopular, _labelBest).Aligned(Align.Start, Align.Start).At(0, 6));
}
