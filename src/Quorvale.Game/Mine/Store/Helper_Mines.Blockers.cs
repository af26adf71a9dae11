namespace Quorvale.Game.Mine;

// A blocker stands before every fifth shaft. It is paid for with gold and then waited out.
public static partial class Helper_Mines
{
    const int ShaftsPerBlocker = 5;
    const int LongestBlockerWait = 3 * 24 * 60 * 60;

    static BlockerCost Blockers =>
        Helper_TitleData.GetBlockerCosts(StandardTable)
        ?? throw new InvalidOperationException("The design data has no blocker costs.");

    /// <summary>Whether a blocker stands right below the shaft with this number.</summary>
    public static bool IsNextShaftBuildingBlocked(MineInstance mine, int thisNumber)
    {
        var next = GetNextShaftBuildingNumber(mine);
        return next == thisNumber + 1 && next >= GetHighestShaftNumber(mine) && next != 0 && next % ShaftsPerBlocker == 0
            && !RecordOf(mine).UnlockedBlockers.Contains(next);
    }

    public static double GetBlockerUnlockCost(MineInstance mine) => NextBlockerEntry(Blockers.Cost, mine);

    public static bool BlockerUnlockPossible(MineInstance mine) =>
        Helper_Currencies.GetPlayerGold(mine.MineDefinition.GoldType) >= GetBlockerUnlockCost(mine);

    public static int GetBlockerUnlockTime(MineInstance mine) =>
        (int)Math.Min(NextBlockerEntry(Blockers.Time, mine) * (mine.Number + 1), LongestBlockerWait);

    /// <summary>Never more than the whole wait.</summary>
    /// <remarks>
    /// A removal started with the clock set ahead would, once the clock is put right, last until it caught up again. Its end is
    /// moved in to a whole wait from now, and the record keeps that.
    /// </remarks>
    public static int GetBlockerSecondsLeft(MineProgress mine)
    {
        var now = Time.Device.ToUnixTimeSeconds();
        if (mine.BlockerTimestamp > 0 && GetMineInstance(mine.Number) is { } instance)
            mine.BlockerTimestamp = Math.Min(mine.BlockerTimestamp, now + GetBlockerUnlockTime(instance));
        return (int)Math.Clamp(mine.BlockerTimestamp - now, 0, int.MaxValue);
    }

    static T NextBlockerEntry<T>(List<T> table, MineInstance mine) =>
        table[Math.Clamp(GetNextShaftBuildingNumber(mine) / ShaftsPerBlocker - 1, 0, table.Count - 1)];
}
