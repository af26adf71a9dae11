namespace Quorvale.Game.Retention;

public sealed class QuestProgress
{
    public const int Rare = 1, Epic = 2;

    public int Number;

    /// <summary><see cref="Rare"/>, <see cref="Epic"/>, or anything else for a common quest.</summary>
    public int Rarity;

    /// <summary>In seconds.</summary>
    public int Duration;

    /// <summary>In UTC seconds; 0 until it is started. Shortening a quest moves its start back.</summary>
    public long StartTimestamp;

    public List<CustomReward> Rewards = [];
}
