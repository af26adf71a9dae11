namespace Quorvale.Game.Shop;

public enum IAPProvider { None = 0, Google = 1, Apple = 2, Unknown = 3 }

/// <summary>A paid purchase that waits for the backend to grant its goods.</summary>
public sealed class IAPReceipt
{
    public Guid Guid { get; set; }
    public IAPProvider IAPProvider { get; set; }
    public string CurrencyCode { get; set; } = "";

    /// <summary>In hundredths of the currency.</summary>
    public uint PurchasePrice { get; set; }

    public string ReceiptJson { get; set; } = "";
    public string Signature { get; set; } = "";
    public string CatalogItemId { get; set; } = "";
    public GooglePurchaseData GooglePurchaseData { get; set; } = new();

    public void Initialize(
        string catalogItemId, IAPProvider provider, string currencyCode, uint purchasePrice, string receiptJson, string signature)
    {
        // Not from the seeded numbers: a game started again with its seed would draw the id of a receipt that still waits.
#pragma warning disable RS0030
        (Guid, CatalogItemId, IAPProvider) = (Guid.NewGuid(), catalogItemId, provider);
#pragma warning restore RS0030
        (CurrencyCode, PurchasePrice, ReceiptJson, Signature) = (currencyCode, purchasePrice, receiptJson, signature);
        GooglePurchaseData.Initialize(receiptJson);
    }
}
