namespace Quorvale.Game.Mine;

/// <summary>One figure of a building as its upgrade dialog words it.</summary>
public sealed record BuildingStat(
    Func<BuildingInstance, MineInstance, int, double> Read, int Decimals, Func<double, string> Format, bool IsGold)
{
    public static readonly BuildingStat Flow =
        new((building, mine, levels) => building.GetFlow(mine, levels, true), 2, PerSecond, true);

    public static readonly BuildingStat Workers =
        new((building, _, levels) => building.GetUnitAmount(levels), 0, Plain, false);

    public static readonly BuildingStat Speed =
        new((building, mine, levels) => building.GetUnitMovementSpeed(mine, levels), 2, Plain, false);

    public static readonly BuildingStat LoadSpeed =
        new((building, mine, levels) => building.GetUnitLoadSpeed(mine, levels), 0, PerSecond, true);

    public static readonly BuildingStat Capacity =
        new((building, mine, levels) => building.GetUnitCapacity(mine, levels), 0, gold => gold.GetDisplayNumber(), true);

    public static string PerSecond(double gold) => gold.GetDisplayNumber() + "/s";

    /// <summary>The figure now, and what that many more levels add to it.</summary>
    public (string Present, string Added) Describe(BuildingInstance building, MineInstance mine, int levels)
    {
        var present = Math.Round(Read(building, mine, 0), Decimals);
        var added = Math.Round(Read(building, mine, levels) - present, Decimals);
        // A figure that was rounded up and doesn't grow leaves a negative zero, which would read "+-0".
        return (Format(present), Format(added == 0 ? 0 : added));
    }

    static string Plain(double value) => ((float)value).ToText();
}
