namespace Quorvale.Testing;

public sealed partial class TestGame
{
    /// <summary>The size of each stack in the game's own copy of the inventory.</summary>
    public static Dictionary<string, int> LocalItems =>
        Helper_PlayerData.PlayerInventory.ToDictionary(item => item.ItemId, item => item.RemainingUses ?? 0);

    public Dictionary<string, int> BackendItems => Backend.Admin.Player(Helper_PlayerData.PlayfabId).Items;

    /// <summary>Has the backend grant one item for each id, and starts the game again so that it sees them.</summary>
    public TestGame GiveItems(params string[] itemIds)
    {
        foreach (var itemId in itemIds)
            Backend.Admin.Player(Helper_PlayerData.PlayfabId).GrantItem(itemId);
        return Restart();
    }
}
