/*
 * Displays one BuildingStat for a building. Show asks the stat for the present value and the gain,
 * both already formatted, and passes them to the two labels.
 */
namespace Quorvale.Game.Mine;

/// <summary>A row of an upgrade dialog: one figure, what the chosen levels add to it, and its deluxe upgrade.</summary>
public sealed class BuildingValueContainerView(
    BuildingStat stat, string icon, string term, DeluxeUpgradeType deluxe = DeluxeUpgradeType.None) : View
{
    readonly Image _goldIcon = Ui.Icon(null, 38);
    readonly Label _current = Ui.Text().InSize(40), _future = Ui.Caption().InColor(Palette.Good).Right();

    public void Show(BuildingInstance building, int levelsToAdd)
    {
        // Needs a loaded mine; BuildingUpgradeView.UpdateValues checks for one before it fills the
        // rows.
        var (present, added) = stat.Describe(building, MineController.Instance.MineInstance, levelsToAdd);
        SetCurrentValue(present, building.GoldType, stat.IsGold);
        SetFutureValue(added);
    }

    public void SetCurrentValue(string value, GoldType goldType, bool showIcon)
    {
        _current.Text = value;
        // Figures such as speed or the number of workers aren't gold and hide the icon.
        _goldIcon.Active = showIcon;
        SpriteManagerMenu.Instance.SetImageGold(goldType, _goldIcon);
    }

    /// <summary>
    /// The plus sign is added here, so the value must come without one.
    /// </summary>
    public void SetFutureValue(string value) => _future.Text = "+" + value;

    protected override Widget Build() =>
        Ui.Card(Ui.Row(
            Ui.Medallion(Ui.Icon(icon)),
            Ui.Text(term).Left().Growing(),
            Ui.Lines(Ui.Price(_goldIcon, _current).Aligned(Align.End), _future),
            Ui.Stack(new BuildingDeluxeUpgradeButton(deluxe)).Sized(96, 92))).Padded((16, 8));
}
