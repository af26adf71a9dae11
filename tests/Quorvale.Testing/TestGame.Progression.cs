namespace Quorvale.Testing;

// Shortcuts to managers, levels and deluxe upgrades.
public sealed partial class TestGame
{
    /// <summary>Taps the building's manager, or its vacant place.</summary>
    public TestGame OpenManagers(BuildingInstance building) => building.Manager is { } manager
        ? Tap<UnitManagerView>(figure => figure.UnitInstance == manager)
        : Tap<EmptyManagerView>(place => place.BuildingInstance == building);

    /// <summary>Taps a stat's deluxe button in the building's upgrade dialog.</summary>
    public TestGame OpenDeluxe(BuildingInstance building, DeluxeUpgradeType stat) =>
        OpenUpgrades(building).Tap<BuildingDeluxeUpgradeButton>(button => button.Type == stat);

    /// <summary>Earns just the experience that a level, counted from 0, takes.</summary>
    public TestGame ReachLevel(int level)
    {
        Helper_PlayerLevel.AddExp(Helper_TitleData.PlayerLevel[level] - Helper_PlayerLevel.GetExp(), null);
        return Step();
    }

    /// <summary>Replaces the skill that a manager drew.</summary>
    public UnitInstance TeachSkill(UnitInstance manager, int skillId)
    {
        Helper_Managers.GetManagerProgress(manager)!.Skill = skillId;
        manager.Skill = Helper_Managers.GetManagerSkill(skillId);
        return manager;
    }
}
