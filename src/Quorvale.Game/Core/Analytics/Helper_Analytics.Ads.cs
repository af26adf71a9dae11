/*
 * Reports how an ad ended to two receivers. All three outcomes share SendAd and differ only in the
 * event name.
 */
namespace Quorvale.Game.Core;

public static partial class Helper_Analytics
{
    public static void SendAdFinished(AdTrigger adTrigger, bool fakeAd) => SendAd(AD_FINISHED, adTrigger, fakeAd);
    public static void SendAdSkipped(AdTrigger adTrigger, bool fakeAd) => SendAd(AD_SKIPPED, adTrigger, fakeAd);
    public static void SendAdFailed(AdTrigger adTrigger, bool fakeAd) => SendAd(AD_FAILED, adTrigger, fakeAd);

    static void SendAd(string name, AdTrigger adTrigger, bool fakeAd)
    {
        // Developer mode sends nothing to either receiver, so test runs don't distort the figures.
        if (GameController.Instance.EnableDevMode) return;

        (string, object)[] ad = [("AdTrigger", adTrigger), ("FakeAd", fakeAd)];
        // This event also carries the state of the placement and of the ad SDK at the time of
        // sending; AppsFlyer below gets only the trigger and the fake flag.
        Send(name,
        [
            .. ad,
            ("PlacementState", AdController.Instance.GetPlacementState(adTrigger)),
            ("IsInitialized", Phone.Ads.IsInitialized),
            ("IsReady", Phone.Ads.IsReady),
        ]);
        Phone.AppsFlyer.LogEvent(name, AsTexts(ad));
    }
}
