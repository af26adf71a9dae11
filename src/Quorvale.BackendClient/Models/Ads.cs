namespace Quorvale.BackendClient;

public sealed class GetAdPlacementsRequest
{
    public string AppId { get; set; } = "";
}

public sealed class GetAdPlacementsResult
{
    public List<AdPlacementDetails> AdPlacements { get; set; } = [];
}

public sealed class AdPlacementDetails
{
    public string PlacementId { get; set; } = "";
    public string PlacementName { get; set; } = "";
    public int? PlacementViewsRemaining { get; set; }
    public double? PlacementViewsResetMinutes { get; set; }
    public string? RewardName { get; set; }

    /// <summary>Absent while the placement has no views left.</summary>
    public string? RewardId { get; set; }
}

public sealed class RewardAdActivityRequest
{
    public string PlacementId { get; set; } = "";
    public string? RewardId { get; set; }
}

public sealed class RewardAdActivityResult
{
    public string PlacementId { get; set; } = "";
    public string PlacementName { get; set; } = "";
    public int? PlacementViewsRemaining { get; set; }
    public double? PlacementViewsResetMinutes { get; set; }
    public AdRewardResults? RewardResults { get; set; }
}

public sealed class AdRewardResults
{
    public List<AdRewardItemGranted> GrantedItems { get; set; } = [];
    public Dictionary<string, int> GrantedVirtualCurrencies { get; set; } = [];
    public Dictionary<string, int> IncrementedStatistics { get; set; } = [];
}

public sealed class AdRewardItemGranted
{
    public string ItemId { get; set; } = "";
    public string InstanceId { get; set; } = "";
    public string ItemClass { get; set; } = "";

    /// <summary>The size of the player's whole stack of this item, the granted one included.</summary>
    public int RemainingUses { get; set; }
}
