namespace Quorvale.Game.Shop;

/// <summary>A trigger that has fired, with the game clock's UTC second.</summary>
public sealed class StoreEvent
{
    public StoreOfferEvent Event { get; set; }
    public int EventValue { get; set; } = -1;
    public long Timestamp { get; set; }
}
