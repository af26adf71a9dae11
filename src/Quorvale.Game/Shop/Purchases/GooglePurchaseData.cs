namespace Quorvale.Game.Shop;

// The members spell the receipt's JSON names, which are lower case.
#pragma warning disable IDE1006
/// <summary>The signed purchase data as texts, for the attribution reports.</summary>
public sealed class GooglePurchaseData
{
    public sealed record GooglePurchaseReceipt
    {
        public string orderId { get; init; } = "";
        public string packageName { get; init; } = "";
        public string productId { get; init; } = "";
        public string purchaseTime { get; init; } = "";
        public string purchaseState { get; init; } = "";
        public string developerPayload { get; init; } = "";
        public string purchaseToken { get; init; } = "";

        public override string ToString() => orderId;
    }

    public GooglePurchaseReceipt purchaseData { get; set; } = new();

    public void Initialize(string receiptJson)
    {
        var read = ReceiptReader.Read<GooglePurchaseReceipt>(receiptJson);
        if (read is null) Log.Error("Could not parse receipt: ");
        purchaseData = read ?? new();
    }
}
