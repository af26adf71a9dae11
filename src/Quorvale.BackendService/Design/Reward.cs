/*
 * Holds a reward as the design data gives it; Grants.Pay asks CurrencyCode whether it goes to the
 * wallet or the inventory.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Quorvale.BackendService;

[JsonConverter(typeof(StringEnumConverter))]
enum RewardType { Booster = 10, Gems = 11, InstaGold = 12, Token = 13 }

sealed record Reward
{
    /// <summary>
    /// Left out, it would be read as 0, which the enum doesn't define.
    /// </summary>
    [JsonRequired]
    public RewardType RewardType { get; init; }

    public string ItemId { get; init; } = "";

    [JsonRequired]
    public int Amount { get; init; }

    /// <summary>
    /// Grants.Pay sets this on a copy.
    /// </summary>
    public ItemInstance? GrantedItemInstance { get; init; }

    /// <summary>Null for an item.</summary>
    public string? CurrencyCode() => RewardType switch
    {
        RewardType.Gems => Currency.Gems,
        RewardType.Token => Currency.AdToken,
        _ => null,
    };
}

[JsonObject(ItemRequired = Required.Always)]
sealed record WeightedReward(int Weight, Reward Reward);
