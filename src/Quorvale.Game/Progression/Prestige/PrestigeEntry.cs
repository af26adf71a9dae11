/*
 * Shows a mine's name, step and income multiplier, with either a button to its prestige details or
 * a plate for a maxed mine. Initialize does all the filling and can be repeated on the same
 * widget, which lets a pool reuse it for another mine. A click passes the mine last given to
 * Initialize on to the menu controller; nothing is bought here.
 */
namespace Quorvale.Game.Progression;

/// <summary>One mine in the prestige list.</summary>
public sealed class PrestigeEntry : Widget
{
    const float ButtonWidth = 236;

    readonly Image _mineResourceIcon = Ui.Icon(size: 112);
    readonly GoldIconView _goldIcon = new(42);
    readonly Label _nameText = Ui.Text().Left();
    readonly PrestigeStepView _step = new(starSize: 42);
    readonly GoldPrice _cost = new(34);
    readonly Label _action = Ui.Lettering().InSize(34);
    readonly Button _button;
    readonly Widget _buttonMaxed = new Plate(Tone.Gold).Sized(ButtonWidth, 92).With(Ui.Lettering("misc/max").InSize(38).At(0, -4));
    MineInstance? _mineInstance;

    public PrestigeEntry()
    {
        _button = Ui.SmallButton(Tone.Green, OpenPrestigeDetails, _action, _cost).Wide(ButtonWidth);
        Add(Ui.Card(Ui.Row(
            Ui.Showcase(_mineResourceIcon, _step.Multiplier.InSize(40).Aligned(Align.Fill, Align.End).At(0, 10)).Sized(140),
            Ui.Lines(Ui.Price(_goldIcon, _nameText.Growing()), _step.Step.Left(), _step.Stars.Aligned(Align.Start)).Growing(),
            _button,
            _buttonMaxed)));
    }

    public void Initialize(MineInstance mineInstance)
    {
        _mineInstance = mineInstance;
        var (number, prestige) = (mineInstance.Number, mineInstance.Prestige);
        _nameText.Text = PrestigeStepView.RegionName(number);
        _step.Show(number, prestige);
        SpriteManagerMenu.Instance.SetImageMineResource(number, _mineResourceIcon);
        _goldIcon.SetIcon(mineInstance);

        _buttonMaxed.Active = Helper_Prestige.IsPrestigeMaxed(number, prestige);
        // The opposite of the plate, so exactly one of the two takes up the space at the end of
        // the row. An unaffordable step only turns the button grey and changes its wording; it can
        // still be pressed to see the details.
        _button.Active = !_buttonMaxed.Active;
        (_button.Tone, _action.Term) =
            Helper_Prestige.CanAffordPrestige(number, prestige) ? (Tone.Green, "prestige/name") : (Tone.Grey, "prestige/details");
        PrestigeStepView.ShowNextCost(mineInstance, _cost);
    }

    public void OpenPrestigeDetails()
    {
        // Null only while Initialize has not yet given this entry a mine.
        if (_mineInstance != null)
            MenuDialogsController.Instance.RequestPrestigeDetails(_mineInstance);
    }
}
