namespace Quorvale.Game.Progression;

/// <summary>One cell of the research tree.</summary>
public sealed class ResearchEntry(int column, int tier, int continent)
{
    const int CostWithoutDefinition = 999;

    public int Column => column;
    public int Tier => tier;
    public int Continent => continent;
    public ResearchDefinition? Definition { get; private set; }

    public void SetDefinition()
    {
        Definition = Helper_Research.GetResearchDefinition(column, tier, continent);
        if (Definition == null)
            Log.Error("ResearchDefinition not found...");
    }

    public int GetLevel() => Helper_Research.GetLevel(column, tier, continent);

    public int GetMaxLevel() => Definition == null ? 0 : Math.Max(0, Math.Min(Definition.Values.Count, Definition.Costs.Count) - 1);

    public bool IsMaxLevel() => Helper_Research.GetResearchUpgrade(this)?.Level >= GetMaxLevel();

    /// <summary>The price of the next level; past the end of the list, its last price. None when nothing has a price.</summary>
    public int? GetCost() =>
        Definition == null ? CostWithoutDefinition : Definition.Costs is [] ? null : Definition.Costs.Take(GetLevel() + 2).Last();

    public float GetValue() =>
        Definition is { Values: [var first, ..] values } && GetLevel() >= 1 ? first + values.Take(GetLevel()).Sum() : 1;
}
