namespace Quorvale.Game.Progression;

/// <summary>The level reached in one entry of the research tree.</summary>
public sealed record ResearchUpgrade(int Column, int Tier, int Continent)
{
    public int Level { get; set; }
}
