/*
 * Checks that gold earned while the player is away is paid once and in full, whatever interrupts
 * the payment: a restart, a crash, a clock put back, an ad or a late answer from the backend. Most
 * tests send the early game away with Restart, Leave or Relaunch and then measure through
 * SecondsPaid, which turns the growth of the collected total into seconds of idle income. Upper
 * limits lie a little above the absence because time also passes while the game loads and settles.
 */
namespace Quorvale.Game.Tests.Mine;

public sealed class OfflineGoldTests : IDisposable
{
    readonly TestGame _game = TestGame.Start(Stage.Early);
    /// <summary>
    /// Set in the constructor, after the game has started, so that gold collected earlier in the
    /// loaded save does not count.
    /// </summary>
    readonly double _collectedBefore;

    public OfflineGoldTests() => _collectedBefore = Helper_Statistics.PlayerStatistics.TotalOfflineGoldCollected;

    /// <summary>The offline gold paid during the test, in seconds of idle income.</summary>
    double SecondsPaid =>
        (Helper_Statistics.PlayerStatistics.TotalOfflineGoldCollected - _collectedBefore) / Helper_Mines.GetIdleGold(_game.Mine);

    /// <summary>
    /// Finds the dialog that is open now, since a new one may have replaced it after a login.
    /// </summary>
    OfflineView View => _game.Find<OfflineView>();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(180, false)]
    [InlineData(181, true)]
    public void OnlyMoreThanThreeMinutesAwayAreShownBeforeTheyArePaid(int seconds, bool shown)
    {
        // Marks this moment as the start of an absence, so that the added seconds are its exact
        // length.
        Helper_Time.SaveOfflineTime(0);
        Helper_Time.AddTime(seconds);
        MineController.Instance.RequestOfflineGold();

        Assert.Equal(shown, _game.Shows<OfflineView>());
        // Up to 180 seconds are paid at once; from 181 on nothing is paid until the player
        // answers.
        Assert.Equal(shown ? 0 : seconds, SecondsPaid, 0.001);
    }

    [Theory]
    [InlineData("offline/collect")]
    [InlineData("close")]
    public void EitherButtonPaysOnceAndTheNextAbsencePaysAgain(string button)
    {
        var view = _game.Restart(TimeSpan.FromHours(1)).Settle().Find<OfflineView>();
        var gold = _game.Gold;

        _game.Click(_game.Button(button));
        // A second collect on the dialog just closed must add nothing.
        view.Collect();
        Assert.InRange(SecondsPaid, 3600, 3603);
        Assert.True(_game.Gold - gold >= 3600 * Helper_Mines.GetIdleGold(_game.Mine));

        _game.Settle().Leave(TimeSpan.FromMinutes(10)).Settle().Tap(button);
        // 3600 from the first absence plus 600 from the ten minutes.
        Assert.InRange(SecondsPaid, 4200, 4204);
    }

    [Fact]
    public void ATripleWhoseClaimIsRefusedAfterItsTimeOutIsOfferedAgain()
    {
        _game.Restart(TimeSpan.FromHours(1)).Settle().FailOnce("RewardAdActivity", new(BackendErrorCode.ServiceUnavailable, 600));
        _game.WatchAd(AdTrigger.ad_offline_gold).RunUntil(_game.Shows<ErrorPromptController>, 12).Tap("prompt/ok");
        // While the first claim is unanswered no second ad may be started; only after the refusal
        // arrives, in the next prompt, does the button work again.
        Assert.False(_game.AdButton(AdTrigger.ad_offline_gold).Interactable);

        _game.RunUntil(_game.Shows<ErrorPromptController>, 12).Tap("prompt/ok").WatchAd(AdTrigger.ad_offline_gold).Tap("offline/collect");
        // Divided by 3 because the ad triples the hour.
        Assert.InRange(SecondsPaid / 3, 3600, 3630);
    }

    [Fact]
    public void AClockPutBackAYearPaysNothingAndTheNextAbsenceCountsFromThere()
    {
        _game.Restart(TimeSpan.FromDays(-365)).Settle();
        Assert.Equal((0, false), (SecondsPaid, _game.Shows<OfflineView>()));

        // The two hours count from the clock that was put back, not from the later time known
        // before.
        _game.Restart(TimeSpan.FromHours(2)).Settle().Tap("offline/collect");
        Assert.InRange(SecondsPaid, 7200, 7203);
    }

    [Fact]
    public void ClosingTheGameOverTheDialogKeepsTheGold()
    {
        _game.Restart(TimeSpan.FromHours(1)).Restart();

        // No button was pressed, so leaving the game has itself paid the gold.
        Assert.InRange(SecondsPaid, 3600, 3606);
    }

    [Fact]
    public void ASaveJustBeforeTheGoldIsAskedForKeepsIt()
    {
        _game.Relaunch(TimeSpan.FromHours(1)).RunUntil(() => LoginController.Instance.LoggedIn, 20);
        // Saves after the login but before the mine asks for its gold; if this moved the start of
        // the absence, the hour would be lost.
        SavegameController.Instance.Save(false);

        _game.WaitForTheMine().Settle().Tap("offline/collect");

        Assert.InRange(SecondsPaid, 3600, 3603);
    }

    [Fact]
    public void QuittingAsTheCurtainOpensOnAMineKeepsItsGold()
    {
        _game.Gold = MineController.GetMineCost(1);
        _game.Tap("menu/map").TapMine(1).Restart(TimeSpan.FromHours(1));
        MineLoadingController.Instance.LoadMine(0);

        _game.RunUntil(_game.Shows<OfflineView>).Restart();
        // Mine 0 is loaded again so that SecondsPaid divides by the income of the mine that earned
        // the hour.
        MineLoadingController.Instance.LoadMine(0);
        _game.Run(2).Leave(TimeSpan.Zero);

        Assert.InRange(SecondsPaid, 3600, 3615);
    }

    [Fact]
    public void ACrashWhileTheDialogWaitsKeepsTheGold()
    {
        var gold = _game.Restart(TimeSpan.FromHours(1)).Gold;
        // Play goes on behind the dialog until the wallet grows, for at most 60 seconds, which is
        // why the limit below is as high as 3666.
        _game.RunUntil(() => _game.Gold > gold, 60).Settle();

        _game.Relaunch(killed: true).WaitForTheMine().Settle().Tap("offline/collect");

        Assert.InRange(SecondsPaid, 3600, 3666);
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 1)]
    public void NothingIsPaidDuringAnAdAndItsTokenTriplesTheGold(bool token, int factor)
    {
        _game.Restart(TimeSpan.FromHours(1)).Settle().Tap(_game.AdButton(AdTrigger.ad_offline_gold));
        _game.Leave(TimeSpan.FromSeconds(20));
        // Collects while the ad is still open, which must pay nothing.
        View.Collect();
        Assert.Equal(0, SecondsPaid);

        if (token) _game.RunUntil(() => !_game.Shows<AdCard>()).Settle();
        else _game.Tap("adcard/skip");
        Assert.Equal(token, _game.ShowsText(ScriptLocalization.offline.success));
        // The offer disappears once the ad is rewarded and stays after a skipped one.
        Assert.Equal(token, !_game.Shows<AdButton>());
        _game.Tap("close");
        Assert.InRange(SecondsPaid / factor, 3600, 3603);
    }

    [Fact]
    public void AnAdLeftForAnHourStillTriplesTheGoldOnce()
    {
        _game.Restart(TimeSpan.FromHours(1)).Settle().Tap(_game.AdButton(AdTrigger.ad_offline_gold));
        _game.Leave(TimeSpan.FromHours(1)).Run(AdCard.Seconds).WaitForTheMine().Settle().Tap("offline/collect");
        // The hour before the ad and the hour during it are both tripled: 7200 s in all.
        Assert.InRange(SecondsPaid / 3, 7200, 7210);
    }

    [Theory]
    [InlineData("nothing")]
    [InlineData("logged in again")]
    [InlineData("collected")]
    [InlineData("collected and logged in again")]
    [InlineData("collected and gone to another mine")]
    public void ATripleAnsweredAfterItsTimeOutIsPaidOnce(string meanwhile)
    {
        // Income and gold type are taken here, in the first mine, because the last case ends in
        // another one, where SecondsPaid would divide by the wrong income.
        var idle = Helper_Mines.GetIdleGold(_game.Restart(TimeSpan.FromHours(1)).Settle().Mine);
        var (type, gold) = (MineController.Instance.GoldType, _game.Gold);
        _game.WatchAdAnsweredLate(AdTrigger.ad_offline_gold);
        Assert.Equal(0, SecondsPaid);
        // A second ad would pay nothing.
        Assert.False(_game.AdButton(AdTrigger.ad_offline_gold).Interactable);

        if (meanwhile.StartsWith("collected", StringComparison.Ordinal)) _game.Tap("offline/collect");
        if (meanwhile.EndsWith("logged in again", StringComparison.Ordinal)) _game.LogInAgainSlowly();
        if (meanwhile == "collected and gone to another mine")
        {
            // Adds the price before the purchase, so that buying the mine leaves the wallet as it
            // was.
            _game.Gold += MineController.GetMineCost(1);
            _game.Tap("menu/map").TapMine(1);
        }
        _game.Run(10).WaitForTheMine();
        // After an early collect the dialog is gone, and the late answer adds the missing two
        // parts without it.
        Assert.Equal(!meanwhile.StartsWith("collected", StringComparison.Ordinal), _game.ShowsText(ScriptLocalization.offline.success));
        if (_game.Shows<OfflineView>()) _game.Tap("offline/collect");

        var paid = (Helper_Statistics.PlayerStatistics.TotalOfflineGoldCollected - _collectedBefore) / idle;
        // A login offers the unpaid absence again, grown by the time that the login took.
        Assert.InRange(paid / 3, 3600, meanwhile == "logged in again" ? 3640 : 3615);
        // The price of the other mine takes the last digits.
        Assert.True(Helper_Currencies.GetPlayerGold(type) - gold >= paid * idle * 0.999999);
    }
}
