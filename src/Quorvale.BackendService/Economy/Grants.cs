namespace Quorvale.BackendService;

/// <summary>The two ways in which a player is given things.</summary>
static class Grants
{
    /// <summary>Pays rewards from the design data and returns them with the stacks they went to.</summary>
    public static List<Reward> Pay(Player player, IEnumerable<Reward> rewards) => [.. rewards.Select(reward =>
    {
        if (reward.CurrencyCode() is not { } currency)
            return reward with { GrantedItemInstance = player.Items.Add(reward.ItemId, reward.Amount) };
        player.Wallet.Add(currency, reward.Amount);
        return reward;
    })];

    /// <summary>
    /// Grants a catalog item, opening bundles and packs down to plain items. Returns one instance for each of those.
    /// </summary>
    public static List<ItemInstance> Unpack(Player player, string itemId)
    {
        var granted = new List<string>();
        Open(itemId);
        // Described last, so that every instance of an id carries the final size of its stack.
        return [.. granted.Select(player.Items.Stack)];

        void Open(string id)
        {
            var item = player.Design.Item(id);
            if (item.Bundle is { } bundle)
            {
                foreach (var (currency, amount) in bundle.BundledVirtualCurrencies) player.Wallet.Add(currency, amount);
                foreach (var bundled in bundle.BundledItems) Open(bundled);
            }
            else if (item.Container is { } pack)
            {
                foreach (var content in pack.ItemContents) Open(content);
                for (var draw = 0; draw < pack.Draws; draw++) Open(player.Scope.Pick(pack.ResultTableContents));
            }
            else
            {
                player.Items.Add(id, 1);
                granted.Add(id);
            }
        }
    }
}
