namespace Quorvale.Game.Progression;

/// <summary>Starting a mine over in return for a higher multiplier on all that it earns.</summary>
public static class Helper_Prestige
{
    public static List<PrestigeDefinition> Prestige => Helper_TitleData.Prestige;

    /// <summary>A mine's step; the first mine's first step stands in for a missing one.</summary>
    public static PrestigeDefinition? GetPrestigeDefinition(int mineNumber, int currentPrestige)
    {
        if (Find(mineNumber, currentPrestige) is { } step)
            return step;

        Log.Error($"PrestigeDefinition not found - Num={mineNumber}, Presitge={currentPrestige}");
        var backup = Find(0, 0);
        if (backup == null)
            Log.Error("Backup PrestigeDefinition also not found!");
        return backup;
    }

    public static PrestigeDefinition? GetNextPrestigeDefinition(int mineNumber, int currentPrestige) =>
        Find(mineNumber, currentPrestige + 1);

    public static bool IsPrestigeMaxed(int mineNumber, int currentPrestige) =>
        GetNextPrestigeDefinition(mineNumber, currentPrestige) == null;

    /// <summary>The price of the next step; -1 when there is none.</summary>
    public static double GetPrestigeCost(int mineNumber, int currentPrestige) =>
        GetNextPrestigeDefinition(mineNumber, currentPrestige)?.Cost ?? -1;

    public static GoldType GetPrestigeCurrency(int mineNumber, int currentPrestige) =>
        GetNextPrestigeDefinition(mineNumber, currentPrestige)?.GoldType ?? GoldType.GoldStandard;

    /// <summary>Also true for a mine on its highest step, so ask <see cref="IsPrestigeMaxed"/> first.</summary>
    public static bool CanAffordPrestige(int mineNumber, int currentPrestige) =>
        GetPrestigeCost(mineNumber, currentPrestige)
            <= Helper_Currencies.GetPlayerGold(GetPrestigeCurrency(mineNumber, currentPrestige));

    public static bool CanPrestigeAnyMine() =>
        Helper_Mines.MineInstances.Any(mine =>
            !IsPrestigeMaxed(mine.Number, mine.Prestige) && CanAffordPrestige(mine.Number, mine.Prestige));

    /// <summary>How many steps a mine has above its first.</summary>
    public static int GetPrestigeCount(int mineNumber) => Prestige.Count(step => step.Number == mineNumber) - 1;

    /// <summary>Shows <paramref name="count"/> of the stars and lights the first <paramref name="prestige"/>.</summary>
    public static void SetStars(PrestigeStar[] stars, int prestige, int count)
    {
        for (var i = 0; i < stars.Length; i++)
        {
            stars[i].Active = i < count;
            stars[i].SetState(i < prestige);
        }
    }

    /// <summary>Charges the next step's cost, resets the mine and loads it.</summary>
    public static void DoPrestige(int mineNumber)
    {
        var mine = Helper_Mines.GetMineInstance(mineNumber);
        var progress = Helper_Mines.GetMineProgress(mineNumber);
        if (mine == null || progress == null)
        {
            Log.Error($"Something is null... mineInstance={mine}, mineProgress={progress}");
            return;
        }
        if (GetNextPrestigeDefinition(mineNumber, mine.Prestige) is not { } next)
        {
            Log.Error("This mine already has max prestige: " + mineNumber);
            return;
        }
        if (!CanAffordPrestige(mineNumber, mine.Prestige))
        {
            Log.Error($"Can't afford the prestige of mine {mineNumber}...");
            return;
        }

        PayOfflineGold(mine);
        Helper_Currencies.SubtractGold(next.GoldType, next.Cost);
        mine.PrestigeDefinition = next;
        mine.Prestige = progress.Prestige = next.Prestige;
        DeleteProgress(mine, progress);
        SavegameController.Instance.ForceSave();
        MineLoadingController.Instance.LoadMine(
            mineNumber, null, () => MenuDialogsController.Instance.RequestNewPrestige(progress), true);
    }

    /// <summary>Takes a mine back to its starter buildings, without managers or cleared blockers.</summary>
    public static void DeleteProgress(MineInstance mineInstance, MineProgress mineProgress)
    {
        mineProgress.Buildings.Clear();
        mineProgress.UnemployedManagersMine.Clear();
        mineProgress.UnemployedManagersElevator.Clear();
        mineProgress.UnemployedManagersWarehouse.Clear();
        mineProgress.UnlockedBlockers.Clear();
        mineProgress.BlockerTimestamp = 0;
        mineProgress.BlockerReady = false;
        mineProgress.ManagerNumberShaft = mineProgress.ManagerNumberElevator = mineProgress.ManagerNumberWarehouse = 0;
        mineProgress.CreateStarterBuildings();

        Helper_Mines.MineInstances.Remove(mineInstance);
        if (Helper_Mines.CreateMineInstance(mineProgress) is { } fresh)
            Helper_Mines.MineInstances.Add(fresh);
    }

    /// <summary>What a mine has earned since the player left it can't be worked out any more once it is reset.</summary>
    static void PayOfflineGold(MineInstance mine)
    {
        var seconds = mine == MineController.LoadedMine ? 0 : Helper_Time.GetOfflineSeconds(mine.Number);
        Helper_Time.SaveOfflineTime(mine.Number);
        if (seconds <= 0)
            return;

        var gold = Helper_Mines.GetOfflineGold(mine, seconds);
        Helper_Currencies.AddGold(mine.MineDefinition.GoldType, gold);
        Helper_Statistics.IncreaseTotalOfflineGoldCollected(gold);
    }

    static PrestigeDefinition? Find(int mineNumber, int prestige) =>
        Prestige.Find(step => step.Number == mineNumber && step.Prestige == prestige);
}
