/*
 * Fills and shows a popup with one section for each of three booster sets. Open hands its lists to
 * CreateLists, which writes titles and entries into the widgets of _sets before the popup opens;
 * Build lays out those same widgets.
 */
namespace Quorvale.Game.Progression;

/// <summary>The odds of a booster pack: the chance of each of its three sets, and what each set can hold.</summary>
public sealed class GachaInfoView : PopupBase
{
    static readonly Tone[] SetTones = [Tone.Green, Tone.Blue, Tone.Purple];

    /// <summary>
    /// Spread into an array because a lazy Select would make new widgets on each enumeration, and
    /// CreateLists would fill others than Build shows.
    /// </summary>
    readonly (Label Title, Grid List)[] _sets = [.. SetTones.Select(_ => (Ui.Amount(42), Ui.Grid(2)))];

    public void Open(
        List<DroptableItem> gacha, List<DroptableItem> gachaSet1, List<DroptableItem> gachaSet2, List<DroptableItem> gachaSet3)
    {
        CreateLists(gacha, gachaSet1, gachaSet2, gachaSet3);
        Open();
    }

    public void CreateLists(List<DroptableItem> gacha, List<DroptableItem> set1, List<DroptableItem> set2, List<DroptableItem> set3)
    {
        List<DroptableItem>[] tables = [set1, set2, set3];
        foreach (var (i, (title, list)) in _sets.Index())
        {
            // Entry i of gacha holds the chance of set i, so 0.25 becomes 25%; with any count but
            // three the titles stay blank.
            title.Text = gacha.Count == tables.Length ? $"{(gacha[i].Chance * 100).ToText()}% {ScriptLocalization.shop.chance}" : "";
            list.Clear();
            tables[i].ForEach(item => CreateEntry(item, list));
        }
    }

    public void CreateEntry(DroptableItem item, Widget list) => list.Add(new GachaInfoEntryView()).Initialize(item);

    protected override Widget Build() =>
        Ui.Popup("boost/pack_title", Close,
            Ui.Paragraph("boost/pack_hint"),
            Ui.Scroll(Ui.Column(_sets.Zip(SetTones, (set, tone) =>
                Ui.Well(Ui.Column(new Panel(tone.Dark, 18).Tall(72).With(set.Title), set.List))))));
}
