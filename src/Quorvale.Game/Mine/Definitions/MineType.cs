/*
 * Sorts mines by kind; a definition that sets none reads None.
 */
namespace Quorvale.Game.Mine;

public enum MineType { None, Normal }
