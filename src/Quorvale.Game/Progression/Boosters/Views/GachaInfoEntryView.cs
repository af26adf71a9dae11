namespace Quorvale.Game.Progression;

public sealed class GachaInfoEntryView : Widget
{
    readonly BoosterTemplateView _booster = new() { Zoom = 0.72f };
    readonly Label _description = Ui.Paragraph().InSize(32).Left().Growing();

    public GachaInfoEntryView() => Add(Ui.Card(Ui.Row(_booster, _description)).Padded(10));

    public void Initialize(DroptableItem item)
    {
        var kind = Helper_Boosters.GetBoosterDefinition(Helper_Boosters.GetCatalogItemId(item.CatalogItem));
        _booster.Initialize(kind, 0);
        _description.Text = kind == null ? "" : BoosterTile.Describe(kind);
    }
}
