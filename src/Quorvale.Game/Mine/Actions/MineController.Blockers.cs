/*
 * Moves a blocker's removal through its stages by changing the mine's progress record, which
 * Record looks up anew on each use. Every method gives up when there is no record.
 * BlockerTimestamp is the end in Unix seconds by the device clock, and 0 means that no removal is
 * running.
 */
namespace Quorvale.Game.Mine;

// A blocker's removal is paid for, runs until BlockerTimestamp, is marked ready and is then finished by the player.
public sealed partial class MineController
{
    MineProgress? Record => Helper_Mines.GetMineProgress(Number);

    public bool StartUnlockBlocker()
    {
        if (Record is not { } record || !Helper_Mines.BlockerUnlockPossible(MineInstance)) return false;
        Helper_Currencies.SubtractGold(GoldType, Helper_Mines.GetBlockerUnlockCost(MineInstance));
        record.BlockerTimestamp = Time.Device.ToUnixTimeSeconds() + Helper_Mines.GetBlockerUnlockTime(MineInstance);
        SaveLocally();
        return true;
    }

    public void ReduceBlockerTime(int secondsToReduce)
    {
        if (Record is not { BlockerTimestamp: > 0 } record) return;
        // Moves the end itself: one 600 seconds away is 400 away after a reduction of 200.
        record.BlockerTimestamp -= secondsToReduce;
        SaveLocally();
    }

    public bool MarkBlockerUnlocked()
    {
        if (Record is not { } record) return false;
        record.BlockerReady = true;
        return true;
    }

    public bool UnlockBlocker()
    {
        if (Record is not { } record) return false;
        var number = Helper_Mines.GetNextShaftBuildingNumber(MineInstance);
        // Tested before the record is touched, so a refusal leaves the timestamp and the ready
        // mark as they were.
        if (number < 0) return Refuse($"UnlockMineBlocker - GetNextMineNumber is {number}");

        record.BlockerTimestamp = 0;
        record.BlockerReady = false;
        record.AddUnlockedBlocker(number);
        Log.Info($"Blocker unlocked: {number}");
        SaveLocally();
        return true;
    }
}
