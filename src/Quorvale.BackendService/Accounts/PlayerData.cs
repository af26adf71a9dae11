using System.Globalization;
using Newtonsoft.Json;

namespace Quorvale.BackendService;

/// <summary>A player's texts by key: the game's saves, and the records that only the backend writes.</summary>
readonly struct PlayerData(Player player)
{
    public const string SaveTime = "SaveTime";
    public const string AchievementsClaimed = "AchievementsClaimed";
    public const string CollectedUnlocks = "CollectedUnlocks";
    public const string DailyLogin = "DailyLogin";
    public const string DeluxeUpgrades = "DeluxeUpgrades";
    public const string Quests = "Quests";
    public const string Dev = "Dev";

    const int LongestKey = 64;
    const int LongestValue = 8 << 20;

    static readonly HashSet<string> ReadOnlyKeys =
        [SaveTime, AchievementsClaimed, CollectedUnlocks, DailyLogin, DeluxeUpgrades, Quests, Dev];

    public string? Get(string key) => player.Scope.Db.ExecuteScalar<string>(
        "SELECT value FROM player_data WHERE account = @Id AND key = @key", new { player.Id, key });

    /// <summary>A null value removes the key.</summary>
    public void Set(string key, string? value) => player.Scope.Db.Execute(
        value is null
            ? "DELETE FROM player_data WHERE account = @Id AND key = @key"
            : "INSERT OR REPLACE INTO player_data VALUES (@Id, @key, @value)",
        new { player.Id, key, value });

    /// <summary>A missing or unreadable record starts afresh, so that it cannot lock its player out. The text is kept.</summary>
    public T Read<T>(string key) where T : new()
    {
        try
        {
            return Get(key) is { } text ? WireJson.Read<T>(text) : new();
        }
        catch (JsonException)
        {
            Set($"{key}.Unreadable", Get(key));
            return new();
        }
    }

    public void Write(string key, object record) => Set(key, WireJson.Write(record));

    public Dictionary<string, UserDataRecord> All(bool readOnly) => player.Scope.Db
        .Query<(string Key, string Value)>("SELECT key, value FROM player_data WHERE account = @Id", new { player.Id })
        .Where(row => ReadOnlyKeys.Contains(row.Key) == readOnly)
        .ToDictionary(row => row.Key, row => new UserDataRecord { Value = row.Value });

    public void Update(UpdateUserDataRequest request)
    {
        foreach (var (key, value) in request.Data) SetForGame(key, value);
        foreach (var key in request.KeysToRemove ?? []) SetForGame(key, null);
        Set(SaveTime, player.Scope.Seconds.ToString(CultureInfo.InvariantCulture));
    }

    void SetForGame(string? key, string? value)
    {
        // The game saves only JSON here, and a text of any other kind is taken for damage when the file is next opened.
        if (key is not { Length: > 0 and <= LongestKey } || value?.Length > LongestValue || value is not null && !WireJson.IsWhole(value))
            throw RefusalException.Malformed();
        if (ReadOnlyKeys.Contains(key)) throw new RefusalException(ReadOnlyKey, $"\"{key}\" is written by the backend only.");
        Set(key, value);
    }
}
