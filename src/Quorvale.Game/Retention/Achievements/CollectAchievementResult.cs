/*
 * Carries a step's granted rewards; without them Claim reports it as already claimed.
 */
namespace Quorvale.Game.Retention;

public sealed class CollectAchievementResult
{
    public List<CustomReward>? Rewards;
}
