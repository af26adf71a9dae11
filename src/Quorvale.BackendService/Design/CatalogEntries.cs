/*
 * Turns the catalog and store items read from the design files into records of immutable arrays
 * and read-only dictionaries, and back again. DesignData calls the Of methods while it loads, and
 * the resulting records are shared by every backend in the process. Each ToModel call builds new
 * lists and dictionaries, so changing an answer leaves the shared records as they were.
 */
using System.Collections.Immutable;

namespace Quorvale.BackendService;

// The catalog and the store as the backend keeps them. The client's models can be changed by whoever holds one, so each
// answer is given models of its own.

sealed record CatalogEntry(
    string ItemId,
    string ItemClass,
    ImmutableArray<string> Tags,
    BundleEntry? Bundle,
    PackEntry? Container,
    string? CustomData,
    IReadOnlyDictionary<string, uint> VirtualCurrencyPrices)
{
    /// <summary>
    /// The prices are the catalog's own at this point; DesignData.ReadShop then swaps in the
    /// store's for an item on sale.
    /// </summary>
    public static CatalogEntry Of(CatalogItem item) => new(
        item.ItemId,
        item.ItemClass,
        [.. item.Tags],
        BundleEntry.Of(item.Bundle),
        PackEntry.Of(item.Container),
        item.CustomData,
        ReadOnly.Copy(item.VirtualCurrencyPrices));

    public CatalogItem ToModel() => new()
    {
        ItemId = ItemId,
        ItemClass = ItemClass,
        Tags = [.. Tags],
        Bundle = Bundle?.ToModel(),
        Container = Container?.ToModel(),
        CustomData = CustomData,
        VirtualCurrencyPrices = new(VirtualCurrencyPrices),
    };
}

sealed record BundleEntry(ImmutableArray<string> BundledItems, IReadOnlyDictionary<string, uint> BundledVirtualCurrencies)
{
    /// <summary>
    /// Null must stay null: Grants.Unpack opens whatever has a bundle, even an empty one, and
    /// doesn't grant the item itself.
    /// </summary>
    public static BundleEntry? Of(CatalogItemBundleInfo? bundle) =>
        bundle is null ? null : new([.. bundle.BundledItems], ReadOnly.Copy(bundle.BundledVirtualCurrencies));

    public CatalogItemBundleInfo ToModel() =>
        new() { BundledItems = [.. BundledItems], BundledVirtualCurrencies = new(BundledVirtualCurrencies) };
}

/// <summary>
/// Unpack opens all of ItemContents, then one pick from ResultTableContents per draw: 2 contents
/// and 3 draws open 5 entries.
/// </summary>
sealed record PackEntry(ImmutableArray<string> ItemContents, ImmutableArray<string> ResultTableContents, int Draws)
{
    public static PackEntry? Of(CatalogItemContainerInfo? pack) =>
        pack is null ? null : new([.. pack.ItemContents], [.. pack.ResultTableContents], pack.Draws);

    public CatalogItemContainerInfo ToModel() =>
        new() { ItemContents = [.. ItemContents], ResultTableContents = [.. ResultTableContents], Draws = Draws };
}

sealed record StoreListing(string ItemId, IReadOnlyDictionary<string, uint> VirtualCurrencyPrices, string? CustomData)
{
    public static StoreListing Of(StoreItem item) => new(item.ItemId, ReadOnly.Copy(item.VirtualCurrencyPrices), item.CustomData);

    public StoreItem ToModel() => new() { ItemId = ItemId, VirtualCurrencyPrices = new(VirtualCurrencyPrices), CustomData = CustomData };
}

/// <summary>
/// AsReadOnly only wraps a dictionary, so the copy is what cuts the tie to the model's own.
/// </summary>
static class ReadOnly
{
    /// <summary>A copy in the file's order, in which the answers list the currencies.</summary>
    public static IReadOnlyDictionary<string, uint> Copy(Dictionary<string, uint> amounts) =>
        new Dictionary<string, uint>(amounts).AsReadOnly();
}
