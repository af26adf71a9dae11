/*
 * Ties a toggle of the group to one tab of the view. Switching it on opens the tab, and switching
 * it off does nothing, since the toggle that took over opens its own.
 */
namespace Quorvale.Game.Retention;

/// <summary>The button of one tab of the rankings.</summary>
public sealed class LeaderboardToggle : Widget
{
    readonly Toggle _toggle;

    public LeaderboardToggle(LeaderboardsView view, LeaderboardsView.Tabs tab, string term, ToggleGroup group)
    {
        (LeaderboardsView, Tab, Grow) = (view, tab, 1);
        _toggle = Add(Ui.Tab(group, term)).Aligned(Align.Fill);
        _toggle.SetIsOnWithoutNotify(tab == LeaderboardsView.Tabs.Global);
        _toggle.Changed += Open;
    }

    public LeaderboardsView LeaderboardsView { get; }
    public LeaderboardsView.Tabs Tab { get; }

    public void Open(bool state)
    {
        if (state) OpenAsButton();
    }

    public void OpenAsButton() => LeaderboardsView.OpenTab(Tab);

    /// <summary>
    /// The constructor sets the first choice without an event, so the tab of the toggle that is on
    /// gets opened here.
    /// </summary>
    protected override void OnStart() => Open(_toggle.IsOn);
}
