namespace Quorvale.BackendClient;

public sealed class GetCatalogItemsRequest
{
    public string CatalogVersion { get; set; } = "";
}

public sealed class GetCatalogItemsResult
{
    public List<CatalogItem> Catalog { get; set; } = [];
}

public sealed class CatalogItem
{
    public string ItemId { get; set; } = "";
    public string ItemClass { get; set; } = "";
    public List<string> Tags { get; set; } = [];
    public CatalogItemBundleInfo? Bundle { get; set; }
    public CatalogItemContainerInfo? Container { get; set; }

    /// <summary>JSON text.</summary>
    public string? CustomData { get; set; }

    /// <summary>By currency code; "RM" is real money in US cents.</summary>
    public Dictionary<string, uint> VirtualCurrencyPrices { get; set; } = [];
}

public sealed class CatalogItemBundleInfo
{
    public List<string> BundledItems { get; set; } = [];
    public Dictionary<string, uint> BundledVirtualCurrencies { get; set; } = [];
}

public sealed class CatalogItemContainerInfo
{
    /// <summary>Always granted.</summary>
    public List<string> ItemContents { get; set; } = [];

    /// <summary>Each entry is equally likely in a draw, so an id's odds are its share of the list.</summary>
    public List<string> ResultTableContents { get; set; } = [];
    public int Draws { get; set; }
}
