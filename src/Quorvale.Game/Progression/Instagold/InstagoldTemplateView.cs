namespace Quorvale.Game.Progression;

/// <summary>An instant-gold item: its time span, and the gold that it would pay or else its name.</summary>
public sealed class InstagoldTemplateView : ItemTile
{
    const int Hour = 3600;

    public void Initialize(InstagoldDefinition? definition, double gold)
    {
        if (definition == null)
            return;

        Icon.Show("icons/instagold_" + definition.Time switch { < 12 * Hour => 0, < 72 * Hour => 1, < 168 * Hour => 2, _ => 3 });
        Headline.Text = Helper_General.SecondsToTime(definition.Time).TrimEnd();
        Caption.Text = gold > 0 ? gold.GetDisplayNumber() : ScriptLocalization.shop.instant_gold;
    }
}
