/*
 * Builds a leaderboard page in two steps. Rank loads the whole board in order and numbers it, then
 * Page finds the player and cuts out the wanted stretch. Numbering comes before cutting, so
 * positions count from the top of the board, not of the page.
 */
namespace Quorvale.BackendService;

/// <summary>Ranks a title's accounts by level; whoever got there first wins a tie. All who linked Facebook are friends.</summary>
static class Leaderboards
{
    public const string Statistic = "exp";

    const int LongestPage = 100;

    /// <summary>A page from <paramref name="start"/>, or around the player when there is none.</summary>
    public static GetLeaderboardResult Page(Player player, LeaderboardRequest request, int? start, bool friendsOnly)
    {
        if (request.StatisticName != Statistic) throw RefusalException.Unknown("statistic");
        var count = request.MaxResultsCount;
        // A null start passes, because comparing null with 0 is false.
        if (count is < 1 or > LongestPage || start < 0) throw RefusalException.BadAmount();

        var board = Rank(player, friendsOnly);
        // Half a page goes above the player: with a count of 10 and the player at index 50, the
        // page starts at 45.
        var around = board.FindIndex(entry => entry.PlayFabId == player.Id) - count / 2;
        // Near the end the page slides back to stay full: on a board of 52 that start becomes 42.
        // A board shorter than the page starts at 0, and an explicit start past the end gives an
        // empty page.
        return new() { Leaderboard = [.. board.Skip(start ?? Math.Max(0, Math.Min(around, board.Count - count))).Take(count)] };
    }

    /// <summary>
    /// RaiseExp moves exp_since only when exp grows, so reporting the same level again keeps a
    /// player's place. The friends' board includes the player even without Facebook linked.
    /// </summary>
    static List<PlayerLeaderboardEntry> Rank(Player player, bool friendsOnly)
    {
        var rows = player.Scope.Db.Query<(string Id, string? Name, int Exp)>(
            """
            WITH friends AS (SELECT account FROM identities WHERE kind = @kind)
            SELECT id, name, exp FROM accounts
            WHERE title = @Title AND (NOT @friendsOnly OR id = @Id OR (id IN friends AND @Id IN friends))
            ORDER BY exp DESC, exp_since, rowid
            """,
            new { kind = nameof(IdentityKind.Facebook), player.Scope.Title, friendsOnly, player.Id });
        return [.. rows.Select((row, position) => new PlayerLeaderboardEntry
        {
            PlayFabId = row.Id,
            Position = position,
            StatValue = row.Exp,
            Profile = new() { PlayerId = row.Id, DisplayName = row.Name },
        })];
    }
}
