/*
 * Fetches a board in two requests, one for the top and one for the places around the player, and
 * keeps the boards in the account state. Refresh decides whether a board is old enough, empties it
 * and sends both. Each answer goes through AddLeaderboard, which merges the halves and raises the
 * update event once the second is in, whichever that is. A half that fails is announced through
 * OnRefreshFailed instead.
 */
namespace Quorvale.Game.Retention;

/// <summary>Fetches the rankings by level. The backend keeps the statistic; the game only reads it.</summary>
public static class Helper_Leaderboards
{
    public delegate void RefreshFailedHandler(string name);

    /// <summary>
    /// The shape shared by the global and the friends calls, which lets Refresh and Request serve
    /// both.
    /// </summary>
    delegate void Fetch<in TRequest>(TRequest request, Action<GetLeaderboardResult> success, Action<PlayFabError> failure);

    const string Statistic = "exp";
    const PlayFabAPIMethods Method = PlayFabAPIMethods.GetPlayerLeaderboard;
    const int RefreshSeconds = 20;

    sealed class State : IAccountState { public readonly List<Leaderboard> Boards = []; }

    public static List<Leaderboard> Leaderboards => World.Current.Get<State>().Boards;

    /// <summary>A half of that board won't come, so nobody should wait for it.</summary>
    public static Event<RefreshFailedHandler> OnRefreshFailed => WorldEvents.Of<RefreshFailedHandler>();

    static BackendApi Api => Helper_Bridge.Api;
    static long Now => Helper_Time.GetClientUtcTimestampNowSeconds();

    public static Leaderboard? GetLeaderboard(string name) => Leaderboards.Find(board => board.Name == name);

    /// <summary>False when the board is so fresh that nothing was sent.</summary>
    public static bool UpdateGlobalLeaderboard(string name) =>
        Refresh<GetLeaderboardRequest, GetLeaderboardAroundPlayerRequest>(name, Api.GetLeaderboard, Api.GetLeaderboardAroundPlayer);

    /// <inheritdoc cref="UpdateGlobalLeaderboard"/>
    public static bool UpdateFriendsLeaderboard(string name) =>
        Refresh<GetFriendLeaderboardRequest, GetFriendLeaderboardAroundPlayerRequest>(
            name, Api.GetFriendLeaderboard, Api.GetFriendLeaderboardAroundPlayer);

    /// <summary>Stores one half, and announces the board once both are in.</summary>
    public static void AddLeaderboard(string name, List<PlayerLeaderboardEntry> newEntries, bool top20, bool aroundPlayer)
    {
        // A board comes into being with its first answer, not with the request, so GetLeaderboard
        // can give null while the first fetch is under way.
        if (GetLeaderboard(name) is not { } board) Leaderboards.Add(board = new Leaderboard { Name = name });
        // If both flags are set the top half wins, and if neither is, the entries are not stored.
        if (top20) (board.EntriesTop20, board.Top20Updated) = (newEntries, true);
        else if (aroundPlayer) (board.EntriesAroundPlayer, board.AroundPlayerUpdated) = (newEntries, true);
        if (!board.IsComplete) return;

        board.Merge();
        // Stamped only when both halves are in. Clear leaves the old stamp alone, so after a
        // failed refresh the board still counts as old and a retry can be sent at once.
        board.LastUpdatedTimestamp = Now;
        Helper_MenuEvents.RaiseLeaderboardUpdatedEvent(name);
    }

    static bool Refresh<TTop, TAround>(string name, Fetch<TTop> top, Fetch<TAround> aroundPlayer)
        where TTop : LeaderboardRequest, new() where TAround : LeaderboardRequest, new()
    {
        var board = GetLeaderboard(name);
        // A board fetched with the clock set ahead counts as fetched now, or it would be kept until the clock caught up again.
        if (board?.LastUpdatedTimestamp > Now) board.LastUpdatedTimestamp = Now;
        // A board completed at second 1000 is refused until 1019 and fetched again from 1020. For
        // an unknown board the comparison with null is false, so it is fetched.
        if (Now < board?.LastUpdatedTimestamp + RefreshSeconds)
        {
            Log.Info("Leaderboard not ready to be refreshed again: " + name);
            return false;
        }
        // Drops both flags before anything is sent, or one new half would be merged with an old
        // one.
        board?.Clear();
        Request(name, top, isTop: true);
        Request(name, aroundPlayer, isTop: false);
        return true;
    }

    static void Request<TRequest>(string name, Fetch<TRequest> fetch, bool isTop) where TRequest : LeaderboardRequest, new()
    {
        Log.Info("<color=green>UpdateLeaderboard request...</color>");
        // The top asks for 20 entries and the neighbours for 10, which Merge can set below the
        // first 10 of the top.
        var count = isTop ? Leaderboard.Length : Leaderboard.HalfLength;
        fetch(new() { StatisticName = Statistic, MaxResultsCount = count }, Answered, Failed);

        void Answered(GetLeaderboardResult result)
        {
            Log.Info("<color=green>UpdateLeaderboard cloudscript success!</color>");
            // An answer without a list counts as a failed half, since the board can't be completed
            // by it. Exactly one of the two flags passed on is true.
            if (result.Leaderboard is { } entries) AddLeaderboard(name, entries, isTop, !isTop);
            else OnRefreshFailed.Handlers?.Invoke(name);
            Helper_Bridge.RaiseCallbackSuccess("UpdateLeaderboard result", Method, MessageDisplayStyle.success);
        }

        void Failed(PlayFabError error)
        {
            Log.Error(error.ErrorMessage);
            OnRefreshFailed.Handlers?.Invoke(name);
            Helper_Bridge.RaiseCallbackError("UpdateLeaderboard error", Method, MessageDisplayStyle.none);
        }
    }
}
