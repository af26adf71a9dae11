namespace Quorvale.BackendClient;

public abstract class LeaderboardRequest
{
    public string StatisticName { get; set; } = "";
    public int MaxResultsCount { get; set; }
}

public sealed class GetLeaderboardRequest : LeaderboardRequest
{
    public int StartPosition { get; set; }
}

public sealed class GetFriendLeaderboardRequest : LeaderboardRequest
{
    public int StartPosition { get; set; }
}

public sealed class GetLeaderboardAroundPlayerRequest : LeaderboardRequest;

public sealed class GetFriendLeaderboardAroundPlayerRequest : LeaderboardRequest;

public sealed class GetLeaderboardResult
{
    public List<PlayerLeaderboardEntry>? Leaderboard { get; set; }
}

public sealed class PlayerLeaderboardEntry
{
    public string PlayFabId { get; set; } = "";
    public int StatValue { get; set; }
    public PlayerProfileModel? Profile { get; set; }

    /// <summary>Counted from 0.</summary>
    public int Position { get; set; }
}
