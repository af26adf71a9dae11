namespace Quorvale.BackendClient;

public sealed class GetPlayerCombinedInfoRequest
{
    public GetPlayerCombinedInfoRequestParams InfoRequestParameters { get; set; } = new();
}

public sealed class GetPlayerCombinedInfoRequestParams
{
    public bool GetUserAccountInfo { get; set; }
    public bool GetUserData { get; set; }
    public bool GetUserReadOnlyData { get; set; }
    public bool GetUserInventory { get; set; }
    public bool GetUserVirtualCurrency { get; set; }
    public bool GetPlayerStatistics { get; set; }
    public bool GetPlayerProfile { get; set; }
    public bool GetTitleData { get; set; }

    /// <summary>Absent means every key.</summary>
    public IReadOnlyList<string>? TitleDataKeys { get; set; }
}

public sealed class GetPlayerCombinedInfoResult
{
    public string PlayFabId { get; set; } = "";
    public GetPlayerCombinedInfoResultPayload InfoResultPayload { get; set; } = new();
}

/// <summary>Only the parts that were asked for are present.</summary>
public sealed class GetPlayerCombinedInfoResultPayload
{
    public UserAccountInfo? AccountInfo { get; set; }
    public PlayerProfileModel? PlayerProfile { get; set; }
    public Dictionary<string, string>? TitleData { get; set; }
    public Dictionary<string, UserDataRecord>? UserData { get; set; }
    public Dictionary<string, UserDataRecord>? UserReadOnlyData { get; set; }
    public List<ItemInstance>? UserInventory { get; set; }
    public Dictionary<string, int>? UserVirtualCurrency { get; set; }
    public Dictionary<string, VirtualCurrencyRechargeTime>? UserVirtualCurrencyRechargeTimes { get; set; }
    public List<StatisticValue>? PlayerStatistics { get; set; }
}

public sealed class StatisticValue
{
    public string StatisticName { get; set; } = "";
    public int Value { get; set; }
}
