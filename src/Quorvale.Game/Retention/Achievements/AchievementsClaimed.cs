namespace Quorvale.Game.Retention;

/// <summary>The backend's list of the steps that it has paid.</summary>
public sealed class AchievementsClaimed
{
    public List<int> Ids = [];
}
