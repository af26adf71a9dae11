/*
 * Ties a manager's id to a building type, a unit type and a skill number.
 */
namespace Quorvale.Game.Mine;

/// <summary>A kind of manager.</summary>
public sealed class UnitDefinition
{
    public int UnitId { get; init; }
    public UnitType UnitType { get; init; }
    public BuildingType BuildingType { get; init; }
    public int ManagerSkill { get; init; }
}
