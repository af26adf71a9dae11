/*
 * Settles the gold for time spent away from the loaded mine. RequestOfflineGold measures the
 * absence, then either hands it to the offline dialog or pays it at once through
 * CollectOfflineReward. Both flags stay set until OfflineFinished runs, so a request that is
 * waiting for the player turns further requests away. Every path out of a started request must
 * therefore end in OfflineFinished.
 */
namespace Quorvale.Game.Mine;

// Gold for the time that the player spent away from this mine.
public sealed partial class MineController
{
    /// <summary>
    /// In seconds. An absence of exactly 180 is still paid without a dialog, and 181 opens one.
    /// </summary>
    const int LongestSilentAbsence = 180;

    bool _isRequestingOfflineGold;

    /// <summary>True from the load, and from each later request, until the gold is paid, which may wait for the player.</summary>
    public bool OwesOfflineGold { get; private set; } = true;

    public void RequestOfflineGold()
    {
        Log.Info("<color=orange>RequestOfflineGold</color>");
        if (_mine is null)
        {
            Log.Error("MineInstance is null...");
            return;
        }
        if (_isRequestingOfflineGold)
        {
            Log.Info("Already requesting offline gold...");
            return;
        }

        _isRequestingOfflineGold = OwesOfflineGold = true;
        var seconds = Helper_Time.GetOfflineSeconds(Number);
        var show = seconds > LongestSilentAbsence || GameController.Instance.AlwaysShowOffline;
        if (!show && seconds < 1)
        {
            Log.Info($"Can't get offline gold right now. OfflineSeconds={seconds}");
            // Nothing is paid, but the flags set above must be cleared, or the guard would refuse
            // each later request.
            OfflineFinished();
            return;
        }

        Log.Info($"OfflineSeconds: {seconds}");
        if (show) MenuDialogsController.Instance.RequestOffline(MineInstance, seconds);
        else CollectOfflineReward(seconds, 1);
    }

    public double CalculateOfflineReward(int offlineSeconds)
    {
        var idle = Helper_Mines.GetIdleGold(MineInstance);
        Log.Info($"CalculateOfflineReward - offlineSeconds={offlineSeconds}, GetMineFlow={idle}");
        return Helper_Mines.GetOfflineGold(MineInstance, offlineSeconds);
    }

    /// <returns>The gold credited.</returns>
    public double CollectOfflineReward(int secondsOffline, float multiplier)
    {
        var reward = CalculateOfflineReward(secondsOffline);
        var gold = reward * multiplier;
        Log.Info($"<color=blue><b>CollectOfflineReward</b></color> - secondsOffline={secondsOffline}, gold before={reward}, " +
            $"multi={multiplier}, gold after={gold} (Here the gold gets actually added))");
        if (gold > 0)
        {
            // Zero or negative gold skips this and returns 0, yet the request is still finished
            // below.
            CreditOfflineGold(GoldType, gold);
        }
        else
        {
            Log.Error($"Offline gold reward with {gold} gold??");
            gold = 0;
        }
        OfflineFinished();
        return gold;
    }

    /// <summary>Also for a mine that is no longer loaded, as when an ad's late answer triples what was paid.</summary>
    public static void CreditOfflineGold(GoldType type, double gold)
    {
        Helper_Currencies.AddGold(type, gold);
        CurrencyAnimationController.Instance.Spawn(CurrencyAnimationController.Mode.Gold);
        Helper_Statistics.IncreaseTotalOfflineGoldCollected(gold);
    }

    public void OfflineFinished()
    {
        _isRequestingOfflineGold = OwesOfflineGold = false;
        Helper_Time.SaveOfflineTime(Number);
        Helper_ShopOffers.ShowNextShopOfferPopup();
    }
}
