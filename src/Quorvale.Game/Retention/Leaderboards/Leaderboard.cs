namespace Quorvale.Game.Retention;

/// <summary>One ranking, as it is fetched in two halves: the best players, and the player's neighbours.</summary>
public sealed class Leaderboard
{
    /// <summary>How many entries a board shows.</summary>
    public const int Length = 20, HalfLength = Length / 2;

    public string Name = "";

    /// <summary>When both halves were last in, in UTC seconds of the device clock.</summary>
    public long LastUpdatedTimestamp;

    public List<PlayerLeaderboardEntry> EntriesTop20 = [], EntriesAroundPlayer = [], OrderedEntries = [];
    public bool Top20Updated, AroundPlayerUpdated;

    public bool IsComplete => Top20Updated && AroundPlayerUpdated;

    public static bool EntryIsPlayer(PlayerLeaderboardEntry entry) => entry.PlayFabId == Helper_PlayerData.PlayfabId;

    public int PlayerPosition() => EntriesAroundPlayer.Find(EntryIsPlayer)?.Position ?? 0;

    internal void Clear() =>
        (EntriesTop20, EntriesAroundPlayer, OrderedEntries, Top20Updated, AroundPlayerUpdated) = ([], [], [], false, false);

    /// <summary>A player outside the top sees its first half, and then their own neighbours.</summary>
    internal void Merge() =>
        OrderedEntries = PlayerPosition() < Length ? EntriesTop20 : [.. EntriesTop20.Take(HalfLength), .. EntriesAroundPlayer];
}
