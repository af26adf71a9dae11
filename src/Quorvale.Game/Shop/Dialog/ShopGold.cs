/*
 * Supplies ShopShelf with the instant gold entries, their tiles and a heading with a help button.
 * The shelf does the rest, and its limit of ten is the only cut made to the list here.
 */
namespace Quorvale.Game.Shop;

/// <summary>The shop's tab of instant gold.</summary>
public sealed class ShopGold : ShopShelf<ShopInstagoldView>
{
    public void OpenInstagoldDescription() => MenuDialogsController.Instance.RequestInstagoldDescription();

    protected override List<StoreItemCustom> GetEntries() => Helper_Shop.GetStoreContent(GlobalStrings.INSTAGOLD_CLASS);

    protected override void Fill(ShopInstagoldView tile, StoreItemCustom entry) => tile.Initialize(entry);

    protected override Widget BuildDivider() =>
        Ui.Row(new ShelfSign("shop/sign_gold").Growing(), Ui.RoundButton(Tone.Blue, "question", OpenInstagoldDescription, 88));
}
