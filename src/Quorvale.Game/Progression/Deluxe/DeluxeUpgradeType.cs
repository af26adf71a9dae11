/*
 * Numbers the stats in one unbroken run per building, which Helper_DeluxeUpgrade tests as ranges.
 */
namespace Quorvale.Game.Progression;

public enum DeluxeUpgradeType
{
    None = 0,
    ShaftTotal = 10, ShaftCapacity, ShaftLoading, ShaftSpeed,
    ElevatorTotal = 20, ElevatorCapacity, ElevatorLoading, ElevatorSpeed,
    WarehouseTotal = 30, WarehouseCapacity, WarehouseLoading, WarehouseSpeed,
}
