namespace Quorvale.Game.Retention;

/// <summary>The ranking among all accounts. Most players have the backend to themselves, and are told why they see no rival.</summary>
public sealed class LeaderboardGlobal : LeaderboardTab
{
    readonly Widget _noRivals = Notice(
        Ui.Limelight(460, won: true, Ui.Icon("ranking", 300)).Wide(680),
        Ui.Heading("ranking/no_rivals"),
        Ui.Paragraph("ranking/local"),
        Ui.Caption("ranking/level_counts").Wrapping());

    public LeaderboardGlobal() : base("ExpGlobal", Helper_Leaderboards.UpdateGlobalLeaderboard) =>
        ContainerList.Add(_noRivals.Growing());

    protected override void ShowBoard(Leaderboard board)
    {
        _noRivals.Active = board.OrderedEntries is [var only] && Leaderboard.EntryIsPlayer(only);
        FoldRows(_noRivals.Active);
        base.ShowBoard(board);
    }
}
