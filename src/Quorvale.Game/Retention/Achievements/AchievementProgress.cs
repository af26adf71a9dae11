namespace Quorvale.Game.Retention;

/// <summary>The saved state of a step that the player has reached.</summary>
public sealed class AchievementProgress
{
    public int Id;
    public int BaseId;
    public int Level;
    public int Value;
    public bool Claimed;
    public List<int> ValueList = [];

    /// <summary>Looked up anew at every login; absent when the title data has dropped the step.</summary>
    public AchievementDefinition? AchievementDefinition;

    public bool Completed
    {
        get
        {
            if (AchievementDefinition is { } definition)
                return Claimed || Value >= definition.Value;
            Log.Error("AchievementDefinition is null...");
            return false;
        }
    }

    public bool CanCollect() => Completed && !Claimed;
}
