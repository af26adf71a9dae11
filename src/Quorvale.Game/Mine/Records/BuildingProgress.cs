using Newtonsoft.Json;

namespace Quorvale.Game.Mine;

/// <summary>The saved state of one shaft, elevator or warehouse.</summary>
public sealed class BuildingProgress
{
    [JsonIgnore] public BuildingDefinition? BuildingDefinition { get; set; }
    public int Number { get; set; }
    public BuildingType BuildingType { get; set; }
    public int Level { get; set; }

    /// <summary>The level up to which experience has been granted.</summary>
    public int LevelExp { get; set; }

    public double StoredGold { get; set; }

    /// <summary>From 1 up, the manager id of an older save; it is replaced by a generated manager at login.</summary>
    public int Manager { get; set; } = -1;

    public UnitProgress? ManagerProgress { get; set; }
    [JsonIgnore] public int Id { get; } = RuntimeIds.Next();
}
