/*
 * Displays the level and the progress towards the next one, and opens the player dialog on a tap.
 * Refresh reads both from Helper_PlayerLevel on main menu start and after each experience gain.
 */
namespace Quorvale.Game.Progression;

/// <summary>The player's level and experience in the top bar, with the badge for level rewards hanging below.</summary>
public sealed class PlayerShieldView : View
{
    readonly Label _levelText = Ui.Amount(52);
    readonly Slider _expSlider = Ui.Bar(Tone.Green);

    public void Click() => OpenPlayer();

    public void OpenPlayer() => MenuDialogsController.Instance.RequestPlayer();

    protected override Widget Build() =>
        Ui.Stack(
            Ui.Tappable(Click,
                Ui.Icon("shield", 140),
                _levelText.Spaced(new Edges(28, 0, 28, 14)),
                _expSlider.Sized(116, 28).Aligned(Align.Center, Align.End).At(0, -4)),
            new PlayerLevelAchievementView().Aligned(Align.Start, Align.Start).At(6, 150)).Sized(140);

    protected override void OnCreate()
    {
        // Registered once at creation and kept until the view is destroyed, not tied to enabling.
        ListenUntilDestroyed(Helper_MenuEvents.OnMainMenuStart, Refresh);
        ListenUntilDestroyed(Helper_MenuEvents.OnExpUpdated, (_, _) => Refresh());
    }

    void Refresh()
    {
        _levelText.Text = $"{Helper_PlayerLevel.GetLevel() + 1}";
        // Maps progress 0 to 1 onto 0.05 to 0.95, so 0.5 stays 0.5 and the top level shows 0.95.
        _expSlider.Value = 0.05f + 0.9f * Helper_PlayerLevel.GetExpProgress();
    }
}
