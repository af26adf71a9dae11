namespace Quorvale.Game.Shop;

/// <summary>Counts the placements down, and fetches them again when one that was used up is due.</summary>
public sealed class RewardedAdsController : Singleton<RewardedAdsController>
{
    bool _doUpdate;

    public void StartAdUpdater() => _doUpdate = true;

    protected override void OnUpdate()
    {
        if (!_doUpdate) return;
        Helper_RewardedAds.CountDown();
        if (!Helper_RewardedAds.AdsNeedUpdate() || Helper_RewardedAds.IsFetchPending || !LoginController.Instance.LoggedIn) return;
        Log.Info("<color=magenta>Helper_RewardedAds.GetAllRewardedAds()</color>");
        Helper_RewardedAds.GetAllRewardedAds();
    }
}
