/*
 * Shows on the castle wall whether an ad booster runs, and asks for the booster popup when tapped.
 * The inherited timer calls ShowRunning, which reveals the button and swaps the gleam for the time
 * left, while scrolling the mine brings a fresh visibility. Both paths meet in Report, whose event
 * lets ThessanButtonReminderView decide whether to call the player back.
 */
namespace Quorvale.Game.Shop;

/// <summary>Thessan on the castle wall: the way to the ad booster, gleaming while none runs.</summary>
public sealed class ThessanButtonView : AdBoosterTimer
{
    public enum State { None, AdNone, AdRunning, AdMaxed }

    const float Diameter = 128;

    readonly Widget _containerAdNone = Ui.Stack(new Shine(Diameter / 2), Ui.Icon("ads", 62).Aligned(Align.End, Align.End).At(18, 14));
    readonly Panel _containerAdRunning;
    readonly Button _button;
    bool _rectTransformVisible = true;
    /// <summary>
    /// Starts as None, which ShowRunning never passes on, so its first call always gets through
    /// Report.
    /// </summary>
    State _state;

    public ThessanButtonView()
    {
        _containerAdRunning = Ui.Pill(TimerText).Aligned(Align.Center, Align.End).Spaced(new Edges(-40, 0, -40, -26));
        _button = RoundPortrait(Click, Diameter).With(_containerAdNone, _containerAdRunning).Hidden();
        this.Sized(Diameter);
    }

    public void UpdatePosition() => this.Follow(MineController.Instance.PositionThessanButton);

    public void UpdateBooster() => UpdateStatus();

    public void Click() => OpenAdBooster();

    public void OpenAdBooster() => MenuDialogsController.Instance.RequestAdBooster();

    internal static Button RoundPortrait(Action click, float diameter) =>
        Ui.Tappable(click, Ui.Icon("thessan", diameter * 0.84f).At(0, -6)).Sized(diameter)
            .Set(button => (button.Tone, button.Radius) = (Tone.Gold, diameter / 2));

    protected override Widget Build() => _button;

    protected override void OnEnable()
    {
        Listen(Helper_MenuEvents.OnMainMenuStart, UpdatePosition);
        // Scrolling doesn't change the booster, so the last state goes out again with the new
        // visibility.
        Listen(Helper_MenuEvents.OnMineScroll, (_, _, _) => Report(_state, this.IsVisible()));
        base.OnEnable();
    }

    protected override void ShowRunning(bool running)
    {
        (_button.Active, _containerAdNone.Active, _containerAdRunning.Active) = (true, !running, running);
        Report(running ? State.AdRunning : State.AdNone, _rectTransformVisible);
    }

    // A booster can also start or end while the button is out of sight.
    void Report(State state, bool visible)
    {
        // Scrolling from (AdNone, true) to (AdNone, false) raises one event; scrolling on while
        // out of sight repeats the pair and stops here.
        if ((state, visible) == (_state, _rectTransformVisible)) return;
        (_state, _rectTransformVisible) = (state, visible);
        Helper_MenuEvents.RaiseThessanButtonVisibleEvent(state, visible);
    }
}
