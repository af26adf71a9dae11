namespace Quorvale.Game.Retention;

/// <summary>One day of the daily reward calendar.</summary>
public sealed class DailyLoginDefinition
{
    public int Number;
    public List<CustomReward> Rewards = [];
}
