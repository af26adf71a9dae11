namespace Quorvale.Game.Mine;

/// <summary>One step of a table that <see cref="StepWalks"/> reads.</summary>
public sealed class GenericIncrease
{
    public int Level { get; init; }
    public float Increase { get; init; } = 1;
}
