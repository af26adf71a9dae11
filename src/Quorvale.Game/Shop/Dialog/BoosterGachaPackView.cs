/*
 * Shows one booster pack priced in gems and starts its purchase. Initialize has to run first,
 * since it stores the item id, price and drop tables that Buy and ShowInfo read later. Buy
 * compares the player's gems with the price, and Accept opens a confirmation dialog with a
 * callback that makes the purchase, so nothing is bought by the tap alone.
 */
using static Quorvale.Game.Shop.ConfirmationBoosterGachaPurchaseView.Type;

namespace Quorvale.Game.Shop;

/// <summary>A pack of random boosters, sold for gems, with its odds a tap away.</summary>
public sealed class BoosterGachaPackView(Tone tone, string picture) : View
{
    readonly Label _nameText = Ui.Lettering().InSize(52);
    readonly Label _descriptionText = Ui.Lettering().InSize(36).Wrapping();
    readonly GemPrice _costText = new(52);
    readonly Row _prizes = Ui.Row().Set(row => row.Gap = 10);
    List<DroptableItem> _gacha = [], _gachaSet1 = [], _gachaSet2 = [], _gachaSet3 = [];
    int _cost = -1;

    public string ItemId { get; private set; } = "";

    public void Initialize(
        StoreItemCustom? item, List<DroptableItem> gacha,
        List<DroptableItem> gachaSet1, List<DroptableItem> gachaSet2, List<DroptableItem> gachaSet3)
    {
        // Without an item the tile keeps its earlier id, price, tables and prizes.
        if (item is null)
        {
            Log.Error("StoreItem not found!");
            return;
        }
        (ItemId, _gacha, _gachaSet1, _gachaSet2, _gachaSet3) = (item.ItemId, gacha, gachaSet1, gachaSet2, gachaSet3);
        (_nameText.Text, _descriptionText.Text) = (ShopTexts.Name(ItemId), ShopTexts.Description(ItemId));
        if (item.GetPrice(GlobalStrings.HC_CURRENCY) is { } gems) _costText.Show(_cost = gems);
        else Log.Error($"StoreItem {ItemId} has no HC price");

        // Initialize runs again whenever the booster tab is enabled, so without this the prizes
        // would pile up.
        _prizes.Clear();
        // TakeLast(1) gives the last entry of a set, or nothing from an empty one, so the row
        // holds three prizes at most. Sets of 4, 0 and 2 entries show two: the fourth of the first
        // set and the second of the third.
        foreach (var prize in gachaSet1.TakeLast(1).Concat(gachaSet2.TakeLast(1)).Concat(gachaSet3.TakeLast(1)))
            Helper_Rewards.CreateRewardObject(new CustomReward { RewardType = RewardType.Booster, ItemId = prize.ItemId }, _prizes, 0.7f);
    }

    public void Buy()
    {
        var gems = Helper_Currencies.GetPlayerGems();
        Log.Info($"Buy - _storeItem={ItemId}, hc={gems}");
        // At a price of 100, a player with 99 gems ends in Cancel, which only logs, while one with
        // exactly 100 goes on to Accept.
        if (gems < _cost) Cancel();
        else Accept();
    }

    public void Accept()
    {
        Log.Info("Accept");
        // An id that contains "small" in lower case gets the small pack's picture, and any other
        // id the big one's.
        MenuDialogsController.Instance.RequestConfirmationBoosterGachaPurchase(
            ItemId.Contains("small", StringComparison.Ordinal) ? BoosterGachaSmall : BoosterGachaBig, _nameText.Text, _cost,
            () => Helper_Shop.BuyHcItem(ItemId, _cost, GlobalStrings.HC_CURRENCY, GlobalStrings.STORE_DEFAULT));
    }

    public void Cancel() => Log.Info("Cancel");

    public void ShowInfo()
    {
        Log.Info("ShowInfo - _storeItem=" + ItemId);
        MenuDialogsController.Instance.RequestGachaInfo(_gacha, _gachaSet1, _gachaSet2, _gachaSet3);
    }

    protected override Widget Build() =>
        new Stall(tone).Tall(580).With(
            Ui.Row(
                new Spotlight(Ui.Picture(picture, 360).Wide(400), 960).Sized(360, 480),
                Ui.Column(
                    Ui.Lines(_nameText, _descriptionText),
                    Ui.Lines(Ui.Lettering("shop/may_hold").InSize(30).Spaced(new Edges(Bottom: 6)), _prizes),
                    Ui.Button(Tone.Green, Buy, _costText).Named("buy")).Set(column => column.Gap = 22).Growing()),
            Ui.RoundButton(Tone.Blue, "info", ShowInfo, 88).Aligned(Align.Start, Align.Start).Spaced(6));
}
