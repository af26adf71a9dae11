/*
 * Keeps the level reached in each research entry, and works out from the title data what those
 * levels cost. Upgrade finds or adds the entry's record, raises its level and fires an event on
 * which views redraw. The amount spent is added up anew from the records on each call, so no
 * running total has to be kept in step. The research currencies are a separate balance in the
 * player data, which Upgrade does not touch.
 */
namespace Quorvale.Game.Progression;

/// <summary>The research tree's bookkeeping. Levels are free, last until the game is closed and change no formula.</summary>
public static class Helper_Research
{
    sealed class State : IAccountState { public readonly List<ResearchUpgrade> Upgrades = []; }

    /// <summary>
    /// Looked up through the current world on each access, so callers should not hold on to the
    /// list across a change of world.
    /// </summary>
    public static List<ResearchUpgrade> ResearchUpgrades => World.Current.Get<State>().Upgrades;

    public static void CreateResearch() => Log.Info("<color=cyan>Create research</color>");

    public static void Upgrade(ResearchEntry? entry)
    {
        Log.Info("<color=magenta>Research upgrade</color>");
        if (entry?.Definition == null)
        {
            Log.Error(entry == null ? "ResearchEntry is null..." : "ResearchDefinition is null...");
            return;
        }

        // The record must exist before the check below: IsMaxLevel compares the recorded level,
        // and without a record it is false even for an entry whose maximum is 0.
        if (GetResearchUpgrade(entry) is not { } upgrade)
            ResearchUpgrades.Add(upgrade = new(entry.Column, entry.Tier, entry.Continent));
        if (entry.IsMaxLevel())
        {
            Log.Error("Already at max level...");
            return;
        }

        upgrade.Level++;
        Log.Info($"Level={upgrade.Level}, Max={entry.GetMaxLevel()}");
        // Raised after the level has changed, because listeners read the new level back from here.
        Helper_MenuEvents.RaiseResearchUpdateEvent();
    }

    public static ResearchUpgrade? GetResearchUpgrade(int column, int tier, int continent) =>
        ResearchUpgrades.Find(upgrade => (upgrade.Column, upgrade.Tier, upgrade.Continent) == (column, tier, continent));

    public static ResearchUpgrade? GetResearchUpgrade(ResearchEntry? entry)
    {
        if (entry != null)
            return GetResearchUpgrade(entry.Column, entry.Tier, entry.Continent);

        Log.Error("ResearchEntry is null...");
        return null;
    }

    public static int GetLevel(int column, int tier, int continent) => GetResearchUpgrade(column, tier, continent)?.Level ?? 0;

    public static ResearchDefinition? GetResearchDefinition(int column, int tier, int continent) =>
        Helper_TitleData.Research.Find(entry => (entry.Column, entry.Tier, entry.Continent) == (column, tier, continent));

    /// <summary>The cost of every level reached in a continent, which is what opens its higher tiers.</summary>
    public static int GetResearchCurrencySpent(int continent)
    {
        var spent = 0;
        foreach (var upgrade in ResearchUpgrades.Where(upgrade => upgrade.Continent == continent))
        {
            // An entry whose definition is not found adds nothing to the sum.
            var costs = GetResearchDefinition(upgrade.Column, upgrade.Tier, continent)?.Costs ?? [];
            // Costs start at level 0, so level n covers n + 1 of them: costs 0, 10, 20 at level 1
            // give 0 + 10 = 10. Take stops quietly at the end of a shorter list.
            foreach (var (level, cost) in costs.Take(upgrade.Level + 1).Index())
            {
                Log.Info($"cost={cost} i={level}");
                spent += cost;
            }
        }
        return spent;
    }

    public static int GetResearchCurrencySpent(ResearchCurrency currency) => GetResearchCurrencySpent(GetContinent(currency));

    /// <summary>
    /// A value outside the enum falls back to continent 0 instead of leading to a continent that
    /// has no currency.
    /// </summary>
    public static int GetContinent(ResearchCurrency currency) => Enum.IsDefined(currency) ? (int)currency : 0;

    /// <summary>
    /// The round trip through GetContinent applies the same fallback: continent 3 gives R3, while 9
    /// gives R0.
    /// </summary>
    public static ResearchCurrency GetResearchCurrency(int continent) => (ResearchCurrency)GetContinent((ResearchCurrency)continent);

    public static int GetCurrency(ResearchCurrency currency) =>
        Helper_PlayerData.VirtualCurrency.GetValueOrDefault(currency.ToString());

    public static void AddCurrency(ResearchCurrency currency, int amount)
    {
        var code = currency.ToString();
        // Only codes already in the player data can change; an unknown one is logged, not created.
        // The assignment also yields the new balance, so the event carries the total and not the
        // difference.
        if (Helper_PlayerData.VirtualCurrency.ContainsKey(code))
            Helper_MenuEvents.RaiseResearchCurrencyUpdateEvent(currency, Helper_PlayerData.VirtualCurrency[code] += amount);
        else
            Log.Error($"Currency {code} not found in VirtualCurrency...");
    }

    public static void SubtractCurrency(ResearchCurrency currency, int amount) => AddCurrency(currency, -amount);
}
