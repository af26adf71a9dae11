/*
 * Plays rewarded ads from the tap to the claim and checks what reaches the player, the counters
 * and the clock. The game starts with the ads popup open, so StartAd can tap its button at once,
 * and Reopen changes the placement's state while that popup is closed. Failures are set up
 * beforehand, through the ad script, the placement state or FailOnce on the claim. Tests of failed
 * ads and claims end in AssertNotStuck, which proves that another ad could be started.
 */
namespace Quorvale.Game.Tests.Shop;

/// <summary>The road from the tap on an ad button to its outcome, with the ad booster's popup as the owner.</summary>
public sealed class AdPlaybackTests : IDisposable
{
    const AdTrigger Booster = AdTrigger.ad_booster;
    const string Claim = "RewardAdActivity";

    readonly TestGame _game = TestGame.Start(Stage.Early).Tap("menu/ads");

    static int Boosters => Helper_Boosters.GetAdBoosterCount();
    static int? ViewsLeft => Helper_RewardedAds.GetAdPlacement(Helper_RewardedAds.AD_BOOSTER)!.PlacementViewsRemaining;
    static Statistics Counts => Helper_Statistics.PlayerStatistics;
    static (int All, int Real, int Substitute) Videos => (Counts.VideosWatched, Counts.VideosWatchedRegular, Counts.VideosWatchedFake);

    /// <summary>How far the game clock is ahead of the true time, in seconds.</summary>
    double ClockDrift => (Helper_Time.GetUtcTimestampNowMilliseconds() - _game.Clock.GetUtcNow().ToUnixTimeMilliseconds()) / 1000.0;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(45.5)]
    public void TheGameStandsStillDuringARealAdAndItsTimeIsCountedOnce(double secondsMinimised)
    {
        var drift = ClockDrift;
        StartAd();
        // Noted just after the tap and compared four seconds after the return: if it had moved,
        // the game would have run on behind the ad.
        var running = Time.Running;
        _game.Leave(TimeSpan.FromSeconds(secondsMinimised)).Run(4);
        Assert.Equal((running, true, 0), (Time.Running, AdController.Instance.IsWatchingAd, Boosters));

        _game.RunUntil(() => !_game.Shows<AdCard>(), 1).Settle();
        // A second finish for an ad that is already settled must add neither a booster nor a
        // counted video.
        AdController.Instance.FinishUpVideoAd();
        Assert.InRange(ClockDrift - drift, -0.1, 0.1);
        Assert.Equal((1, (1, 1, 0)), (Boosters, Videos));
    }

    [Fact]
    public void ALongAbsenceDuringAnAdEndsInANewLoginWithATrueClockAndTheReward()
    {
        StartAd().Leave(TimeSpan.FromHours(1)).Run(AdCard.Seconds).WaitForTheMine().Settle();
        Assert.InRange(ClockDrift, -1, 1);
        Assert.Equal(1, Boosters);
        _game.Tap("offline/collect");
        AssertNotStuck();
    }

    [Theory]
    [InlineData("skipped")]
    [InlineData("failed")]
    [InlineData("broken")]
    [InlineData("unreachable")]
    [InlineData("emptied")]
    public void AnAdThatDoesNotFinishClaimsNothingAndFreesThePopup(string how)
    {
        var views = ViewsLeft;
        if (how == "failed") _game.Ads.Script.Enqueue(AdOutcome.Failed);
        if (how == "broken") _game.Ads.Script.Enqueue(AdOutcome.Broken("No decoder"));
        if (how == "emptied") _game.Ads.SetPlacementState(Helper_RewardedAds.AD_BOOSTER, PlacementState.NoFill);
        _game.Ads.IsReachable = how != "unreachable";

        StartAd();
        if (how == "skipped") _game.Tap("adcard/skip");
        if (how == "unreachable") _game.Tap("prompt/ok");

        Assert.Equal((0, views, (0, 0, 0), false), (Boosters, ViewsLeft, Videos, AdController.Instance.IsWatchingAd));
        AssertNotStuck();
    }

    [Theory]
    [InlineData("refused")]
    [InlineData("lost")]
    public void AClaimThatFailsIsReportedAndFreesThePopup(string how)
    {
        _game.FailOnce(Claim, how == "lost" ? CallFault.DropAnswer : null).WatchAd(Booster);
        _game.RunUntil(_game.Shows<ErrorPromptController>, 12).Run(5).Tap("prompt/ok");
        Assert.Equal(0, Boosters);
        AssertNotStuck();
    }

    [Fact]
    public void AClaimAnsweredAfterItsTimeOutIsReportedFreesThePopupAndStillPaysOnce()
    {
        _game.FailOnce(Claim, CallFault.Delay(400)).WatchAd(Booster);
        // The claim's time runs out first: the prompt comes within 12 seconds, no booster is there
        // yet, and the button works again. The late answer then still pays, once.
        _game.RunUntil(_game.Shows<ErrorPromptController>, 12).Tap("prompt/ok").Run(1);
        Assert.Equal(0, Boosters);
        Assert.True(_game.AdButton(Booster).Interactable);

        _game.Run(5);
        Assert.Equal(1, Boosters);
        AssertNotStuck();
    }

    [Fact]
    public void AClaimAnsweredDuringANewLoginPaysOnceTheMineIsBack()
    {
        _game.FailOnce(Claim, CallFault.Delay(90)).WatchAd(Booster).LogInAgainSlowly().Run(4);
        // The login is still under way here, so nothing may be paid out yet. The booster comes
        // when the mine is back.
        Assert.Equal((false, 0), (GameController.IsPlaying, Boosters));

        _game.WaitForTheMine().Settle();
        Assert.Equal(1, Boosters);
    }

    [Fact]
    public void ThePopupRefusesToCloseUntilTheClaimIsAnswered()
    {
        var popup = _game.FailOnce(Claim, CallFault.Delay(60)).WatchAd(Booster).Find<AdBoosterView>();
        popup.Close();
        Helper_MenuEvents.RaiseCloseDialogEvent();
        Assert.True(popup.IsOpen);

        _game.RunUntil(() => Boosters == 1).Settle();
        AssertNotStuck();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnlyTheButtonThatStartedAnAdGetsItsOutcomeEvenIfItIsGoneByThen(bool destroyed)
    {
        var (owner, views) = (new Owner(), ViewsLeft);
        var button = Layers.Current.Dialogs.Add(new AdButton(Booster, owner).Centered());
        _game.Step().Tap(button);
        if (destroyed) button.Destroy();
        else button.Active = false;

        _game.Run(AdCard.Seconds).Settle();
        // One view is gone, so the claim went through, yet the booster count is still 0: the popup
        // was not given the outcome in place of the vanished button.
        Assert.Equal((0, views - 1), (Boosters, ViewsLeft));

        // A second ad, from the popup's own button, must not reach the first owner, whose list
        // still holds one outcome.
        _game.WatchAd(Booster);
        Assert.Equal(RewardType.Token, Assert.Single(Assert.Single(owner.Outcomes)!).RewardType);
    }

    [Theory]
    [InlineData(PlacementState.NoFill, AdsState.NotAvailable)]
    [InlineData(PlacementState.Disabled, AdsState.Fail)]
    [InlineData(PlacementState.NotAvailable, AdsState.Fail)]
    public void WithoutARealAdThirtySecondsOfTheSubstitutePayTheSame(PlacementState placement, AdsState state)
    {
        Reopen(placement);
        Assert.Equal(state, AdController.Instance.RewardedVideoAvailable(Helper_RewardedAds.AD_BOOSTER));

        var substitute = StartAd().Find<FakeAdView>();
        Assert.Contains("30", _game.Texts(substitute));
        // An error from an unrelated script, a close event and Escape must all leave the
        // substitute running.
        new RewardedAdScript().OnError("Not about this ad");
        Helper_MenuEvents.RaiseCloseDialogEvent();
        // About 1.2 of the 30 seconds remain after 28.8, shown as 1 and without a button. Half a
        // second later less than one second is left, and the collect button is there.
        _game.Press(Key.Escape).Run(28.8f);
        Assert.Contains("1", _game.Texts(substitute));
        Assert.Empty(substitute.FindAll<Button>());

        _game.Run(0.5f).Tap("ads/fake_collect");
        Assert.Equal((1, (1, 0, 1), false), (Boosters, Videos, substitute.Active));
        Assert.InRange(ClockDrift, -1, 1);
    }

    [Fact]
    public void OfflineGoldWaitsBehindTheSubstitute()
    {
        Reopen(PlacementState.NoFill);
        // The order of the taps is the check: the substitute is collected first, and the offline
        // gold for the ten minutes away after it.
        StartAd().Leave(TimeSpan.FromMinutes(10)).Run(30).Tap("ads/fake_collect").Tap("offline/collect");
        Assert.Equal(1, Boosters);
    }

    [Fact]
    public void AWaitingButtonWakesWhenItsPlacementIsReady()
    {
        Reopen(PlacementState.Waiting);
        Assert.False(_game.AdButton(Booster).Interactable);

        _game.Ads.SetPlacementState(Helper_RewardedAds.AD_BOOSTER, PlacementState.Ready);
        Assert.True(_game.Step().AdButton(Booster).Interactable);
    }

    TestGame StartAd() => _game.Tap(_game.AdButton(Booster));

    /// <summary>
    /// Needs the popup open. The state changes between closing and opening, so the new button
    /// starts out with it instead of being told of a change.
    /// </summary>
    void Reopen(PlacementState state)
    {
        _game.Tap("close").Ads.SetPlacementState(Helper_RewardedAds.AD_BOOSTER, state);
        _game.Tap("menu/ads");
    }

    /// <summary>
    /// Closes the popup if it is still open, then opens it again and leaves it so. The button must
    /// be interactable, so this fits only where the booster still has views left.
    /// </summary>
    void AssertNotStuck()
    {
        if (_game.Shows<AdBoosterView>()) _game.Tap("close");
        Assert.False(_game.Shows<AdBoosterView>());
        Assert.True(_game.Tap("menu/ads").AdButton(Booster).Interactable);
    }

    sealed class Owner : IAdButton
    {
        public List<List<CustomReward>?> Outcomes { get; } = [];

        /// <summary>
        /// Passes Outcomes.Add itself, so a failed outcome is kept as a null entry and a repeated
        /// one would show as a second entry.
        /// </summary>
        public void WatchAd(AdButton adButton) => adButton.WatchAd(Outcomes.Add);
    }
}
