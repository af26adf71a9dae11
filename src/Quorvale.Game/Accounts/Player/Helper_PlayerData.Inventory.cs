using System.Globalization;

namespace Quorvale.Game.Accounts;

// The catalog items that the player owns.
public static partial class Helper_PlayerData
{
    public static List<ItemInstance> PlayerInventory => S.Inventory;

    public static ItemInstance? GetInventoryItem(string? itemId) => PlayerInventory.Find(item => item.ItemId == itemId);

    public static bool PlayerOwns(int itemId) => GetInventoryItem(itemId.ToString(CultureInfo.InvariantCulture)) is not null;

    public static int InventoryItemCount(string itemId) =>
        PlayerInventory.Where(item => item.ItemId == itemId).Sum(item => item.RemainingUses ?? 0);

    public static void GetUserInventory(Action? callback = null)
    {
        Log.Info("<color=green>Requesting GetUserInventory...</color>");
        Helper_Bridge.Api.GetUserInventory(new(), result =>
        {
            Log.Info("<color=green>GetUserInventory success</color>");
            OnGetUserInventory(result.Inventory);
            OnGetUserVirtualCurrencyRechargeTimes(result.VirtualCurrencyRechargeTimes);
            OnGetUserVirtualCurrency(result.VirtualCurrency);
            callback?.Invoke();
            Helper_Bridge.RaiseCallbackSuccess("", PlayFabAPIMethods.GetUserInventory, MessageDisplayStyle.none);
        }, Helper_Bridge.PlayFabErrorCallback);
    }

    public static void OnGetUserInventory(List<ItemInstance> inventory)
    {
        PlayerInventory.Clear();
        PlayerInventory.AddRange(inventory);
        foreach (var item in inventory) Log.Info($"   PlayerInventory item added: {item.ItemId}");
        OnInventoryChanged();
    }

    /// <summary>A granted item carries the size of the whole stack, so its uses replace those in hand.</summary>
    public static void AddInventoryItem(ItemInstance newItem)
    {
        if (GetInventoryItem(newItem.ItemId) is { } owned)
        {
            Log.Info("<color=lime>Inventory item uses increased</color> " +
                $"{owned.RemainingUses}->{newItem.RemainingUses} for {owned.ItemId}");
            owned.RemainingUses = newItem.RemainingUses;
        }
        else
        {
            PlayerInventory.Add(newItem);
            Log.Info($"<color=lime>New inventory item added</color>: {newItem.ItemId} (Uses {newItem.RemainingUses})");
        }
        OnInventoryChanged();
    }

    static void OnInventoryChanged()
    {
        Helper_Boosters.CreateInfiniteBooster();
        Helper_MenuEvents.RaiseInventoryUpdatedEvent();
        Helper_MenuEvents.RaiseBoostersUpdatedEvent();
        Helper_MenuEvents.RaiseInstagoldUpdatedEvent();
    }
}
