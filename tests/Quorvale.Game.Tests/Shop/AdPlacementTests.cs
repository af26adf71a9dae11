/*
 * Drives a whole game through its buttons and its clock to check how ad placements are claimed,
 * counted down, fetched and stored. xUnit creates a new instance for each test case, so every case
 * has its own game, which Dispose ends. The tests change the helper's static state or the
 * backend's answers, let game time pass, and look at what the player would then see. CountFetches
 * has to be called before the stretch of time whose fetches are to be counted.
 */
using static Quorvale.Game.Shop.Helper_RewardedAds;

namespace Quorvale.Game.Tests.Shop;

public sealed class AdPlacementTests : IDisposable
{
    const string Fetch = "GetAdPlacements";

    readonly TestGame _game = TestGame.Start(Stage.Early);

    bool ButtonIsReady => _game.AdButton(AdTrigger.ad_booster).Interactable;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A claim that is never answered, or is answered with null, leaves paid null and fails in
    /// Assert.Single. The equality compares two booleans, so the admirer's single reward must be of
    /// some type other than Token.
    /// </summary>
    [Fact]
    public void TheBackendHasAPlacementForEveryTriggerAndAllButTheAdmirersPayAToken() =>
        Assert.All(Enum.GetValues<AdTrigger>().Where(trigger => trigger != AdTrigger.none), trigger =>
        {
            List<CustomReward>? paid = null;
            Assert.True(IsViewAvailable(trigger.ToString()));
            GetReward(trigger.ToString(), rewards => paid = rewards);
            _game.Settle();
            Assert.Equal(trigger != AdTrigger.ad_secret_admirer, Assert.Single(paid!).RewardType == RewardType.Token);
        });

    [Fact]
    public void APlacementUsedUpInPlayCountsDownAndIsFetchedOnceWhenItsTimeHasPassed()
    {
        // The restart skips all but 30 seconds of the wait, so after the ad the countdown must
        // read 20s to 29s.
        _game.UseUpViews(AdTrigger.ad_booster, left: 1).Restart(TimeSpan.FromSeconds(GetWaitTime(AD_BOOSTER) - 30));
        _game.Settle().Tap("offline/collect").Tap("menu/ads").WatchAd(AdTrigger.ad_booster);
        Assert.False(ButtonIsReady);
        Assert.Matches(@"^2\ds$", Assert.Single(_game.Texts(_game.AdButton(AdTrigger.ad_booster))));

        var fetches = CountFetches(fault: null);
        // A negative wait means overdue. Fourteen seconds past the end nothing has been fetched
        // yet, and three more seconds must bring exactly one fetch.
        _game.RunUntil(() => GetWaitTime(AD_BOOSTER) <= -14, 60);
        Assert.Equal((false, 0), (ButtonIsReady, fetches.Count));

        _game.Run(3);
        Assert.Equal((true, 1), (ButtonIsReady, fetches.Count));
    }

    [Fact]
    public void ViewsUsedUpWithTheClockAYearAheadComeBackAfterTheirOwnWaitOnceTheClockIsPutRight()
    {
        _game.Skip(TimeSpan.FromDays(365)).UseUpViews(AdTrigger.ad_booster);
        var wait = GetWaitTime(AD_BOOSTER);

        // If the end of the wait were kept as a plain clock time, about a year would now be left.
        // At most a minute may be lost.
        _game.Restart(TimeSpan.FromDays(-365));
        Assert.InRange(GetWaitTime(AD_BOOSTER), wait - 60, wait);

        _game.Restart(TimeSpan.FromSeconds(wait)).Settle().Tap("offline/collect").Tap("menu/ads");
        Assert.True(ButtonIsReady);
    }

    [Fact]
    public void CountdownsKeepTheBackendsTimeAcrossAnAbsenceAndAnAd()
    {
        _game.UseUpViews(AdTrigger.ad_secret_admirer).Tap("menu/ads").WatchAd(AdTrigger.ad_booster);
        _game.Tap(_game.AdButton(AdTrigger.ad_booster)).Leave(TimeSpan.FromMinutes(10)).Run(AdCard.Seconds).Settle();
        var boosterTime = Helper_General.SecondsToTime(AdBoosterTimer.GetSecondsLeft()).TrimEnd();
        Assert.Contains(boosterTime, _game.Texts(_game.Find<ThessanButtonView>()));

        var counted = (Admirer: GetWaitTime(AD_SECRETADMIRER), Booster: GetWaitTime(AD_BOOSTER));
        GetAllRewardedAds();
        _game.RunUntil(() => !IsFetchPending);

        Assert.InRange(counted.Admirer - GetWaitTime(AD_SECRETADMIRER), -1, 1);
        Assert.InRange(counted.Booster - GetWaitTime(AD_BOOSTER), -1, 1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFetchThatFailsAtLoginIsTriedEveryFifteenSecondsWithOnePromptAtMost(bool answerLost)
    {
        _game.Relaunch();
        var fetches = CountFetches(answerLost ? CallFault.DropAnswer : CallFault.Fail());
        var reportedAsSuccess = false;
        Helper_Bridge.OnPlayfabCallbackSuccess.Subscribe((_, method, _) =>
            reportedAsSuccess |= method == PlayFabAPIMethods.GetAdPlacements);
        _game.WaitForTheMine();
        if (!answerLost) _game.Tap("prompt/ok");

        // One fetch at login and two retries, after 15 and 30 seconds, make three in 31 seconds.
        _game.Tap("menu/ads").Run(31);
        Assert.Equal((3, false, false, false), (fetches.Count, ButtonIsReady, reportedAsSuccess, _game.Shows<ErrorPromptController>()));

        _game.Api.Interference = null;
        _game.RunUntil(() => ButtonIsReady, 15);
    }

    [Fact]
    public void AnOverduePlacementIsNotFetchedEveryFrameDuringAnOutage()
    {
        _game.UseUpViews(AdTrigger.ad_booster);
        var fetches = CountFetches(CallFault.Fail());
        // Makes the placement overdue on the phone at once. The first try and one retry fit into
        // 20 seconds, hence two.
        GetAdPlacement(AD_BOOSTER)!.PlacementViewsResetMinutes = -1;
        _game.Run(20);
        Assert.Equal(2, fetches.Count);
    }

    [Fact]
    public void AClaimRefusedForLackOfViewsCorrectsTheButton()
    {
        _game.UseUpViews(AdTrigger.ad_booster);
        // The count is raised on the phone alone. The backend still has no views left, so the ad
        // starts and its claim is refused.
        GetAdPlacement(AD_BOOSTER)!.PlacementViewsRemaining = 1;
        _game.Tap("menu/ads").WatchAd(AdTrigger.ad_booster).Tap("prompt/ok");
        Assert.Equal((false, 0), (ButtonIsReady, Helper_Boosters.GetAdBoosterCount()));
    }

    [Theory]
    [InlineData("ad_unknown", null)]
    [InlineData(AD_BOOSTER, "{}")]
    [InlineData(AD_BOOSTER, """{"PlacementName":"ad_unknown"}""")]
    public void AClaimWithoutAPlacementOrAResultIsAnErrorWithAText(string placement, string? answer)
    {
        List<List<CustomReward>?> outcomes = [];
        if (answer is not null) _game.FailOnce("RewardAdActivity", CallFault.Answer(answer));
        GetReward(placement, outcomes.Add);
        _game.Run(12);
        Assert.Null(Assert.Single(outcomes));
        Assert.True(_game.ShowsText(Terms.Format("ads/claim_failed")));
    }

    /// <summary>
    /// An expected 0 means that the time in memory must stay. In the fourth case one value of the
    /// wrong type also discards the 77 beside it, while the last case loads its 77.
    /// </summary>
    [Theory]
    [InlineData("null", 0)]
    [InlineData("[1, 2]", 0)]
    [InlineData("{\"ad_basement_chest\":", 0)]
    [InlineData("{\"ad_booster\":\"soon\",\"ad_basement_chest\":77}", 0)]
    [InlineData("{\"ad_booster\":5,\"ad_basement_chest\":77}", 77)]
    public void UnreadableAdTimesCostNoMoreThanThemselves(string stored, long expected)
    {
        SetAdTime(AD_BASEMENTCHEST);
        var inMemory = GetAdTime(AD_BASEMENTCHEST);
        Phone.Store.SetString("AdTimes", stored);
        LoadAdTimes();
        Assert.Equal(expected == 0 ? inMemory : expected, GetAdTime(AD_BASEMENTCHEST));
    }

    /// <summary>
    /// Replaces any interference set before. A fetch is recorded before the fault is applied, so
    /// failed tries count too, and null lets a call through. The returned list keeps growing as the
    /// game runs.
    /// </summary>
    List<BackendCall> CountFetches(CallFault? fault)
    {
        List<BackendCall> fetches = [];
        _game.Api.Interference = call =>
        {
            if (!call.Is(Fetch)) return null;
            fetches.Add(call);
            return fault;
        };
        return fetches;
    }
}
