namespace Quorvale.BackendClient;

public sealed class ItemInstance
{
    public string ItemId { get; set; } = "";
    public string ItemInstanceId { get; set; } = "";
    public string ItemClass { get; set; } = "";

    /// <summary>The size of the player's whole stack of this item once the request was carried out.</summary>
    public int? RemainingUses { get; set; }
}

public sealed class VirtualCurrencyRechargeTime
{
    public int RechargeMax { get; set; }
}

public sealed class GetUserInventoryRequest;

public sealed class GetUserInventoryResult
{
    public List<ItemInstance> Inventory { get; set; } = [];
    public Dictionary<string, int> VirtualCurrency { get; set; } = [];
    public Dictionary<string, VirtualCurrencyRechargeTime> VirtualCurrencyRechargeTimes { get; set; } = [];
}

public sealed class ConsumeItemRequest
{
    public string ItemInstanceId { get; set; } = "";
    public int ConsumeCount { get; set; }
}

public sealed class ConsumeItemResult
{
    public string ItemInstanceId { get; set; } = "";
    public int RemainingUses { get; set; }
}
