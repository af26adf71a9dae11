/*
 * Requests the item catalog, indexes it by item id, and derives from it what a container can drop.
 * The index must be filled before drop tables are asked for, since both the container and the
 * items in it are looked up there.
 */
namespace Quorvale.Game.Accounts;

// The backend's item catalog and its drop tables.
public static partial class Helper_TitleData
{
    public static Dictionary<string, CatalogItem> CatalogItems => S.CatalogItems;

    public static void GetCatalogInfo(Action<PlayFabError>? errorCallback = null)
    {
        Log.Info("<color=green>Requesting CatalogItems...</color>");
        // The index is filled before success is announced, so listeners can already look items up.
        // On failure the index is left as it was, and the caller's errorCallback runs after the
        // shared one.
        Helper_Bridge.Api.GetCatalogItems(new() { CatalogVersion = GlobalStrings.PRIMARY_CATALOG_NAME }, result =>
        {
            Log.Info("<color=green>GetCatalogItems success</color>");
            OnGetCatalogSuccess(result);
            Helper_Bridge.RaiseCallbackSuccess("Title catalog loaded", PlayFabAPIMethods.GetCatalog, MessageDisplayStyle.none);
        }, Helper_Bridge.PlayFabErrorCallback + errorCallback);
    }

    public static void OnGetCatalogSuccess(GetCatalogItemsResult result)
    {
        Log.Info($"<color=grey>OnGetCatalogSuccess</color> - Count={result.Catalog.Count}");
        // Emptied in place, so items that have left the catalog disappear and holders of the
        // dictionary see the new content.
        CatalogItems.Clear();
        // Assigning through the indexer lets the last entry win when an id occurs twice, where Add
        // would throw.
        foreach (var item in result.Catalog) CatalogItems[item.ItemId] = item;
        Log.Info("   CatalogItems: " + string.Concat(result.Catalog.Select(item => item.ItemId + ", ")));
    }

    /// <summary>
    /// An empty catalog is logged as an error but still gives null, the same answer as for an empty
    /// or unknown id.
    /// </summary>
    public static CatalogItem? GetCatalogItemById(string? id)
    {
        if (CatalogItems.Count == 0) Log.Error("Catalog hasn't been initialized yet...");
        return string.IsNullOrEmpty(id) ? null : CatalogItems.GetValueOrDefault(id);
    }

    /// <summary>What a container can hold: its drawn entries first, then its fixed ones. An id is listed once.</summary>
    public static List<DroptableItem> GetDropTable(string containerId)
    {
        // An unknown container and an item that isn't a container both end in a logged error and
        // an empty list, never null. An id found in both lists keeps its drawn entry, because
        // DistinctBy keeps the first.
        var item = GetCatalogItemById(containerId);
        if (item?.Container is { } container)
            return [.. Odds(container.ResultTableContents).Concat(Odds(container.ItemContents)).DistinctBy(entry => entry.ItemId)];

        Log.Error(item is null
            ? $"Can't find container (CatalogItem) {containerId}..."
            : $"Bundle of container (CatalogItem) {containerId} is null...");
        return [];
    }

    /// <summary>
    /// For the ids a, a, b, c this gives a the weight 2 and chance 0.5, and b and c 0.25 each.
    /// Chances are shares of the one list passed in, so a table joined from two lists can add up to
    /// more than 1. An empty list yields no entries and so never divides by zero.
    /// </summary>
    static IEnumerable<DroptableItem> Odds(List<string> ids) => ids.CountBy(id => id)
        .Select(entry => new DroptableItem(entry.Key, entry.Value, (float)entry.Value / ids.Count, GetCatalogItemById(entry.Key)));
}
