/*
 * Turns a grant from the backend into a list of CustomReward, then applies it to the local gems
 * and inventory. AddItemInstances runs the whole path for a bundle: CreateCustomRewardList gathers
 * currencies and items, GrantRewards applies them one by one, and the menu is told which ones
 * succeeded. Entries that cannot be understood are left out and do not stop the rest.
 */
namespace Quorvale.Game.Progression;

/// <summary>Mirrors what the backend has already granted into the local gems and inventory, and tells the player.</summary>
public static partial class Helper_Rewards
{
    public static List<CustomReward> CreateCustomRewardList(
        IEnumerable<(string ItemId, ItemInstance? Instance)> items, IReadOnlyDictionary<string, uint>? currencies)
    {
        List<CustomReward> rewards = [];
        // A missing currency table is treated as an empty one. Currencies go in first and so come
        // before the items in the list.
        foreach (var (code, amount) in currencies ?? new Dictionary<string, uint>())
            AddCurrency(rewards, code, amount);
        foreach (var (itemId, instance) in items)
            AddItem(rewards, itemId, instance);
        return rewards;
    }

    /// <summary>Grants each reward and returns those that were granted; unless silent, they are also shown.</summary>
    public static List<CustomReward> GrantRewards(List<CustomReward> rewards, bool silent = false)
    {
        Log.Info("AddRewards " + rewards.Count);
        // The predicate does the granting: FindAll calls it once for each reward, in order, and
        // keeps those that returned true. Running it again over the same list would grant
        // everything twice.
        var granted = rewards.FindAll(GrantReward);
        if (!silent)
            MenuDialogsController.Instance.RequestRewardsGained(granted);
        return granted;
    }

    public static bool GrantReward(CustomReward reward)
    {
        Log.Info($"Add reward: {reward.RewardType}, Amount={reward.Amount}, Id={reward.ItemId}");
        switch (reward)
        {
            // An item needs the backend's instance, since that object is what enters the
            // inventory; a preview without one falls through to the error. Amount only has to be
            // positive here and does not multiply the item.
            case { RewardType: RewardType.Booster or RewardType.InstaGold, Amount: > 0, GrantedItemInstance: { } item }:
                Helper_PlayerData.AddInventoryItem(item);
                return true;
            case { RewardType: RewardType.Gems, Amount: > 0 }:
                Helper_Currencies.AddGems(reward.Amount);
                return true;
        }

        // Reached only when neither case matched; the message tells a missing item or amount from
        // a type that has no case.
        Log.Error(reward.RewardType switch
        {
            RewardType.Booster or RewardType.InstaGold =>
                $"No item present to add... ItemInstance={reward.GrantedItemInstance}, Amount={reward.Amount}",
            RewardType.Gems => "No gems present to add...",
            _ => $"GainRewards: RewardType {reward.RewardType} not implemented...",
        });
        return false;
    }

    /// <summary>Grants a bought bundle: its currencies as the catalog lists them, and the items that the backend handed out.</summary>
    public static void AddItemInstances(string bundleItemId, IReadOnlyList<ItemInstance> instances)
    {
        // May be null. The items are then still granted, but there are no currencies to add.
        var bundle = ConsumableItems.FindInCatalog(bundleItemId);
        if (bundle != null)
        {
            var isBundle = bundle.Tags?.Contains(GlobalStrings.TAG_BUNDLE) == true;
            Log.Info($"<b>Bundle</b> - ItemId={bundle.ItemId}, ItemClass={bundle.ItemClass}, IsBundle={isBundle}");
        }
        foreach (var item in instances)
            Log.Info($"<i>   Item in bundle</i> - ItemId={item.ItemId}, ItemClass={item.ItemClass}");

        var items = instances.Select(item => (item.ItemId, (ItemInstance?)item));
        GrantRewards(CreateCustomRewardList(items, bundle?.Bundle?.BundledVirtualCurrencies));
    }

    static void AddCurrency(List<CustomReward> rewards, string code, uint amount)
    {
        Log.Info($"   Reward currency - {amount} {code}");
        var type = code switch
        {
            GlobalStrings.HC_CURRENCY => RewardType.Gems,
            GlobalStrings.TOKEN_CURRENCY => RewardType.Token,
            _ => RewardType.None,
        };
        // An unknown code is logged and dropped, so one strange currency does not cost the player
        // the other rewards.
        if (type == RewardType.None)
            Log.Error($"Currency {code} doesn't exist...");
        else
            rewards.Add(new CustomReward { RewardType = type, Amount = (int)amount });
    }

    static void AddItem(List<CustomReward> rewards, string itemId, ItemInstance? instance)
    {
        // An id that the catalog does not know is skipped without a log entry.
        if (ConsumableItems.FindInCatalog(itemId) is not { } item)
            return;

        Log.Info($"   Reward item - {item.ItemId}  ItemInstance={instance}");
        // Repeated ids merge into one reward: two instances of a booster, reporting 3 and then 4
        // remaining uses, end as Amount 2 with the second instance kept. An instance without a use
        // count never replaces the one held.
        if (rewards.Find(reward => reward.ItemId == itemId) is { } same)
        {
            same.Amount++;

            // Each instance reports the whole stack at the moment of its grant, so the fullest is what the backend holds now.
            if (instance?.RemainingUses > (same.GrantedItemInstance?.RemainingUses ?? 0))
                same.GrantedItemInstance = instance;
            return;
        }

        // The item's class in the catalog decides the type; any class but these two is logged and
        // left out.
        var type = item.ItemClass switch
        {
            GlobalStrings.BOOSTER_CLASS => RewardType.Booster,
            GlobalStrings.INSTAGOLD_CLASS => RewardType.InstaGold,
            _ => RewardType.None,
        };
        if (type == RewardType.None)
            Log.Error("Unknown item class: " + item.ItemClass);
        else
            rewards.Add(new CustomReward { RewardType = type, ItemId = itemId, Amount = 1, GrantedItemInstance = instance });
    }
}
