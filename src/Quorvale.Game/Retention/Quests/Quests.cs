namespace Quorvale.Game.Retention;

/// <summary>The quests on offer, in the order in which they are shown.</summary>
public sealed class Quests
{
    public int Counter;
    public List<QuestProgress> QuestList = [];
}
