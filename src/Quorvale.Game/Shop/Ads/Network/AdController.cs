namespace Quorvale.Game.Shop;

/// <summary>The game's front to the ad network. It shows ads and keeps the game clock right across them, but grants nothing.</summary>
public sealed class AdController : Singleton<AdController>
{
    readonly RewardedAdScript _rewardedAdScript = new();
    long _startTimestamp;

    public bool Testmode { get; } = Phone.Settings.AdTestMode;

    /// <summary>Whether a real ad is showing. The substitute ad doesn't count: the game runs on behind it.</summary>
    public bool IsWatchingAd { get; private set; }

    /// <summary>What the last ad of either kind was shown for.</summary>
    public AdTrigger AdTrigger { get; private set; }

    public void InitializeAdsScript() => Phone.Ads.Initialize(Phone.Settings.AdGameId, Testmode);

    public PlacementState GetPlacementState(AdTrigger adTrigger) => Phone.Ads.GetPlacementState(adTrigger.ToString());

    public AdsState RewardedVideoAvailable(AdTrigger adTrigger)
    {
        var placement = GetPlacementState(adTrigger);
        var state = placement switch
        {
            PlacementState.Ready => AdsState.Ready,
            PlacementState.Waiting => AdsState.Waiting,
            PlacementState.NoFill => AdsState.NotAvailable,
            _ => AdsState.Fail,
        };
        Log.Info($"<color=purple><b>RewardedVideoAvailable()</b></color> - AdTrigger={adTrigger}, PlacementState = {placement}, "
            + $"AdsState={state}");
        return state;
    }

    public AdsState RewardedVideoAvailable(string placementId) =>
        RewardedVideoAvailable(Enum.IsDefined(typeof(AdTrigger), placementId) ? Enum.Parse<AdTrigger>(placementId) : AdTrigger.none);

    /// <summary>False when the ad can't start. No event follows then.</summary>
    public bool ShowRewardedVideoAd(AdTrigger adTrigger)
    {
        if (Phone.Ads is not { IsInitialized: true, IsReady: true } network) return false;

        Log.Info($"<color=purple><b>ShowRewardedVideoAd</b></color> - AdTrigger={adTrigger}, isInit={true}, isReady={true}");
        (IsWatchingAd, AdTrigger, _startTimestamp) = (true, adTrigger, Helper_Time.GetClientUtcTimestampNowMilliseconds());
        network.Show(adTrigger.ToString());
        return true;
    }

    public bool ShowFakeVideoAd(AdTrigger adTrigger)
    {
        AdTrigger = adTrigger;
        MenuDialogsController.Instance.RequestFakeAd();
        return true;
    }

    /// <summary>Gives the game clock the time for which the game's frames stood still.</summary>
    public void FinishUpVideoAd()
    {
        if (!IsWatchingAd) return;
        Helper_Time.AddTime(Math.Max(0, Helper_Time.GetClientUtcTimestampNowMilliseconds() - _startTimestamp) / 1000f);
        (IsWatchingAd, _startTimestamp) = (false, 0);
    }

    protected override void OnStart()
    {
        InitializeAdsScript();
        _rewardedAdScript.Initialize();
    }
}
