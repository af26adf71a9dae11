namespace Quorvale.Game.Shop;

/// <summary>The store's receipt: JSON that holds JSON that holds the signed JSON. A layer that can't be read is null.</summary>
public sealed class GooglePurchase
{
    public string? Store { get; set; }
    public string? TransactionID { get; set; }
    public string? Payload { get; set; }
    public PayloadData? PayloadData { get; private set; }

    public static GooglePurchase? FromJson(string? json)
    {
        var purchase = ReceiptReader.Read<GooglePurchase>(json);
        purchase?.PayloadData = PayloadData.FromJson(purchase.Payload);
        return purchase;
    }
}

// The members below spell the receipt's JSON names, which are lower case.
#pragma warning disable IDE1006
public sealed class PayloadData
{
    public string? json { get; set; }
    public string? signature { get; set; }
    public JsonData? JsonData { get; private set; }

    public static PayloadData? FromJson(string? json)
    {
        var payload = ReceiptReader.Read<PayloadData>(json);
        payload?.JsonData = ReceiptReader.Read<JsonData>(payload.json);
        return payload;
    }
}

public sealed class JsonData
{
    public string? orderId { get; set; }
    public string? packageName { get; set; }
    public string? productId { get; set; }
    public long purchaseTime { get; set; }
    public int purchaseState { get; set; }
    public string? purchaseToken { get; set; }
}
