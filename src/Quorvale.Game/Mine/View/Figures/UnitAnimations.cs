/*
 * Selects an animator's clip by name and sets its speed. Calls such as AnimationLoad end in
 * AnimationBool, which switches the state, remembers it and recalculates the speed. A skill update
 * recalculates the speed too, so a running clip changes pace at once. Without a unitView there is
 * no skill to follow, and the speed stays 1.
 */
namespace Quorvale.Game.Mine;

/// <summary>Switches a figure between its clips, and plays a worker's faster while a matching skill runs.</summary>
public sealed class UnitAnimations(Animator anim, UnitView? unitView = null) : Component
{
    public const string Idle = "idle", Load = "load", Unload = "unload", Move = "move", Struck = "hit";

    // Animations at a skill's full factor would look frantic.
    const float SkillShare = 0.6f;

    static readonly string[] States = [Idle, Load, Unload, Move];

    string _currentAnimation = "";

    public float Speed { get; private set; } = 1;

    public void AnimationIdle() => AnimationState(Idle);
    public void AnimationLoad() => AnimationState(Load);
    public void AnimationUnload() => AnimationState(Unload);
    public void AnimationMove() => AnimationState(Move);
    public void AnimationHit() => AnimationState(Struck);
    public void AnimationState(string name) => AnimationBool(name, true);
    public void AnimationTrigger(string name) => anim.SetTrigger(name);
    public bool AnimHasParameter(string name) => anim.HasParameter(name);

    /// <summary>Called by a clip at the moment at which the sword lands.</summary>
    public void Hit() => unitView?.Hit();

    public void AnimationBool(string name, bool state)
    {
        // The old state is cleared before the name is checked, so an unknown name leaves all of
        // States off. Struck is not in States and is not cleared here.
        foreach (var other in States) anim.SetBool(other, false);
        if (!AnimHasParameter(name)) return;
        anim.SetBool(name, state);
        // SkillFactor matches on this name, so it must be set before the speed is calculated.
        _currentAnimation = name;
        SetAnimationSpeed();
    }

    public void SetAnimationSpeed()
    {
        var manager = unitView?.UnitInstance.ParentBuilding?.Manager;
        // Only part of the factor above 1 counts: a skill of 2 gives 1 + (2 - 1) * 0.6 = 1.6, and
        // no skill gives 1.
        anim.Speed = Speed = 1 + (SkillFactor(manager) - 1) * SkillShare;
        if (manager is not null) Helper_MineEvents.RaiseAnimationSpeedUpdateEvent(unitView!.UnitInstance, Speed);
    }

    protected override void OnStart()
    {
        // Each state gets its own random offset, so that figures with the same clips don't move in
        // step.
        foreach (var state in States) anim.SetFloat(state + "_offset", Chance.Value * 0.8f);
        if (unitView is not null) ListenUntilDestroyed(Helper_MineEvents.OnManagerSkillUpdate, _ => SetAnimationSpeed());
    }

    /// <summary>
    /// The skill counts only if the building, the skill's type and the current clip belong together
    /// and the skill is running. An elevator matches no case and gets 1.
    /// </summary>
    float SkillFactor(UnitInstance? manager) =>
        (unitView?.UnitInstance.BuildingType, manager?.Skill?.SkillType, _currentAnimation)
            is (BuildingType.Shaft, SkillType.ShaftLoad, Load or Unload)
            or (BuildingType.Shaft, SkillType.ShaftMove, Move)
            or (BuildingType.Warehouse, SkillType.WarehouseLoad, Load or Unload)
            or (BuildingType.Warehouse, SkillType.WarehouseMove, Move)
        && Helper_Managers.IsSkillRunning(manager) ? manager!.Skill!.Value : 1;
}
