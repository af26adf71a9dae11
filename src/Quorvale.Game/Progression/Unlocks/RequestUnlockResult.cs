namespace Quorvale.Game.Progression;

/// <summary>The milestones that one "UnlockReward" call paid.</summary>
public sealed class RequestUnlockResult
{
    public List<int> List = [];
    public int Count;
    public int Gems;
}
