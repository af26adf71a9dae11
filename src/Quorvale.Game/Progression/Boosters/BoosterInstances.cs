namespace Quorvale.Game.Progression;

/// <summary>A running family, with the seconds left of all its running and queued boosters (-1 when infinite).</summary>
public sealed record BoosterActiveInstance(int BaseId, BoosterDefinition BoosterDefinition, int Duration);

/// <summary>The boosters of one kind that the player owns and has not started.</summary>
public sealed record BoosterInventoryInstance(int Id, BoosterDefinition BoosterDefinition, int Count);
