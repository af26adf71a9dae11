namespace Quorvale.Game.Shop;

/// <summary>Calls the player back up to Thessan while no ad booster runs and the castle is scrolled out of sight.</summary>
public sealed class ThessanButtonReminderView : View
{
    readonly Button _containerAdNone;

    public ThessanButtonReminderView() =>
        _containerAdNone = ThessanButtonView.RoundPortrait(Click, 96)
            .With(Ui.Icon("arrow_up", 46).Aligned(Align.End, Align.Start).At(14, -8)).Hidden();

    public void UpdateState(ThessanButtonView.State state, bool visible) =>
        _containerAdNone.Active = state == ThessanButtonView.State.AdNone && !visible;

    public void Click() => Helper_MenuEvents.RaiseMineScrollButtonEvent(ScrollType.Top);

    protected override Widget Build() => _containerAdNone;

    protected override void OnCreate() => ListenUntilDestroyed(Helper_MenuEvents.OnThessanButtonVisible, UpdateState);
}
