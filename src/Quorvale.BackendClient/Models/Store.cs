namespace Quorvale.BackendClient;

public sealed class GetStoreItemsRequest
{
    public string CatalogVersion { get; set; } = "";
    public string StoreId { get; set; } = "";
}

public sealed class GetStoreItemsResult
{
    public string StoreId { get; set; } = "";
    public List<StoreItem> Store { get; set; } = [];
}

public sealed class StoreItem
{
    public string ItemId { get; set; } = "";
    public Dictionary<string, uint> VirtualCurrencyPrices { get; set; } = [];

    /// <summary>JSON text.</summary>
    public string? CustomData { get; set; }
}

public sealed class PurchaseItemRequest
{
    public string CatalogVersion { get; set; } = "";
    public string StoreId { get; set; } = "";
    public string ItemId { get; set; } = "";
    public string VirtualCurrency { get; set; } = "";
    public int Price { get; set; }
}

public sealed class PurchaseItemResult
{
    /// <summary>One entry for each unit granted; a bundle or pack lists its contents, not itself.</summary>
    public List<ItemInstance> Items { get; set; } = [];
}

public sealed class ValidateGooglePlayPurchaseRequest
{
    public string ReceiptJson { get; set; } = "";
    public string Signature { get; set; } = "";
    public string? CurrencyCode { get; set; }
    public uint PurchasePrice { get; set; }
}

public sealed class ValidateIOSReceiptRequest
{
    public string ReceiptData { get; set; } = "";
    public string? CurrencyCode { get; set; }
    public int PurchasePrice { get; set; }
}

public sealed class ValidatePurchaseResult
{
    public List<PurchaseReceiptFulfillment> Fulfillments { get; set; } = [];
}

public sealed class PurchaseReceiptFulfillment
{
    public List<ItemInstance> FulfilledItems { get; set; } = [];
}
