/*
 * Receives the ad network's callbacks once AdController has called Initialize. OnFinished and
 * OnError each raise one ad-finished event, true only for an ad watched to its end, and then have
 * AdController close the ad and correct the game clock. What was being watched for is read from
 * AdController, not from the placement in the callback.
 */
namespace Quorvale.Game.Shop;

/// <summary>Turns what the ad network reports into events, analytics and statistics.</summary>
public sealed class RewardedAdScript : IAdListener
{
    static AdController Ads => AdController.Instance;

    public void Initialize() => Phone.Ads.SetListener(this);

    public void OnReady(string placementId)
    {
        Log.Info($"{Tag(nameof(OnReady))} {placementId}");
        // A placement name that AdTrigger doesn't define is looked up as none.
        Helper_MenuEvents.RaiseAdReadyEvent(Ads.RewardedVideoAvailable(placementId));
    }

    public void OnStarted(string placementId) => Log.Info($"{Tag(nameof(OnStarted))} Ad started");

    public void OnFinished(string placementId, ShowResult result)
    {
        Log.Info($"{Tag(nameof(OnFinished))} {result}");
        switch (result)
        {
            case ShowResult.Finished:
                Log.Info("Ad finished, ready for reward.");
                Helper_MenuEvents.RaiseAdFinishedEvent(true);
                Helper_Analytics.SendAdFinished(Ads.AdTrigger, false);
                Helper_Statistics.IncreaseVideosWatched(1);
                Helper_Statistics.IncreaseVideosWatchedRegular(1);
                break;
            case ShowResult.Skipped:
                Log.Info("Ad skipped. No reward.");
                Helper_MenuEvents.RaiseAdFinishedEvent(false);
                Helper_Analytics.SendAdSkipped(Ads.AdTrigger, false);
                break;
            // Any other result counts as a failure, so whoever waits for the outcome still hears
            // of it.
            default:
                Log.Warning("The ad did not finish due to an error.");
                Helper_MenuEvents.RaiseAdFinishedEvent(false);
                Helper_Analytics.SendAdFailed(Ads.AdTrigger, false);
                break;
        }
        // Comes after the event, so listeners still find IsWatchingAd true and the clock without
        // the ad's time. An ad of 30 seconds then adds 30 to it.
        Ads.FinishUpVideoAd();
    }

    public void OnError(string message)
    {
        Log.Error($"{Tag(nameof(OnError))} {message} - Ad error");
        Helper_MenuEvents.RaiseAdFinishedEvent(false);
        // Returns at once if no real ad is showing, so such an error adds no time.
        Ads.FinishUpVideoAd();
    }

    static string Tag(string callback) => $"<color=purple><b>{callback}</b></color> -";
}
