namespace Quorvale.Game.Progression;

public sealed class ResearchDefinition
{
    public int Column { get; set; }
    public int Tier { get; set; }
    public int Continent { get; set; }

    /// <summary>By level, from level 0.</summary>
    public List<float> Values { get; set; } = [];

    /// <summary>By level, from level 0.</summary>
    public List<int> Costs { get; set; } = [];
}
