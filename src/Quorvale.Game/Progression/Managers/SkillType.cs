/*
 * Numbers the skills in a block of ten per building type, so ShaftMove is 11 and ElevatorUpgrade
 * 22.
 */
namespace Quorvale.Game.Progression;

public enum SkillType
{
    None = 0,
    ShaftLoad = 10, ShaftMove, ShaftUpgrade,
    ElevatorLoad = 20, ElevatorMove, ElevatorUpgrade,
    WarehouseLoad = 30, WarehouseMove, WarehouseUpgrade,
}
