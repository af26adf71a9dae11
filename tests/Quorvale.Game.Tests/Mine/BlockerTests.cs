/*
 * Tests the blocker that stands in the way of the next shaft: paying gold to start its removal,
 * waiting it out, and shortening or ending the wait with an ad or gems, also when answers come
 * late, the clock is wrong or a login falls in between. xUnit makes a new instance for each case,
 * so each has a fresh game in _game. Start begins a removal at a chosen gem price, and Confirm
 * agrees to spend the gems. The checks read the mine's record, the server's gems and the game's
 * own count of them.
 */
namespace Quorvale.Game.Tests.Mine;

public sealed class BlockerTests : IDisposable
{
    /// <summary>
    /// 7320 seconds are 2 h 2 min, so 5520 of them remain after an ad takes off 1800.
    /// </summary>
    const string LongWait = """[{ "Id": "Standard", "Cost": [1e9], "Time": [7320] }]""";

    readonly TestGame _game = TestGame.Start(Stage.Early);

    public BlockerTests()
    {
        Helper_Managers.UnassignManager(_game.Warehouse);
        _game.Restart();
    }

    int SecondsLeft => Helper_Mines.GetBlockerSecondsLeft(_game.MineRecord);
    int ServerGems => _game.Backend.Admin.Player(Helper_PlayerData.PlayfabId).Gems;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ABlockerIsPaidWaitedOutWhileTheGameIsClosedAndOpensTheNextShaft()
    {
        Assert.False(_game.Shows<NewShaftButton>());
        Assert.False(_game.Button("building/remove").Interactable);

        Start(gemsPerSecond: 0.01f);
        Assert.Equal(0, _game.Gold);
        _game.Restart(TimeSpan.FromSeconds(SecondsLeft - 10));
        Assert.InRange(SecondsLeft, 1, 10);
        // At most 10 seconds at 0.01 gems come to 0.1 gem, and the price still shows as 1.
        Assert.Contains("1", _game.Texts(_game.Button("building/remove_now")));

        _game.Run(10).Tap("building/remove_open").Restart();
        _game.Gold = MineController.Instance.CostForNextShaft();
        _game.Tap<NewShaftButton>();
        Assert.Equal(6, Helper_Mines.CountShaftBuildings(_game.Mine));
        Assert.Equal((0L, false), (_game.MineRecord.BlockerTimestamp, _game.MineRecord.BlockerReady));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARemovalStartedWithTheClockAYearAheadTakesOnlyItsOwnTimeOnceTheClockIsPutRight(bool restarted)
    {
        _game.Skip(TimeSpan.FromDays(365));
        Start(gemsPerSecond: 1);
        var wait = Helper_Mines.GetBlockerUnlockTime(_game.Mine);

        // Putting the clock back is tried both in the running game and across a restart. An end
        // time kept as first stamped would leave a year plus the wait.
        var back = TimeSpan.FromDays(-365);
        (restarted ? _game.Restart(back) : _game.Skip(back)).Step();
        Assert.InRange(SecondsLeft, wait - 60, wait);
        Assert.Contains(Helper_General.SecondsToTime(SecondsLeft), _game.Texts(_game.Find<ShaftBlockerButton>()));

        _game.Skip(TimeSpan.FromSeconds(wait)).Tap("building/remove_open");
        Assert.True(_game.Shows<NewShaftButton>());
    }

    [Fact]
    public void TheGemsButtonWakesAsThePriceFallsAndThenEndsTheWait()
    {
        Start(gemsPerSecond: 5);
        Assert.False(_game.Button("building/remove_now").Interactable);

        // The player has 500 gems. At 5 a second the button sleeps until 100 seconds are left, and
        // paying then leaves exactly 0.
        _game.RunUntil(() => SecondsLeft == 100, 200).Click(_game.Button("building/remove_now")).Settle();
        Confirm();

        Assert.Equal((0, 0, 0), (SecondsLeft, ServerGems, Helper_Currencies.GetPlayerGems()));
        Assert.True(_game.Tap("building/remove_open").Shows<NewShaftButton>());
    }

    [Fact]
    public void ARefusedPaymentChangesNothingAndIsNoSuccess()
    {
        Start(gemsPerSecond: 1);
        // Lowered on the server alone: the game still counts 500, so it lets the payment be tried
        // and the server refuses.
        _game.Backend.Admin.Player(Helper_PlayerData.PlayfabId).Gems = 3;
        List<string> reports = [];
        Helper_Bridge.OnPlayfabCallbackSuccess.Subscribe((details, _, _) => reports.Add(details));
        Helper_Bridge.OnPlayFabCallbackError.Subscribe((details, _, _) => reports.Add(details));

        _game.Tap("building/remove_now");
        Confirm();

        Assert.Equal(["PayGems cloudscript error"], reports);
        Assert.Equal((true, 3, 500), (SecondsLeft > 0, ServerGems, Helper_Currencies.GetPlayerGems()));
    }

    [Fact]
    public void NoGemsAreTakenForAWaitThatEndedWhileTheQuestionWasOpen()
    {
        Start(gemsPerSecond: 1);
        // The whole wait passes on the clock while the question is open, before the answer is
        // given.
        _game.Tap("building/remove_now").Clock.Advance(TimeSpan.FromSeconds(SecondsLeft));
        Confirm();

        Assert.Equal(500, ServerGems);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnAdShortensTheWaitEvenIfANewLoginReplacedItsButtonMeanwhile(bool newLogin)
    {
        // A wait longer than the ad takes off, so that some of it is left.
        _game.Options = new() { OnLaunch = next => next.Backend.Admin.SetTitleData("BlockerCosts", LongWait) };
        // The restart puts the long wait in force, as OnLaunch runs on launch. With no ad to fill
        // the placement, a fake one is shown, whose button is tapped below.
        _game.Restart().Ads.SetPlacementState(Helper_RewardedAds.AD_SHAFTBLOCKER, PlacementState.NoFill);
        Start(gemsPerSecond: 0.01f);
        var end = _game.MineRecord.BlockerTimestamp;

        _game.Tap("-30m ");
        if (newLogin) _game.Leave(TimeSpan.FromMinutes(20));
        _game.Run(30).Tap("ads/fake_collect");
        Assert.Equal(end - 1800, _game.Restart().MineRecord.BlockerTimestamp);
    }

    [Fact]
    public void APaymentAnsweredAfterANewLoginEndsTheWaitAndIsNotChargedAgain()
    {
        Start(gemsPerSecond: 1);
        // Holds back the answer to PayGems so that the login below starts while the payment is
        // still open.
        _game.Api.Interference = call => call.Is("PayGems") ? CallFault.Delay(240) : null;
        _game.Tap("building/remove_now");
        Confirm();

        GameController.Instance.Login();
        _game.Run(11);

        Assert.InRange(ServerGems, 1, 499);
        Assert.Equal((0, ServerGems), (SecondsLeft, Helper_Currencies.GetPlayerGems()));
        Assert.True(_game.Button("building/remove_open").Interactable);
    }

    [Theory]
    [InlineData("nothing")]
    [InlineData("logged in again")]
    [InlineData("gone to another mine")]
    public void AnAdAnsweredAfterItsTimeOutShortensTheWaitOnce(string meanwhile)
    {
        // A wait longer than the ad takes off, so that some of it is left.
        _game.Options = new() { OnLaunch = next => next.Backend.Admin.SetTitleData("BlockerCosts", LongWait) };
        _game.Restart();
        Start(gemsPerSecond: 0.01f);
        var end = _game.MineRecord.BlockerTimestamp;
        _game.WatchAdAnsweredLate(AdTrigger.ad_shaft_blocker);
        Assert.Equal(end, _game.MineRecord.BlockerTimestamp);

        if (meanwhile == "logged in again") _game.LogInAgainSlowly();
        if (meanwhile == "gone to another mine")
        {
            _game.Gold = MineController.GetMineCost(1);
            _game.Tap("menu/map").TapMine(1);
        }
        _game.Run(12).WaitForTheMine();
        // Asked for by number, as the current record may by now be that of mine 1. Reading it
        // again after the restart shows that the 1800 seconds were saved and taken off once.
        Assert.Equal(end - 1800, Helper_Mines.GetMineProgress(0)!.BlockerTimestamp);

        _game.Restart();
        Assert.Equal(end - 1800, Helper_Mines.GetMineProgress(0)!.BlockerTimestamp);
    }

    [Fact]
    public void AnAdAnsweredAfterItsBlockerWasRemovedLeavesTheNextOneAlone()
    {
        Start(gemsPerSecond: 0.01f);
        // The first blocker is gone before the ad's answer comes. Five more shafts then lead to
        // the next blocker, whose end must stay put when the answer arrives.
        _game.WatchAdAnsweredLate(AdTrigger.ad_shaft_blocker).Skip(TimeSpan.FromSeconds(SecondsLeft)).Tap("building/remove_open");
        for (var shaft = 5; shaft < 10; shaft++)
        {
            _game.Gold = MineController.Instance.CostForNextShaft();
            _game.Tap<NewShaftButton>();
        }
        Start(gemsPerSecond: 0.01f);
        var end = _game.MineRecord.BlockerTimestamp;

        _game.Run(10);
        Assert.Equal([5], _game.MineRecord.UnlockedBlockers);
        Assert.Equal(end, _game.MineRecord.BlockerTimestamp);
    }

    /// <summary>
    /// Sets the gem price before the tap and gives exactly the gold the removal costs, so that
    /// paying leaves 0.
    /// </summary>
    void Start(float gemsPerSecond)
    {
        Helper_TitleData.Constants[GlobalStrings.CONSTANT_GEMS_PER_SECOND] = gemsPerSecond;
        _game.Gold = Helper_Mines.GetBlockerUnlockCost(_game.Mine);
        _game.Tap("building/remove");
    }

    void Confirm() => _game.Tap(_game.Find<ConfirmationUseHcView>().FindAll<Button>().First(button => !button.IsCancel));
}
