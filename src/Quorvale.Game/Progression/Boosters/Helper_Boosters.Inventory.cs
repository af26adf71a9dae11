namespace Quorvale.Game.Progression;

// The boosters that the player owns and has not started are items in the backend's inventory.
public static partial class Helper_Boosters
{
    public static int GetCatalogItemId(CatalogItem? catalogItem) => ConsumableItems.GetDefinitionId(catalogItem);

    public static int GetBoosterId(ItemInstance itemInstance) => ConsumableItems.GetDefinitionId(itemInstance);

    public static ItemInstance? GetBoosterItemInstance(int id) => ConsumableItems.FindOwned(GlobalStrings.BOOSTER_CLASS, id);

    public static BoosterInventoryInstance? GetBoosterInventoryInstance(int id) => GetBoosterInventory().Find(owned => owned.Id == id);

    public static List<BoosterInventoryInstance> GetBoosterInventory()
    {
        List<BoosterInventoryInstance> inventory = [];
        foreach (var items in ConsumableItems.Owned(GlobalStrings.BOOSTER_CLASS).GroupBy(GetBoosterId))
        {
            if (GetBoosterDefinition(items.Key) is { } kind)
                inventory.Add(new(kind.Id, kind, items.Sum(item => item.RemainingUses ?? 0)));
            else
                Log.Error($"Can't find definition for booster {items.First().ItemId} (Item id not recognized)");
        }
        return inventory;
    }

    /// <summary>Asks the backend to use an owned booster, which starts with the answer; false when no request was sent.</summary>
    public static bool ConsumeBooster(int boosterId, int count)
    {
        Log.Info($"ConsumeBooster - boosterId={boosterId}, count={count}");
        if (GetBoosterItemInstance(boosterId) is not { } item)
        {
            Log.Error($"ItemInstance for booster {boosterId} not found...");
            return false;
        }
        return CheckDefinition(GetBoosterDefinition(boosterId))
            && ItemUse.Begin(item, count, itemInstanceId => StartConsumed(itemInstanceId, count));
    }

    /// <summary>Lowers a local stack after a confirmed use and returns its booster id, or -1 when there is no such stack.</summary>
    public static int UseInventoryBoosterItem(string itemInstanceId, int count) =>
        ConsumableItems.LowerUses(itemInstanceId, count) is { } item ? GetBoosterId(item) : ConsumableItems.NoId;

    static bool StartConsumed(string itemInstanceId, int count)
    {
        var id = UseInventoryBoosterItem(itemInstanceId, count);
        if (id < 0)
        {
            Log.Error($"ConsumeItem failed: stringId={itemInstanceId} id={id}");
            return false;
        }

        Helper_Statistics.IncreaseCountBoostersUsed(count);
        for (var started = 0; started < count; started++)
            CreateBooster(id);
        return true;
    }
}
