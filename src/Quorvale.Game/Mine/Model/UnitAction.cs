namespace Quorvale.Game.Mine;

/// <summary>The step that runs when a worker's current wait or walk ends.</summary>
public enum UnitAction { None, Load, Unload, WalkToLoad, WalkToUnload, Idle, EndCycle }
