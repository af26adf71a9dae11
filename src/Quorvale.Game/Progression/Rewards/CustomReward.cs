namespace Quorvale.Game.Progression;

public sealed class CustomReward
{
    public RewardType RewardType { get; set; }

    /// <summary>The catalog id of a booster or instant-gold item; empty for currencies.</summary>
    public string ItemId { get; set; } = "";

    public int Amount { get; set; }

    /// <summary>The inventory item as the backend holds it after the grant; absent in previews and design data.</summary>
    public ItemInstance? GrantedItemInstance { get; set; }
}
