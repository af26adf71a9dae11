namespace Quorvale.Game.Progression;

/// <summary>One step on a mine's prestige ladder.</summary>
public sealed class PrestigeDefinition
{
    /// <summary>The mine.</summary>
    public int Number { get; set; }

    public int Prestige { get; set; }
    public float Multiplier { get; set; } = 1;

    /// <summary>The gold that it takes to reach this step from the one below.</summary>
    public double Cost { get; set; }

    public GoldType GoldType { get; set; }
}
