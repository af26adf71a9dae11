/*
 * Holds the pages of one ranking (list, loading, failed and any notices of a subclass) and shows
 * one at a time. Being enabled creates the rows, starts listening and calls OnShown, which by
 * default asks for a refresh. The loading page then stays until the update event brings the board
 * to ShowBoard or a failure brings the retry page. Subclasses steer this by overriding OnShown and
 * ShowBoard.
 */
namespace Quorvale.Game.Retention;

/// <summary>One board in the dialog. It refreshes each time that it is shown.</summary>
public abstract class LeaderboardTab : View
{
    readonly string _leaderboardName;
    readonly Func<string, bool> _refresh;
    readonly List<LeaderboardEntry> _leaderboardEntries = [];
    readonly Column _leaderboard = new() { Gap = 5, Grow = 1 };
    readonly Widget _pages = Ui.Stack();
    readonly Widget _containerLoading, _containerFailed;

    /// <summary>
    /// The tab starts inactive and its pages hidden, so nothing is seen until the tab is opened and
    /// ShowPage picks one.
    /// </summary>
    protected LeaderboardTab(string leaderboardName, Func<string, bool> refresh)
    {
        (_leaderboardName, _refresh, Active) = (leaderboardName, refresh, false);
        var headings = Ui.Row(
            Ui.Caption("ranking/place").Wide(LeaderboardEntry.PositionWidth),
            Ui.Caption("ranking/name").Left().Growing(),
            Ui.Caption("ranking/level").Wide(LeaderboardEntry.ValueWidth));
        ContainerList = AddPage(Ui.Column(headings.Spaced((0, -8)), _leaderboard));
        _containerLoading = AddPage(Ui.Well(Ui.Column(Ui.Spinner(160), Ui.Text("ranking/loading")).Centered()));
        _containerFailed = AddNotice("warning", "ranking/failed", Ui.Button(Tone.Blue, "ranking/retry", UpdateLeaderboard));
    }

    protected Column ContainerList { get; }

    /// <summary>
    /// Can be called repeatedly: it only fills up to 20 rows, so the call from OnEnable adds
    /// nothing if the rows are already there.
    /// </summary>
    public void Initialize()
    {
        while (_leaderboardEntries.Count < Leaderboard.Length)
            _leaderboardEntries.Add(_leaderboard.Add(new LeaderboardEntry().Set(row => row.Initialize(0, "", "", false))));
    }

    public void UpdateLeaderboard()
    {
        // A refused refresh means a fresh board, which may have come in while this tab was hidden.
        if (_refresh(_leaderboardName)) ShowPage(_containerLoading);
        else OnLeaderboardUpdated(_leaderboardName);
    }

    public void OnLeaderboardUpdated(string name)
    {
        // The event is raised for every board, so other names are passed over. A board not stored
        // yet changes nothing either.
        if (name == _leaderboardName && Helper_Leaderboards.GetLeaderboard(name) is { } board) ShowBoard(board);
    }

    protected override Widget Build() => _pages;

    /// <summary>
    /// Sealed so that subclasses can't lose the listeners. They are in place before OnShown sends a
    /// request, so even an immediate answer is heard.
    /// </summary>
    protected sealed override void OnEnable()
    {
        Initialize();
        Listen(Helper_MenuEvents.OnLeaderboardUpdated, OnLeaderboardUpdated);
        Listen(Helper_Leaderboards.OnRefreshFailed, OnRefreshFailed);
        OnShown();
    }

    protected virtual void OnShown() => UpdateLeaderboard();

    protected virtual void ShowBoard(Leaderboard board)
    {
        // The number of rows is fixed: a board of 7 leaves 13 rows with dashes, and entries past
        // the last row are not shown.
        foreach (var (index, row) in _leaderboardEntries.Index())
        {
            if (board.OrderedEntries.ElementAtOrDefault(index) is { } entry) Fill(row, entry);
            else row.Initialize(0, "-", "0", false);
        }
        ShowPage(ContainerList);
    }

    /// <summary>Adds a page that explains why there is no list, with the button that helps.</summary>
    protected Widget AddNotice(string icon, string term, Button action) =>
        AddPage(Notice(Ui.Icon(icon, 300), Ui.Paragraph(term), action));

    protected static Widget Notice(params IEnumerable<Widget> lines) =>
        Ui.Well(Ui.Column(lines).Set(column => column.Gap = 44).Centered()).Padded(70);

    /// <summary>Leaves only the first row, and the room of the others to whatever follows the list.</summary>
    protected void FoldRows(bool folded)
    {
        // With Grow at 0 the list takes no spare height. Unfolding has to restore both this and
        // the rows, as the same rows are used for the next board.
        _leaderboard.Grow = folded ? 0 : 1;
        foreach (var row in _leaderboardEntries.Skip(1))
            row.Active = !folded;
    }

    /// <summary>
    /// Expects one of the pages added through AddPage, because it hides all others.
    /// </summary>
    protected void ShowPage(Widget page)
    {
        foreach (var child in _pages.Children)
            child.Active = child == page;
    }

    /// <summary>
    /// Position 0 and StatValue 4 are shown as place 1 and level 5. The sum is made as a long, so
    /// the largest int doesn't overflow. An empty name gives way to the localized word for a
    /// player.
    /// </summary>
    static void Fill(LeaderboardEntry row, PlayerLeaderboardEntry entry)
    {
        var isPlayer = Leaderboard.EntryIsPlayer(entry);
        var name = isPlayer
            ? Helper_PlayerData.GetFormattedPlayerName()
            : Helper_PlayerData.FormatPlayerName(entry.Profile?.DisplayName);
        // Places and levels are both counted from 0.
        row.Initialize(entry.Position + 1, name is "" ? ScriptLocalization.player.name : name, $"{entry.StatValue + 1L}", isPlayer);
    }

    T AddPage<T>(T page) where T : Widget => _pages.Add(page.Hidden());

    void OnRefreshFailed(string name)
    {
        // Both halves may fail, and the second finds the failed page already up. A failure that
        // arrives while another page is shown doesn't replace it.
        if (name == _leaderboardName && _containerLoading.Active) ShowPage(_containerFailed);
    }
}
