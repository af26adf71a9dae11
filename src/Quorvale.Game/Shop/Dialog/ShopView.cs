/*
 * Holds the four tabs and shows one at a time. Build gives each tab a toggle with a ShopToggle,
 * which calls OpenTab when its toggle turns on. OpenTab hides all pages and activates one, and the
 * booster, gold and gem tabs then refill themselves as they are enabled. Initialize refills all
 * four at once.
 */
namespace Quorvale.Game.Shop;

/// <summary>The shop: offers, booster packs, instant gold and gems, each on a tab.</summary>
public sealed class ShopView : PopupBase
{
    public enum Tabs { Offers = 0, Boosters = 1, Gold = 2, Gems = 3 }

    readonly ShopOffers _tabOffers = new();
    readonly ShopBoosterGacha _tabBoosters = new() { Active = false };
    readonly ShopGold _tabGold = new() { Active = false };
    readonly ShopGems _tabGems = new() { Active = false };
    readonly ToggleGroup _toggles = new();

    /// <summary>
    /// The order has to match the numbers in Tabs, because OpenTab uses them as indexes: Gold is 2
    /// and finds _tabGold.
    /// </summary>
    View[] AllTabs => [_tabOffers, _tabBoosters, _tabGold, _tabGems];

    public void Initialize()
    {
        _tabOffers.Initialize();
        _tabBoosters.Initialize();
        _tabGold.Initialize();
        _tabGems.Initialize();
    }

    public void OpenTab(Tabs tab)
    {
        Array.ForEach(AllTabs, page => page.Active = false);
        // A value outside the enum, such as 7, opens Boosters instead of running past the array.
        AllTabs[(int)(Enum.IsDefined(tab) ? tab : Tabs.Boosters)].Active = true;
    }

    /// <summary>A tab's content, scrolled to its top whenever the tab is chosen.</summary>
    internal static ScrollView Page(Widget content) => Ui.Scroll(content).With(new ScrollListToTop());

    protected override Widget Build()
    {
        var frame = Ui.Popup("shop/title", Close,
            Ui.Stack(AllTabs).Growing().Spaced(new Edges(Top: 56)),
            Ui.Row(
                TabButton(Tabs.Offers, "gift"),
                TabButton(Tabs.Boosters, "booster_10"),
                TabButton(Tabs.Gold, "instagold_1"),
                TabButton(Tabs.Gems, "gem")).Set(row => row.Gap = 10)).FullHeight();
        frame.Ribbon.Tone = Tone.Purple;
        frame.Window.Insert(1, Ui.Picture("pictures/awning", 170).Wide(1020).Aligned(Align.Center, Align.Start).At(0, 44));
        // Over the dimmed top bar, where the player is used to finding it.
        frame.Window.Add(new CurrencyGemsView().Wide(259).Aligned(Align.End, Align.Start).At(34, -97));
        return frame;
    }

    /// <summary>
    /// Only the Offers toggle starts on, in line with the pages, of which the other three start
    /// inactive. The label's key is put in lower case, so Gold gives "shop/tab_gold".
    /// </summary>
    Toggle TabButton(Tabs tab, string icon) =>
        Ui.Tab(_toggles, Ui.Lines(Ui.Icon(icon, 72), Ui.Lettering($"shop/tab_{tab}".ToLowerInvariant()).InSize(34)))
            .Set(toggle => toggle.IsOn = tab == Tabs.Offers).With(new ShopToggle(this, tab));
}
