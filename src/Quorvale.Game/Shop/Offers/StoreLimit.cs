namespace Quorvale.Game.Shop;

/// <summary>How often a limited offer has been bought.</summary>
public sealed class StoreLimit
{
    public string ItemId { get; set; } = "";
    public int Value { get; set; }
}
