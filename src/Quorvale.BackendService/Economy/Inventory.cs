namespace Quorvale.BackendService;

/// <summary>A player's items: one stack of each, in the order they were first granted.</summary>
readonly struct Inventory(Player player)
{
    const string ConsumableTag = "consumable";

    /// <summary>Stacks of items that have left the catalog stay stored but are not shown.</summary>
    public List<ItemInstance> All()
    {
        var stacks = player.Scope.Db.Query<(string Item, int Uses)>(
            "SELECT item, uses FROM items WHERE account = @Id ORDER BY rowid", new { player.Id });
        var instances = new List<ItemInstance>();
        foreach (var (item, uses) in stacks)
        {
            if (player.Design.Catalog.ContainsKey(item)) instances.Add(Describe(item, uses));
        }
        return instances;
    }

    public int Count(string item) =>
        player.Scope.Db.ExecuteScalar<int>("SELECT uses FROM items WHERE account = @Id AND item = @item", new { player.Id, item });

    public ItemInstance Stack(string item) => Describe(item, Count(item));

    public ItemInstance Find(string instanceId) =>
        All().Find(stack => stack.ItemInstanceId == instanceId) ?? throw RefusalException.Unknown("item in your inventory");

    /// <summary>
    /// Adds to a stack, or takes from it when <paramref name="count"/> is negative, and returns what it then holds.
    /// </summary>
    public ItemInstance Add(string item, int count)
    {
        var uses = (long)Count(item) + count;
        if (uses < 0) throw new RefusalException(NotEnoughUses, "You don't have that many.");
        if (uses > int.MaxValue) throw RefusalException.BadAmount();
        var stack = Describe(item, (int)uses);
        player.Scope.Db.Execute(
            uses == 0
                ? "DELETE FROM items WHERE account = @Id AND item = @item"
                : "INSERT INTO items VALUES (@Id, @item, @uses) ON CONFLICT DO UPDATE SET uses = @uses",
            new { player.Id, item, uses });
        return stack;
    }

    public ConsumeItemResult Consume(string instanceId, int count)
    {
        if (count < 1) throw RefusalException.BadAmount();
        var item = Find(instanceId).ItemId;
        if (!player.Design.Item(item).Tags.Contains(ConsumableTag))
            throw new RefusalException(NotEnoughUses, "This item cannot be used up.");
        return new() { ItemInstanceId = instanceId, RemainingUses = Add(item, -count).RemainingUses ?? 0 };
    }

    ItemInstance Describe(string item, int uses) => new()
    {
        ItemId = item,
        ItemInstanceId = $"{player.Id}/{item}",
        ItemClass = player.Design.Item(item).ItemClass,
        RemainingUses = uses,
    };
}
