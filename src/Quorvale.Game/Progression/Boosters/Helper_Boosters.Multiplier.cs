namespace Quorvale.Game.Progression;

// Every booster applies to every mine, whichever mine a caller names.
public static partial class Helper_Boosters
{
    /// <summary>
    /// The factor on all income: the regular families added up, times each ad family. Over a time away, a family that has
    /// run out counts for the share of that time which it covered.
    /// </summary>
    public static float GetBoosterMultiplier(int mineNumber = -1, int offlineSeconds = 0)
    {
        var (ads, regular) = (1f, 0f);
        foreach (var booster in GetCountingBoosters())
        {
            var kind = booster.BoosterDefinition!;
            var active = booster.IsActive();
            var factor = active ? kind.Multiplier : 1 + booster.GetActivityPercentage(offlineSeconds) * (kind.Multiplier - 1);
            if (kind.Type == BoosterType.Ad)
                ads *= factor;
            else if (active || factor > 1)
                regular += factor;
        }

        var multiplier = regular > 0 ? ads * regular : ads;
        Helper_Statistics.UpdateHighestBoosterMulti(multiplier);
        return multiplier;
    }

    /// <summary>The multiplier with every family running.</summary>
    public static float GetBoosterMaxMultiplier(int mineNumber = -1)
    {
        var families = Helper_TitleData.Boosters.DistinctBy(kind => kind.BaseId).ToLookup(kind => kind.Type == BoosterType.Ad);
        var ads = families[true].Aggregate(1f, (product, kind) => product * kind.Multiplier);
        return Math.Max(1, families[false].Sum(kind => kind.Multiplier)) * Math.Max(1, ads);
    }

    public static BoosterDefinition? GetAdBoosterDefinition() =>
        Helper_TitleData.Boosters.Find(kind => kind is { Type: BoosterType.Ad, Mine: 0 });

    /// <summary>The ad boosters that are running or queued.</summary>
    public static int GetAdBoosterCount() =>
        SettledBoosters().Count(booster => booster.BoosterDefinition?.Type == BoosterType.Ad && booster.IsActive());

    public static int GetAdBoosterMaxCount() => 4;

    public static bool CheckAdBoosterAvailable() => GetAdBoosterCount() < GetAdBoosterMaxCount();

    public static BoosterProgress? CreateAdBooster() => CheckAdBoosterAvailable() ? Start(GetAdBoosterDefinition()) : null;

    /// <summary>One record for each family: its first active one, else the one that ended last.</summary>
    static Dictionary<int, BoosterProgress>.ValueCollection GetCountingBoosters()
    {
        var families = S.CountingBoosters;
        families.Clear();
        foreach (var booster in SettledBoosters())
        {
            var kind = booster.BoosterDefinition;
            if (kind == null)
                Log.Error("BoosterDefinition is null... ");
            if (kind is not { Type: BoosterType.All or BoosterType.Ad })
                continue;
            if (!families.TryGetValue(kind.BaseId, out var held)
                || (!held.IsActive() && (booster.IsActive() || booster.End > held.End)))
                families[kind.BaseId] = booster;
        }
        return families.Values;
    }
}
