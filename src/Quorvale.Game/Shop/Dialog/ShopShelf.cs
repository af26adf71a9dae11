/*
 * Keeps a grid of tiles in step with a list of store entries. Subclasses supply the entries, the
 * way to fill a tile and the heading, while Initialize reuses, adds or destroys tiles as needed.
 */
namespace Quorvale.Game.Shop;

/// <summary>A tab that shows a tile for each of up to ten store entries, and fills them anew whenever it is chosen.</summary>
public abstract class ShopShelf<TTile> : View where TTile : Widget, new()
{
    const int Slots = 10;

    readonly List<TTile> _packs = [];
    readonly Grid _grid = Ui.Grid(2).Set(grid => grid.CentersLastRow = true);
    readonly Column _content = Ui.Column();
    readonly EmptyShelf _empty = new();

    public void Initialize()
    {
        List<StoreItemCustom> entries = [.. GetEntries().Take(Slots)];
        (_content.Active, _empty.Active) = (entries.Count > 0, entries.Count == 0);
        foreach (var surplus in _packs.Skip(entries.Count)) surplus.Destroy();
        // Destroyed tiles have to leave the list before it is counted and paired. Going from six
        // entries to four drops the last two tiles; going back to six adds two new ones.
        _packs.RemoveAll(tile => tile.IsDestroyed);
        while (_packs.Count < entries.Count) _packs.Add(_grid.Add(new TTile()));
        foreach (var (tile, entry) in _packs.Zip(entries)) Fill(tile, entry);
    }

    protected abstract List<StoreItemCustom> GetEntries();

    protected abstract void Fill(TTile tile, StoreItemCustom entry);

    protected abstract Widget BuildDivider();

    protected override Widget Build() => Ui.Stack(ShopView.Page(_content.With(BuildDivider(), _grid)), _empty);

    protected override void OnEnable() => Initialize();
}
