namespace Quorvale.Testing;

/// <summary>Takes all that the game gives away, puts it to use at once, and spends the gems on the best booster pack.</summary>
sealed class Gifts(TestGame game)
{
    const string Pack = "bundle_gacha_big";

    // The level, counted from 0, at which the game points out the ad booster.
    const int AdBoosterLevel = 4;

    int _gemsSpent, _questsStarted;

    public int GemsEarned => Helper_Currencies.GetPlayerGems() + _gemsSpent;

    /// <summary>The seconds until a booster or the quest ends.</summary>
    public static double SecondsUntilAChange =>
        Helper_Boosters.GetAllActiveBoosters().Select(family => (double)family.Duration)
            .Append(Helper_Quests.GetRunningQuest() is { } quest ? Helper_Quests.GetQuestSecondsLeft(quest) : 0)
            .Where(seconds => seconds > 0).DefaultIfEmpty(double.MaxValue).Min();

    public void Collect()
    {
        while (Helper_Achievements.PlayerAchievements.Find(step => step.CanCollect()) is { } step)
            Ask(() => Helper_Achievements.Collect(step));
        if (Helper_DailyLogin.CanCollectNext()) Ask(Helper_DailyLogin.Collect);
        if (Helper_Quests.IsAnyQuestReady()) Ask(() => Helper_Quests.CollectQuest(Helper_Quests.GetRunningQuest()!));
        var quests = Helper_Quests.Quests.QuestList;
        if (!Helper_Quests.IsAnyQuestRunning()) Ask(() => Helper_Quests.StartQuest(quests[_questsStarted++ % quests.Count]));

        var pack = Helper_Shop.GetStoreItem(Pack)!;
        if (Helper_Currencies.GetPlayerGems() < pack.GetCostValue()) return;
        _gemsSpent += pack.GetCostValue();
        Ask(() => Helper_Shop.BuyHcItem(Pack, pack.GetCostValue(), pack.GetCostCurrency(), pack.StoreId));
    }

    public void Use()
    {
        if (Helper_PlayerLevel.GetLevel() >= AdBoosterLevel && Helper_Boosters.GetAdBoosterCount() == 0)
            Helper_Boosters.CreateAdBooster();
        foreach (var owned in Helper_Boosters.GetBoosterInventory()) Ask(() => Helper_Boosters.ConsumeBooster(owned.Id, owned.Count));
        foreach (var item in Helper_Instagold.GetInstagoldInventory())
            Ask(() => Helper_Instagold.ConsumeInstagold(Helper_Instagold.GetInstagoldId(item), 1));
    }

    void Ask(Action request)
    {
        request();
        game.RunUntil(() => !game.Api.HasPendingRequests);
        game.TapThroughRewards();
    }
}
