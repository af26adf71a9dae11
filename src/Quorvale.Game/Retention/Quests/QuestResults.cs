/*
 * Holds what the backend answers when quests are started, collected or refreshed.
 */
namespace Quorvale.Game.Retention;

public sealed class StartQuestResult
{
    public long StartTimestamp;
}

public sealed class CollectQuestResult
{
    public List<CustomReward> Rewards = [];
    public Quests? Quests;
}

public sealed class RefreshQuestsResult
{
    public Quests? Quests;
}
