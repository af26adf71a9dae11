/*
 * Lists the mines of one continent in order of their number. Initialize may run again and again:
 * it refills the pooled entries rather than building new ones.
 */
namespace Quorvale.Game.Progression;

/// <summary>The player's mines on one continent, under its name.</summary>
public sealed class PrestigeContainerView : Widget
{
    readonly Label _title = Ui.Heading();
    readonly RowPool<PrestigeEntry> _entries = new(Ui.Column(), () => new PrestigeEntry());

    public PrestigeContainerView() => Add(Ui.Well(Ui.Column(_title, _entries.Container)).Padded(16));

    public void Initialize(int continent)
    {
        var mines = Helper_Mines.MineInstances.Where(mine => mine.MineDefinition.Continent == continent).OrderBy(mine => mine.Number);
        _entries.Show(mines, (entry, mine) => entry.Initialize(mine));
        _title.Term = "map/continent_" + continent;
        // Decided after the entries are filled, so a continent without mines hides its heading
        // too.
        Active = _entries.Shown.Any();
    }
}
