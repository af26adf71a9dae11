namespace Quorvale.Game.Mine;

// What further levels cost, and the unlocks on the way.
public sealed partial class BuildingInstance
{
    public const int NoUnlockLeft = 99999;

    public double CostForUpgrade(int level) => CurrentPrices().Of(level);

    public double CostForUpgrades(int levelsToAdd)
    {
        var prices = CurrentPrices();
        var sum = 0d;
        for (var i = 1; i <= levelsToAdd; i++) sum += prices.Of(Level + i);
        return sum;
    }

    public int GetMaxUpgradesAffordable()
    {
        var (prices, gold) = (CurrentPrices(), Helper_Currencies.GetPlayerGold(GoldType));
        var levels = 0;
        for (var sum = 0d; Level + levels < BuildingDefinition.Max; levels++)
        {
            sum += prices.Of(Level + levels + 1);
            if (sum > gold) break;
        }
        return levels;
    }

    /// <summary>Whether the player can pay. A negative cost stands for the price of that many levels.</summary>
    public bool IsUpgradePossible(int levelsToAdd, double cost = -1) =>
        Helper_Currencies.GetPlayerGold(GoldType) >= (cost < 0 ? CostForUpgrades(levelsToAdd) : cost);

    public float GetUnlockMultiplier()
    {
        var product = 1f;
        foreach (var unlock in Helper_Unlocks.SelectUnlockList(BuildingType))
        {
            if (unlock.Level <= Level) product *= unlock.Multi;
        }
        return product;
    }

    public int GetNextUnlockLevel() => UnlockLevels()?.Where(level => level >= Level).DefaultIfEmpty(NoUnlockLeft).Min() ?? 0;
    public int GetLastUnlockLevel() => UnlockLevels()?.Where(level => level < Level).DefaultIfEmpty(0).Max() ?? 0;

    IEnumerable<int>? UnlockLevels()
    {
        var unlocks = Helper_Unlocks.SelectUnlockList(BuildingType);
        if (unlocks.Count > 0) return unlocks.Select(unlock => unlock.Level);
        Log.Error($"Unlock list is empty for {BuildingType}...");
        return null;
    }

    Prices CurrentPrices() => new(
        BuildingDefinition,
        BuildingType == BuildingType.Shaft ? MineController.GetShaftCostMulti(Number) : 1,
        Helper_Managers.GetSkillValueUpgradeCost(Manager));

    // The factors are looked up once for a whole sum, yet applied to each level, so that a sum equals its single prices exactly.
    readonly record struct Prices(BuildingDefinition Definition, double ShaftFactor, float SkillFactor)
    {
        public double Of(int level) => Definition.CostAt(level) * ShaftFactor * SkillFactor;
    }
}
