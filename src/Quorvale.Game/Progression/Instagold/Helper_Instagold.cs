namespace Quorvale.Game.Progression;

/// <summary>Items that pay, at once, hours of the production of every mine that digs the loaded mine's kind of gold.</summary>
public static class Helper_Instagold
{
    // Idle gold is a tenth of a mine's flow, and an item pays the full flow.
    const int IdleToFullFlow = 10;

    public static int GetCatalogItemId(CatalogItem? catalogItem) => ConsumableItems.GetDefinitionId(catalogItem);

    public static int GetInstagoldId(ItemInstance itemInstance) => ConsumableItems.GetDefinitionId(itemInstance);

    public static InstagoldDefinition? GetInstagoldDefinition(int id) => Helper_TitleData.Instagold.Find(kind => kind.Id == id);

    public static List<ItemInstance> GetInstagoldInventory() => ConsumableItems.Owned(GlobalStrings.INSTAGOLD_CLASS);

    public static ItemInstance? GetInstagoldItemInstance(int instagoldId) =>
        ConsumableItems.FindOwned(GlobalStrings.INSTAGOLD_CLASS, instagoldId);

    public static double CalculateInstagold(InstagoldDefinition instagoldDefinition) =>
        GetPayouts(instagoldDefinition).Sum(payout => payout.Gold);

    /// <summary>Asks the backend to use an owned item; false when no request was sent.</summary>
    public static bool ConsumeInstagold(int instagoldId, int count)
    {
        Log.Info($"ConsumeInstagold - instagoldId={instagoldId}, count={count}");
        if (GetInstagoldItemInstance(instagoldId) is not { } item)
        {
            Log.Error($"ItemInstance for instagold {instagoldId} not found...");
            return false;
        }
        if (FindDefinition(instagoldId) == null)
            return false;

        return ItemUse.Begin(item, count, itemInstanceId =>
        {
            Log.Info("ConsumeItem result");
            AddInstagold(itemInstanceId, count);
            CurrencyAnimationController.Instance.Spawn(CurrencyAnimationController.Mode.Gold);
            Helper_MenuEvents.RaiseInstagoldUpdatedEvent();
            return true;
        });
    }

    /// <summary>Applies a use that the backend has confirmed: lowers the stack by the count and pays for one item.</summary>
    public static void AddInstagold(string itemInstanceId, int count)
    {
        if (ConsumableItems.LowerUses(itemInstanceId, count) is not { } item || FindDefinition(GetInstagoldId(item)) is not { } kind)
            return;

        Log.Info($"<color=magenta>AddInstagold</color> - time={kind.Time}   {Helper_General.SecondsToTime(kind.Time)}");
        var goldType = MineController.Instance.GoldType;
        foreach (var (mine, gold) in GetPayouts(kind))
        {
            Log.Info((Helper_Mines.GetIdleGold(mine) * kind.Time).ToText());
            Log.Info($"Adding Instagold - Mine={mine.Number}, Time={kind.Time}, Gold={gold.ToText()}, Type={goldType}");
            if (gold > 0)
            {
                Helper_Statistics.IncreaseTotalGoldFromInstagold(gold);
                Helper_Currencies.AddGold(goldType, gold);
            }
        }
    }

    /// <summary>The definition with this id; a missing one is logged.</summary>
    internal static InstagoldDefinition? FindDefinition(int id)
    {
        var definition = GetInstagoldDefinition(id);
        if (definition == null)
            Log.Error($"InstagoldDefinition not found for {id}... skipping");
        return definition;
    }

    static List<(MineInstance Mine, double Gold)> GetPayouts(InstagoldDefinition kind)
    {
        var multiplier = Helper_Boosters.GetAllPermanentBoosters()
            .Aggregate(1f, (sum, booster) => (sum == 1 ? 0 : sum) + booster.BoosterDefinition.Multiplier);
        return
        [
            .. Helper_Mines.MineInstances
                .Where(mine => mine.MineDefinition.GoldType == MineController.Instance.GoldType)
                .Select(mine => (mine, Helper_Mines.GetIdleGold(mine) * kind.Time * IdleToFullFlow * multiplier)),
        ];
    }
}
