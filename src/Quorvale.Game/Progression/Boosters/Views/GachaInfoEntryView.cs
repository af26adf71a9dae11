/*
 * Shows one possible content of a booster pack as a booster tile beside a text with its multiplier
 * and duration.
 */
namespace Quorvale.Game.Progression;

public sealed class GachaInfoEntryView : Widget
{
    readonly BoosterTemplateView _booster = new() { Zoom = 0.8f };
    readonly Label _description = Ui.Paragraph().InSize(34).Left().Growing();

    public GachaInfoEntryView() => Add(Ui.Card(Ui.Row(_booster, _description)).Padded(10));

    public void Initialize(DroptableItem item)
    {
        var kind = Helper_Boosters.GetBoosterDefinition(Helper_Boosters.GetCatalogItemId(item.CatalogItem));
        _booster.Initialize(kind, 0);
        // An item without a booster definition gets an empty text, since the format arguments need
        // kind.
        _description.Text = kind == null
            ? ""
            : string.Format(ScriptLocalization.boost.booster_description,
                kind.Multiplier.ToText(), BoosterTile.TimeText(kind.Duration));
    }
}
