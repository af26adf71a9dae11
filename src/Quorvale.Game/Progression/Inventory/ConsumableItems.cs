namespace Quorvale.Game.Progression;

/// <summary>What boosters and instant gold have in common as stacks in the backend's inventory.</summary>
static class ConsumableItems
{
    public const int NoId = -1;

    public static CatalogItem? FindInCatalog(string itemId)
    {
        var item = Helper_TitleData.GetCatalogItemById(itemId);
        if (item == null)
            Log.Error("CatalogItem not found... " + itemId);
        return item;
    }

    /// <summary>The id of the title-data definition that a catalog item names in its custom data.</summary>
    public static int GetDefinitionId(CatalogItem? item)
    {
        if (string.IsNullOrEmpty(item?.CustomData))
        {
            Log.Error(item == null ? "CatalogItem is null..." : "CatalogItem doesn't have CustomData..." + item.ItemId);
            return NoId;
        }

        if (Json.Read<Dictionary<string, string>>(item.CustomData)?.TryGetValue("Id", out var text) != true)
            return NoId;
        return int.TryParse(text, out var id) ? id : 0;
    }

    public static int GetDefinitionId(ItemInstance item) => FindInCatalog(item.ItemId) is { } entry ? GetDefinitionId(entry) : NoId;

    public static List<ItemInstance> Owned(string itemClass) =>
        [.. Helper_PlayerData.PlayerInventory.Where(item => item.ItemClass == itemClass)];

    public static ItemInstance? FindOwned(string itemClass, int definitionId) =>
        Owned(itemClass).Find(item => GetDefinitionId(item) == definitionId);

    /// <summary>Mirrors a confirmed use in the local inventory and returns the item, or null when it isn't there.</summary>
    public static ItemInstance? LowerUses(string itemInstanceId, int count)
    {
        var item = Helper_PlayerData.PlayerInventory.Find(item => item.ItemInstanceId == itemInstanceId);
        if (item == null)
            return null;

        item.RemainingUses -= count;
        if (item.RemainingUses == 0)
            Helper_PlayerData.PlayerInventory.Remove(item);
        else if (item.RemainingUses < 0)
            Log.Error("What...?");
        return item;
    }
}
