using static Quorvale.Game.Progression.SkillType;

namespace Quorvale.Game.Progression;

// Nothing ticks: a skill's state follows from the moment it was started and the device clock.
public static partial class Helper_Managers
{
    static long Now => Time.Device.ToUnixTimeSeconds();

    public static ManagerSkill? GetManagerSkill(int skillId) => Helper_TitleData.ManagerSkills.Find(skill => skill.SkillId == skillId);

    public static float GetSkillDurationLeft(UnitInstance? manager) =>
        manager?.Skill is { } skill ? SecondsLeft(manager, (long)skill.Duration) : 0;

    /// <summary>The seconds until the skill is ready, the running time included.</summary>
    public static float GetSkillCooldownLeft(UnitInstance? manager) =>
        manager?.Skill is { } skill ? SecondsLeft(manager, (long)skill.Duration + (long)skill.Cooldown) : 0;

    public static bool IsSkillRunning(UnitInstance? manager) => GetSkillDurationLeft(manager) > 0;

    public static bool IsSkillReady(UnitInstance? manager) =>
        manager?.Skill is not null && !IsSkillRunning(manager) && GetSkillCooldownLeft(manager) <= 0;

    public static void UseSkill(UnitInstance manager)
    {
        Log.Info($"UseSkill - Num={manager.Number}, Id={manager.Id}, Type={manager.BuildingType}, Ready={IsSkillReady(manager)}, "
            + $"Dur={GetSkillDurationLeft(manager)} CD={GetSkillCooldownLeft(manager)}");
        if (manager.Skill is null) Log.Error("Manager has no skill...");
        if (!IsSkillReady(manager)) return;
        SetSkillTimestamp(manager, Now);
        Helper_MineEvents.RaiseManagerSkillUpdateEvent(manager);
    }

    public static void UseAllSkills()
    {
        foreach (var building in LoadedMine.Buildings)
            if (building.Manager is { } manager) UseSkill(manager);
    }

    /// <summary>Stops a running skill; its full cooldown starts now.</summary>
    public static void EndSkill(UnitInstance? manager)
    {
        if (manager is not null) SetSkillTimestamp(manager, manager.SkillTimestamp - (long)GetSkillDurationLeft(manager));
    }

    public static float GetSkillValueLoadSpeed(UnitInstance? manager) => Factor(manager, ShaftLoad, ElevatorLoad, WarehouseLoad);

    public static float GetSkillValueMoveSpeed(UnitInstance? manager) => Factor(manager, ShaftMove, ElevatorMove, WarehouseMove);

    public static float GetSkillValueUpgradeCost(UnitInstance? manager) =>
        Factor(manager, ShaftUpgrade, ElevatorUpgrade, WarehouseUpgrade);

    /// <summary>The factor by which a worker's manager speeds it up, whether in loading or in walking.</summary>
    public static float GetSkillValue(UnitInstance worker) =>
        GetSkillValueLoadSpeed(worker.ParentBuilding?.Manager) * GetSkillValueMoveSpeed(worker.ParentBuilding?.Manager);

    public static string GetSkillLocalization(ManagerSkill skill) => skill.SkillType switch
    {
        ShaftLoad => ScriptLocalization.building.attack_speed,
        ElevatorLoad or WarehouseLoad => ScriptLocalization.building.load_speed,
        ShaftMove or ElevatorMove or WarehouseMove => ScriptLocalization.building.speed,
        ShaftUpgrade or ElevatorUpgrade or WarehouseUpgrade => ScriptLocalization.building.upgrade_cost,
        _ => Missing($"Skill loca not found for {skill.SkillType}...", "Placeholder"),
    };

    // Six digits hide the noise of single precision: 1 - 0.9f is not 0.1f.
    public static string GetSkillValueLocalization(ManagerSkill skill) => skill.SkillType switch
    {
        ShaftLoad or ElevatorLoad or WarehouseLoad or ShaftMove or ElevatorMove or WarehouseMove => skill.Value.ToMultiplierText(),
        ShaftUpgrade or ElevatorUpgrade or WarehouseUpgrade => $"-{(1 - skill.Value) * 100:G6}%",
        _ => Missing($"Skill value loca not found for {skill.SkillType}...", "?"),
    };

    static string Missing(string error, string fallback)
    {
        Log.Error(error);
        return fallback;
    }

    // A start that a clock set ahead left after now counts as made now, or the skill would run and cool down until the clock
    // caught up again.
    static float SecondsLeft(UnitInstance manager, long span)
    {
        if (manager.SkillTimestamp > Now) SetSkillTimestamp(manager, Now);
        return Math.Max(manager.SkillTimestamp + span - Now, 0);
    }

    static void SetSkillTimestamp(UnitInstance manager, long timestamp)
    {
        manager.SkillTimestamp = timestamp;
        RecordOf(manager)?.SkillTimestamp = timestamp;
    }

    static float Factor(UnitInstance? manager, SkillType shaft, SkillType elevator, SkillType warehouse)
    {
        SkillType? effective = manager?.ParentBuilding?.BuildingType switch
        {
            BuildingType.Shaft => shaft,
            BuildingType.Elevator => elevator,
            BuildingType.Warehouse => warehouse,
            _ => null,
        };
        return manager?.Skill is { } skill && skill.SkillType == effective && IsSkillRunning(manager) ? skill.Value : 1;
    }
}
