namespace Quorvale.Game.Retention;

public enum AchievementType
{
    None = 0,
    PlayerLevel = 1,
    BuildingUpgradesShaft = 10, BuildingUpgradesElevator, BuildingUpgradesWarehouse,
}

/// <summary>One step of a ladder. The steps of a ladder share their <see cref="BaseId"/>.</summary>
public sealed class AchievementDefinition
{
    public int Id;
    public int BaseId;
    public int Level;
    public AchievementType Type;
    public int Mine = -1;

    /// <summary>The building levels to buy during this step, or the player level to reach.</summary>
    public int Value;

    public List<CustomReward> Rewards = [];
}
