/*
 * Defines the upgrade dialogs for shaft, elevator and warehouse, which leave all behaviour to
 * BuildingUpgradeView and supply a title, a portrait and rows. Each row joins a BuildingStat to an
 * icon, a text term and the deluxe upgrade for that figure, and the rows appear in the order given
 * here.
 */
using static Quorvale.Game.Progression.DeluxeUpgradeType;

namespace Quorvale.Game.Mine;

/// <summary>
/// The workers row names no deluxe upgrade and so falls back to DeluxeUpgradeType.None.
/// </summary>
public sealed class BuildingShaftUpgradeView() : BuildingUpgradeView("building/shaft", "portraits/knight",
    new(BuildingStat.Flow, "stat_total", "building/total_loot", ShaftTotal),
    new(BuildingStat.Workers, "stat_workers", "building/knights"),
    new(BuildingStat.Speed, "stat_speed", "building/speed", ShaftSpeed),
    new(BuildingStat.LoadSpeed, "stat_attack", "building/attack_speed", ShaftLoading),
    new(BuildingStat.Capacity, "stat_capacity", "building/capacity", ShaftCapacity))
{
    /// <summary>
    /// Shaft numbers start at 0, so shaft 0 is titled 1. The title is rewritten on each update
    /// because one dialog can be opened for different shafts.
    /// </summary>
    protected override void UpdateCustomValues(BuildingInstance building) =>
        SetTitleText($"{ScriptLocalization.building.shaft} {building.Number + 1}");
}

/// <summary>
/// Has no row for workers, and keeps the title from its term.
/// </summary>
public sealed class BuildingElevatorUpgradeView() : BuildingUpgradeView("building/elevator", "portraits/operator",
    new(BuildingStat.Flow, "stat_total", "building/total_transport", ElevatorTotal),
    new(BuildingStat.Capacity, "stat_capacity", "building/capacity", ElevatorCapacity),
    new(BuildingStat.Speed, "stat_speed", "building/speed", ElevatorSpeed),
    new(BuildingStat.LoadSpeed, "stat_load", "building/load_speed", ElevatorLoading));

public sealed class BuildingWarehouseUpgradeView() : BuildingUpgradeView("building/warehouse", "portraits/carter",
    new(BuildingStat.Flow, "stat_total", "building/total_transport", WarehouseTotal),
    new(BuildingStat.Workers, "stat_cart", "building/carters"),
    new(BuildingStat.Capacity, "stat_capacity", "building/cart_capacity", WarehouseCapacity),
    new(BuildingStat.LoadSpeed, "stat_load", "building/load_speed", WarehouseLoading),
    new(BuildingStat.Speed, "stat_speed", "building/speed", WarehouseSpeed));
