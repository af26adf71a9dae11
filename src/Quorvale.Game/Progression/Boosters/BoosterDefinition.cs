namespace Quorvale.Game.Progression;

public sealed class BoosterDefinition
{
    /// <summary>The duration of a booster that never ends.</summary>
    public const int Infinite = -1;

    public int Id { get; set; }

    /// <summary>The family. Its boosters run one after the other, count once in the multiplier and share an icon.</summary>
    public int BaseId { get; set; }

    public BoosterType Type { get; set; }
    public long Duration { get; set; }
    public float Multiplier { get; set; } = 1;
    public int Mine { get; set; } = -1;
}
