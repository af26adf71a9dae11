/*
 * Holds plain public fields that Helper_Statistics raises, overwrites or replaces as a whole when
 * a save is loaded.
 */
namespace Quorvale.Game.Accounts;

/// <summary>The player's lifetime counters, saved with the game.</summary>
public sealed class Statistics
{
    public int BuildingsUpgraded;
    public int VideosWatched;
    public int VideosWatchedRegular;
    public int VideosWatchedFake;
    public int VideosWatchedCheat;
    public int QuestsFinished;
    public double TotalGoldSpent;
    public double HighestGoldSpent;
    public double TotalOfflineGoldCollected;
    /// <summary>
    /// A multiplier of 1 changes nothing, so it is the floor: UpdateHighestBoosterMulti records
    /// only values above it.
    /// </summary>
    public float HighestBoosterMulti = 1;
    public int CountBoostersUsed;
    public int CountManagers;
    public int CountUnitsShaft;
    public int CountUnitsElevator;
    public int CountUnitsWarehouse;
    public double TotalGoldFromInstagold;
    public int LoginsCount;
}
