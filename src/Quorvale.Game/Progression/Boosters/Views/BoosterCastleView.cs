/*
 * Keeps the castle's booster button in step with the boosters. The button is built hidden, and
 * appears and takes its place when the main menu starts. From then on each booster event during
 * play recomputes its multiplier, icon and gleam from Helper_Boosters.
 */
namespace Quorvale.Game.Progression;

/// <summary>The castle's booster button. It shows what is running, and gleams while there are more to start.</summary>
public sealed class BoosterCastleView : View
{
    const float Diameter = 116;

    readonly Label _summaryMultiplier = Ui.Amount(40).InColor(Tone.Gold.Light);
    readonly Image _summaryIcon = Ui.Icon(size: 96).At(0, -6).Hidden();
    readonly Image _idleIcon = Ui.Icon("boost", 76).At(0, -4);
    readonly Shine _shiny = new(Diameter / 2);
    readonly Button _button;

    public BoosterCastleView() => _button = Ui.Tappable(Click, _idleIcon, _summaryIcon, _shiny).Hidden();

    public void UpdatePosition() => this.Follow(MineController.Instance.PositionBoosterCastleButton);

    public void UpdateBooster()
    {
        // This call also reports the multiplier to the statistics as a possible new highest, so a
        // refresh is more than a read.
        var multiplier = Helper_Boosters.GetBoosterMultiplier();
        var strongest = Helper_Boosters.GetAllActiveSpecificBoosters(BoosterType.All)
            .MaxBy(family => family.BoosterDefinition.Multiplier);
        _summaryMultiplier.Text = multiplier == 1 ? "" : multiplier.ToMultiplierText();
        // The multiplier includes ads, but the icon comes from regular families. With just an ad
        // booster running, the text shows its factor over the idle icon.
        _summaryIcon.Active = multiplier != 1 && strongest != null;
        _idleIcon.Active = !_summaryIcon.Active;
        if (strongest != null)
            SpriteManagerMenu.Instance.SetImageBooster(strongest.BaseId, _summaryIcon);
        _shiny.Active = Helper_Boosters.GetBoosterInventory().Count > 0;
    }

    public void Click() => OpenBoosters();

    public void OpenBoosters() => MenuDialogsController.Instance.RequestBoosters();

    protected override Widget Build() =>
        _button.Sized(Diameter).Set(button => (button.Tone, button.Radius) = (Tone.Purple, Diameter / 2))
            .With(_summaryMultiplier.Aligned(Align.Center, Align.End).Spaced(new Edges(-20, 0, -20, -22)));

    protected override void OnCreate()
    {
        this.Sized(Diameter);
        ListenUntilDestroyed(Helper_MenuEvents.OnMainMenuStart, () =>
        {
            _button.Active = true;
            UpdatePosition();
            UpdateBooster();
        });
        ListenUntilDestroyed(Helper_MenuEvents.OnBoostersUpdated, () =>
        {
            // Booster events can also be raised outside play, when the button keeps what it last
            // showed.
            if (GameController.IsPlaying)
                UpdateBooster();
        });
    }
}
