namespace Quorvale.Game.Shop;

/// <summary>The backend's side of the ads: how many views each placement has left, and when they come back.</summary>
public static partial class Helper_RewardedAds
{
    public const string AD_OFFLINEGOLD = nameof(AdTrigger.ad_offline_gold);
    public const string AD_BOOSTER = nameof(AdTrigger.ad_booster);
    public const string AD_BASEMENTCHEST = nameof(AdTrigger.ad_basement_chest);
    public const string AD_SECRETADMIRER = nameof(AdTrigger.ad_secret_admirer);
    public const string AD_QUESTTIME = nameof(AdTrigger.ad_quest_time);
    public const string AD_QUESTREFRESH = nameof(AdTrigger.ad_quest_refresh);
    public const string AD_SHAFTBLOCKER = nameof(AdTrigger.ad_shaft_blocker);

    const string AppId = "Pelmarod";
    const float RetrySeconds = 15;

    /// <summary>Waited beyond a reset, so that the backend has surely seen it too.</summary>
    const double GraceMinutes = 0.25;

    sealed class State : IAccountState
    {
        public readonly Dictionary<string, AdPlacementDetails> Placements = [];
        public Dictionary<string, long> AdTimes = [];
        public DateTimeOffset CountedUntil;
        public Routine? Retry;
        public bool IsRefreshing, LastFetchFailed;
    }

    static State S => World.Current.Get<State>();

    /// <summary>Whether a fetch is under way, or waits to be tried again.</summary>
    public static bool IsFetchPending => S.Retry is { IsRunning: true };

    public static void GetAllRewardedAds()
    {
        // Held on to, so that an answer for one account can't reach the next.
        var state = S;
        if (state.IsRefreshing) return;

        Log.Info("<color=green>GetAdPlacementsRequest...</color>");
        state.IsRefreshing = true;
        RetryLater(state);
        Helper_Bridge.Api.GetAdPlacements(
            new() { AppId = AppId }, result => OnFetched(state, result), error => OnFetchFailed(state, error));
        LoadAdTimes();
    }

    public static AdPlacementDetails? GetAdPlacement(string placementName) => S.Placements.GetValueOrDefault(placementName);

    public static bool IsViewAvailable(string placementName) =>
        GetAdPlacement(placementName) is { PlacementViewsRemaining: > 0, RewardId.Length: > 0 };

    /// <summary>The seconds until a placement's views come back; negative once that is overdue.</summary>
    public static int GetWaitTime(string placementName) => (int)(GetAdPlacement(placementName)?.PlacementViewsResetMinutes * 60 ?? 0);

    public static void ReduceResetsMinutes(float deltaTimeSeconds)
    {
        foreach (var placement in S.Placements.Values)
            placement.PlacementViewsResetMinutes -= deltaTimeSeconds / 60;
    }

    /// <summary>Counts down by the device clock: the backend's time passes even while the frames stand still.</summary>
    /// <remarks>Setting that clock forward gains nothing: it only has the backend asked sooner.</remarks>
    public static void CountDown()
    {
        var now = Time.Device;
        ReduceResetsMinutes((float)Math.Max(0, (now - S.CountedUntil).TotalSeconds));
        S.CountedUntil = now;
    }

    public static bool AdsNeedUpdate()
    {
        foreach (var placement in S.Placements.Values)
        {
            if (placement is { PlacementViewsRemaining: 0, PlacementViewsResetMinutes: <= -GraceMinutes }) return true;
        }
        return false;
    }

    static void OnFetched(State state, GetAdPlacementsResult? result)
    {
        Log.Info("<color=green>GetAdPlacementsRequest success</color>");
        (state.IsRefreshing, state.LastFetchFailed) = (false, false);
        if (result is not null)
        {
            state.Retry?.Stop();
            state.Placements.Clear();
            state.CountedUntil = Time.Device;
            foreach (var placement in result.AdPlacements)
            {
                Log.Info($"<color=lime>AdPlacement</color> - Id={placement.PlacementId}, Name={placement.PlacementName}, "
                    + $"ViewsRemaining={placement.PlacementViewsRemaining}, ViewsResetMinutes={placement.PlacementViewsResetMinutes}, "
                    + $"RewardId={placement.RewardId}, RewardName={placement.RewardName}");
                state.Placements.TryAdd(placement.PlacementName, placement);
            }
            RewardedAdsController.Instance.StartAdUpdater();
        }
        Helper_Bridge.RaiseCallbackSuccess("", PlayFabAPIMethods.GetAdPlacements, MessageDisplayStyle.none);
    }

    static void OnFetchFailed(State state, PlayFabError error)
    {
        Helper_Bridge.RaiseCallbackError("", PlayFabAPIMethods.GetAdPlacements, MessageDisplayStyle.none);

        // One prompt for an outage, not one for every try.
        if (!state.LastFetchFailed) Helper_Bridge.PlayFabErrorCallback(error);
        (state.IsRefreshing, state.LastFetchFailed) = (false, true);
        RetryLater(state);
    }

    /// <summary>Set with every fetch and called off by its success, so that a lost answer is tried again too.</summary>
    static void RetryLater(State state)
    {
        state.Retry?.Stop();
        state.Retry = RoutineHandler.Instance.After(RetrySeconds, () =>
        {
            (state.IsRefreshing, state.Retry) = (false, null);
            if (state == S && LoginController.Instance.LoggedIn) GetAllRewardedAds();
        });
    }
}
