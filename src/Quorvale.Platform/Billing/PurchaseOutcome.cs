namespace Quorvale.Platform;

/// <summary>How one purchase ends, and what the game gets to hear of it.</summary>
public sealed record PurchaseOutcome(PurchaseFailureReason? Failure = null, bool IsDelivered = true, string? GarbledReceipt = null)
{
    public static readonly PurchaseOutcome Paid = new();

    /// <summary>The game hears nothing until it next connects, as when it dies behind the sheet.</summary>
    public static readonly PurchaseOutcome PaidUndelivered = new(IsDelivered: false);

    public static PurchaseOutcome Failed(PurchaseFailureReason reason) => new(reason);

    /// <summary>The first delivery carries this text in place of the receipt.</summary>
    public static PurchaseOutcome PaidGarbled(string receipt) => new(GarbledReceipt: receipt);
}
