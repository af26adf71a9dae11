/*
 * Tells the workers of the three building types apart from managers.
 */
namespace Quorvale.Game.Mine;

public enum UnitType { None, Shaft, Elevator, Warehouse, Manager }
