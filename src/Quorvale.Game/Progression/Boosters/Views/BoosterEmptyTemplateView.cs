/*
 * Fills the slot of an idle family. Initialize picks the owned booster to offer and remembers it,
 * and a click passes that one to UseBoosterView, which asks the player.
 */
namespace Quorvale.Game.Progression;

/// <summary>The slot of a family that isn't running. It offers the shortest booster of the family that the player owns.</summary>
public sealed class BoosterEmptyTemplateView : Tile
{
    readonly Image _icon = Ui.Icon(size: 124).At(0, -24);
    readonly Label _multiplierText = Ui.Amount(54).InColor(Tone.Grey.Light).Aligned(Align.Fill, Align.End).Spaced((10, 12));
    readonly Button _useButton;
    /// <summary>
    /// Null when the player owns nothing of this family; the button is then inactive and Click does
    /// nothing.
    /// </summary>
    BoosterInventoryInstance? _boosterToUse;

    public BoosterEmptyTemplateView()
    {
        var plus = new Plate(Tone.Green, Panel.Round).Sized(76).With(Ui.Icon("plus", 48).At(0, -3))
            .Aligned(Align.End, Align.Start).At(2, -2);
        _useButton = Ui.Tappable(Click, plus);
        WithoutGround();
        Face.With(Ui.Well(), _icon, _multiplierText, _useButton);
    }

    public void Initialize(BoosterDefinition? definition, List<BoosterInventoryInstance> inventory)
    {
        if (!Helper_Boosters.CheckDefinition(definition))
            return;

        // With boosters of 600 s and 3600 s in the family, the one of 600 s is offered. MinBy
        // gives null when none match.
        _boosterToUse = inventory
            .Where(owned => owned.BoosterDefinition.BaseId == definition.BaseId)
            .MinBy(owned => owned.BoosterDefinition.Duration);
        _useButton.Active = _boosterToUse != null;
        _multiplierText.Text = definition.Multiplier.ToMultiplierText();
        // The icon is brighter when there is a booster to use.
        _icon.Alpha = _useButton.Active ? 0.8f : 0.3f;
        SpriteManagerMenu.Instance.SetImageBooster(definition.BaseId, _icon);
    }

    public void Click()
    {
        if (_boosterToUse != null)
            UseBoosterView.AskToUse(_boosterToUse);
    }
}
