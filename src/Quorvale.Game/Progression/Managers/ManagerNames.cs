/*
 * Holds three fixed lists of names: two of first names, split into Male and Female, and one of
 * surnames. The arrays are immutable, so code that draws from them can't alter what a later draw
 * sees.
 */
using System.Collections.Immutable;

namespace Quorvale.Game.Progression;

/// <summary>The pools that managers' names are drawn from. A name listed twice is drawn twice as often.</summary>
static class ManagerNames
{
    public static readonly ImmutableArray<string> Male =
    [
        "Hans", "Karl", "Ludwig", "Oliver", "Harry", "George", "Bob", "Carl", "Steve", "Anthony", "John", "Daniel", "Pablo",
        "Alejandro", "Gabriel", "Louis", "Hugo", "Sergei", "Dmitry", "Ivan", "Tatsuki", "Ren", "Ryo", "Wei", "Jie", "Feng",
    ];

    /// <summary>
    /// Olivia stands twice among these 28 entries, so an even draw yields it with a chance of 2 in
    /// 28, against 1 in 28 for Emma.
    /// </summary>
    public static readonly ImmutableArray<string> Female =
    [
        "Mia", "Emma", "Hannah", "Claudia", "Olivia", "Amelia", "Ella", "Madison", "Olivia", "Abigail", "Alexis", "Ava",
        "Lucia", "Martina", "Maria", "Isabella", "Louise", "Chloe", "Alice", "Olga", "Natalia", "Tatiana", "Sakura", "Riko",
        "Aoi", "Ying", "Li", "Xiaomei",
    ];

    public static readonly ImmutableArray<string> Surnames =
    [
        "Schmidt", "Muller", "Meyer", "Schneider", "Fischer", "Wagner", "Smith", "Jones", "Williams", "Davis", "Miller",
        "Wilson", "Taylor", "Thessan", "Wright", "Bell", "Garcia", "Fernandez", "Rodriguez", "Bernard", "Dubois", "Fournier",
        "Smirnov", "Kuznetsov", "Popov", "MacDonald", "Murray", "Doherty", "Sato", "Takahashi", "Watanabe", "Wong", "Lee",
        "Cheung",
    ];
}
