namespace Quorvale.Game.Mine;

/// <summary>The saved state of one manager. An empty name, age 0 and skill 0 are generated when the manager is built.</summary>
public sealed class UnitProgress
{
    public int Number { get; set; }
    public int ManagerId { get; set; }
    public string Name { get; set; } = "";
    public int Gender { get; set; }
    public int Skin { get; set; }
    public int Age { get; set; }
    public int Rarity { get; set; }
    public int Skill { get; set; }

    /// <summary>The UTC second, by the device clock, at which the skill was last started.</summary>
    public long SkillTimestamp { get; set; }
}
