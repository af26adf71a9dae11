/*
 * Tells apart the kinds of building whose formulas and figures differ.
 */
namespace Quorvale.Game.Mine;

public enum BuildingType { None, Shaft, Elevator, Warehouse, Source }
