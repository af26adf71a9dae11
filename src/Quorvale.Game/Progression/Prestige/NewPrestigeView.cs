/*
 * Fills a popup with the state of a mine after its prestige. Open(MineProgress) writes name, step
 * and icon into widgets held in fields and only then calls the inherited Open; Build merely
 * arranges those same widgets, so each later call refills them.
 */
namespace Quorvale.Game.Progression;

/// <summary>Announces the multiplier of a mine that has just been prestiged.</summary>
public sealed class NewPrestigeView : PopupBase
{
    readonly Label _mineNameText = Ui.Heading();
    readonly Image _mineResourceIcon = Ui.Icon(size: 240);
    readonly PrestigeStepView _step = new(starSize: 84);

    protected override bool ClosesOnCloseDialog => false;

    public void Open(MineProgress mineProgress)
    {
        _mineNameText.Text = PrestigeStepView.RegionName(mineProgress.Number);
        // The progress already carries the new step, so nothing is added here.
        _step.Show(mineProgress.Number, mineProgress.Prestige);
        SpriteManagerMenu.Instance.SetImageMineResource(mineProgress.Number, _mineResourceIcon);
        Open();
    }

    protected override Widget Build() =>
        Ui.Popup("prestige/new_title", Close,
            Ui.Limelight(540, won: true, Ui.Lines(_mineResourceIcon, _step.Multiplier.InSize(110), _step.Stars)),
            _mineNameText,
            Ui.Paragraph("prestige/new_text"),
            Ui.Button(Tone.Green, "prestige/new_ok", Close));
}
