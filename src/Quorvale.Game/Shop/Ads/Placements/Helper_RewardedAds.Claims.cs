namespace Quorvale.Game.Shop;

// Claiming what a watched ad pays.
public static partial class Helper_RewardedAds
{
    /// <summary>Just beyond the loading prompt's own time-out, which tells the player.</summary>
    const float ClaimSeconds = 11;

    /// <summary>
    /// The callback runs exactly once, with no list when the claim failed or its answer didn't come in time. An answer that
    /// comes later all the same goes to <paramref name="late"/>: the backend has paid, though the view has given up.
    /// <paramref name="settled"/> runs last, once the backend has answered, in time or not, or at once when it was not asked.
    /// </summary>
    public static void GetReward(
        string placementName, Action<List<CustomReward>?>? callback, Action<List<CustomReward>>? late = null, Action? settled = null)
    {
        var answered = false;
        if (FindOrLog(placementName) is not { } placement)
        {
            ReportClaimError();
            callback?.Invoke(null);
            settled?.Invoke();
            return;
        }

        Log.Info("<color=green>RewardAdActivityRequest...</color> - Placement=" + placementName);
        SystemDialogsController.Instance.RequestLoadingPrompt(PlayFabAPIMethods.RewardAdActivity);
        RoutineHandler.Instance.After(ClaimSeconds, () => Answer(null));
        Helper_Bridge.Api.RewardAdActivity(
            new() { PlacementId = placement.PlacementId, RewardId = placement.RewardId }, OnClaimed, OnRefused);

        void OnClaimed(RewardAdActivityResult? result)
        {
            Log.Info("<color=green>RewardAdActivityRequest success</color>");
            var rewards = ReadClaim(result);
            if (!answered) Answer(rewards);
            else if (rewards is not null) late?.Invoke(rewards);
            if (rewards is null) ReportClaimError();
            else Helper_Bridge.RaiseCallbackSuccess("", PlayFabAPIMethods.RewardAdActivity, MessageDisplayStyle.none);
            settled?.Invoke();
        }

        void OnRefused(PlayFabError error)
        {
            Log.Error($"RewardAdActivityRequest not granted... Wait minutes: {GetWaitTime(placementName) / 60}");
            Answer(null);
            ReportClaimError();
            Helper_Bridge.PlayFabErrorCallback(error);

            // The count of views was out of date. Left so, the button would offer one ad after another for nothing.
            if (error.Error == BackendErrorCode.NoAdViewsLeft) GetAllRewardedAds();
            settled?.Invoke();
        }

        void Answer(List<CustomReward>? rewards)
        {
            if (answered) return;
            answered = true;
            callback?.Invoke(rewards);
        }
    }

    static List<CustomReward>? ReadClaim(RewardAdActivityResult? result)
    {
        if (result is null) Log.Error("RewardAdActivityResult is null...");
        if (result is null || FindOrLog(result.PlacementName) is not { } placement) return null;

        var granted = result.RewardResults ?? new();
        Log.Info($"<color=lime>RewardAdActivityResult</color> - Id={result.PlacementId}, Name={result.PlacementName}, "
            + $"GrantedItems={granted.GrantedItems.Count}, VirtualCurrencies={granted.GrantedVirtualCurrencies.Count}, "
            + $"Statistics={granted.IncrementedStatistics.Count}, ViewsLeft={result.PlacementViewsRemaining}, "
            + $"ResetMinutes={result.PlacementViewsResetMinutes}");
        // The time spent in the ad is already off the backend's figure.
        CountDown();
        placement.PlacementViewsRemaining = result.PlacementViewsRemaining;
        placement.PlacementViewsResetMinutes = result.PlacementViewsResetMinutes;

        foreach (var (code, amount) in granted.GrantedVirtualCurrencies) Log.Info($"Currency added: {code} {amount}");
        foreach (var item in granted.GrantedItems) Log.Info("Item added: " + item.ItemId);
        return Helper_Rewards.CreateCustomRewardList(
            granted.GrantedItems.Select(item => (item.ItemId, (ItemInstance?)ToInventoryItem(item))),
            granted.GrantedVirtualCurrencies.ToDictionary(currency => currency.Key, currency => (uint)currency.Value));
    }

    static ItemInstance ToInventoryItem(AdRewardItemGranted item) =>
        new() { ItemId = item.ItemId, ItemInstanceId = item.InstanceId, ItemClass = item.ItemClass, RemainingUses = item.RemainingUses };

    static AdPlacementDetails? FindOrLog(string placementName)
    {
        var placement = GetAdPlacement(placementName);
        if (placement is null) Log.Error("AdPlacementDetails not found: " + placementName);
        return placement;
    }

    static void ReportClaimError() =>
        Helper_Bridge.RaiseCallbackError(Terms.Format("ads/claim_failed"), PlayFabAPIMethods.RewardAdActivity, MessageDisplayStyle.error);
}
