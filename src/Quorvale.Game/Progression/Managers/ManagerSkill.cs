namespace Quorvale.Game.Progression;

/// <summary>A timed skill: it multiplies one stat by <see cref="Value"/>, then cools down. Only whole seconds count.</summary>
public sealed class ManagerSkill
{
    public int SkillId;
    public SkillType SkillType;
    public float Value;
    public float Duration;
    public float Cooldown;
}
