/*
 * Holds both ranking tabs in one stack and switches between them. The toggles made in Build call
 * OpenTab, and activating a tab is what makes it refresh.
 */
namespace Quorvale.Game.Retention;

/// <summary>The rankings by level: among everybody, and among friends.</summary>
public sealed class LeaderboardsView : PopupBase
{
    public enum Tabs { Global = 0, Friends = 1 }

    readonly LeaderboardGlobal _tabGlobal = new();
    readonly LeaderboardFriends _tabFriends = new();

    /// <summary>
    /// Creates the rows of both tabs ahead of time. Each tab also does so when enabled.
    /// </summary>
    public void Initialize()
    {
        _tabGlobal.Initialize();
        _tabFriends.Initialize();
    }

    public void OpenTab(Tabs tab)
    {
        // Both go off before one goes on, so two tabs are never left active together. Any value
        // other than Friends opens the global one.
        _tabGlobal.Active = _tabFriends.Active = false;
        (tab == Tabs.Friends ? _tabFriends : (LeaderboardTab)_tabGlobal).Active = true;
    }

    protected override Widget Build()
    {
        var tabs = new ToggleGroup();
        return Ui.Popup("ranking/title", Close,
            Ui.Row(
                new LeaderboardToggle(this, Tabs.Global, "ranking/global", tabs),
                new LeaderboardToggle(this, Tabs.Friends, "ranking/friends", tabs)),
            Ui.Stack(_tabGlobal, _tabFriends).Growing()).FullHeight();
    }
}
