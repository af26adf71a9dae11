/*
 * Fills two fixed tiles, the small and the big pack, from the store's content and the drop tables.
 * Initialize looks each pack up by its id and runs every time the tab is enabled, so a pack that
 * has entered or left the store shows up or vanishes then.
 */
using static Quorvale.Game.Accounts.Helper_TitleData;
using static Quorvale.Game.Core.GlobalStrings;

namespace Quorvale.Game.Shop;

/// <summary>The shop's tab of booster packs.</summary>
public sealed class ShopBoosterGacha : View
{
    readonly EmptyShelf _empty = new();
    readonly Column _content = Ui.Column();

    public BoosterGachaPackView GachaSmall { get; } = new(Tone.Green.Mix(Tone.Blue.Dark, 0.45f), "pictures/pack_small");
    public BoosterGachaPackView GachaBig { get; } = new(Tone.Gold, "pictures/pack_big");

    public void Initialize()
    {
        var storeContent = Helper_Shop.GetStoreContent(BUNDLE_GACHA_CLASS);
        Fill(GachaSmall, BUNDLE_GACHA_SMALL,
            DROPTABLE_GACHA_SMALL, DROPTABLE_GACHA_SMALL_SET_1, DROPTABLE_GACHA_SMALL_SET_2, DROPTABLE_GACHA_SMALL_SET_3);
        Fill(GachaBig, BUNDLE_GACHA_BIG,
            DROPTABLE_GACHA_BIG, DROPTABLE_GACHA_BIG_SET_1, DROPTABLE_GACHA_BIG_SET_2, DROPTABLE_GACHA_BIG_SET_3);
        // Has to follow both Fill calls, which set the flags read here. One pack on sale is enough
        // to show the content; the empty shelf appears only when both are missing.
        _content.Active = GachaSmall.Active || GachaBig.Active;
        _empty.Active = !_content.Active;

        void Fill(BoosterGachaPackView tile, string itemId, string table, string set1, string set2, string set3)
        {
            var entry = storeContent.Find(entry => entry.ItemId == itemId);
            tile.Active = entry is not null;
            if (tile.Active) tile.Initialize(entry, GetDropTable(table), GetDropTable(set1), GetDropTable(set2), GetDropTable(set3));
        }
    }

    protected override Widget Build() =>
        Ui.Stack(ShopView.Page(_content.With(new ShelfSign("shop/sign_boosters"), GachaSmall, GachaBig)), _empty);

    protected override void OnEnable() => Initialize();
}
