/*
 * Shows the income multiplier as a badge that opens the summary when tapped. It is built hidden,
 * and UpdateValues decides whether it appears: at the start, with the main menu and on each
 * booster event.
 */
namespace Quorvale.Game.Progression;

/// <summary>The badge on the main screen that shows the income multiplier while there is one.</summary>
public sealed class BoosterMultiplierView : View
{
    readonly Label _multiplierText = Ui.Amount(40).InColor(Tone.Gold.Light);
    readonly Button _multiplierObject;

    public BoosterMultiplierView() =>
        _multiplierObject = Ui.Tappable(OpenSummary, Ui.Pill(Ui.Icon("boost", 48), _multiplierText).Centered());

    public void UpdateValues()
    {
        // Outside play the factor counts as 1, which hides the badge without asking for the
        // boosters.
        var multiplier = GameController.IsPlaying ? Helper_Boosters.GetBoosterMultiplier() : 1;
        _multiplierText.Text = multiplier.ToMultiplierText();
        _multiplierObject.Active = multiplier != 1;
    }

    public void OpenSummary() => MenuDialogsController.Instance.RequestBoosterSummary();

    protected override Widget Build() => _multiplierObject.Tall(88).Hidden();

    protected override void OnStart() => UpdateValues();

    protected override void OnEnable()
    {
        Listen(Helper_MenuEvents.OnBoostersUpdated, UpdateValues);
        Listen(Helper_MenuEvents.OnMainMenuStart, UpdateValues);
    }
}
