/*
 * Plays quests through the dialog against the test backend: offering, starting, shortening by ad,
 * collecting and refreshing, with failed, late and odd answers and wrong clocks. Offers are told
 * apart by their numbers, which run on from 1, 2, 3 to 4, 5, 6 and so on with each new choice, so
 * Numbers shows how many times the list was replaced. Shortened shows how much time a quest has
 * behind it; an ad adds 1800 seconds to that, and the ranges in the tests leave room for the
 * seconds played meanwhile.
 */
namespace Quorvale.Game.Tests;

public sealed class QuestTests
{
    /// <summary>
    /// Read anew at each use, so it follows the list when that is replaced. A quest taken from it
    /// earlier stays the old object.
    /// </summary>
    static List<QuestProgress> Offered => Helper_Quests.Quests.QuestList;

    [Fact]
    public void AQuestIsStartedShortenedCollectedAndFollowedByAFreshChoice()
    {
        using var game = TestGame.Start(Stage.Early).OpenQuests();
        var (quest, gems) = (Offered[2], Helper_Currencies.GetPlayerGems());
        Assert.Equal(3, game.FindAll<QuestTemplateView>().Count);

        // The tap starts the last of the three cards, which is why the tests hold on to
        // Offered[2].
        game.Tap("quest/start");
        Assert.Contains("-30m ", game.Texts(Assert.Single(game.FindAll<QuestTemplateView>())));
        game.WatchAd(AdTrigger.ad_quest_time);
        // Duration minus the time left is the time since the start, so the ad's half hour shows up
        // as 1800, with up to two seconds of play on top.
        Assert.InRange(quest.Duration - Helper_Quests.GetQuestSecondsLeft(quest), 1800, 1802);

        game.Restart().OpenQuests();
        // The start time, already moved back by the ad, must come through the restart unchanged.
        Assert.Equal(quest.StartTimestamp, Helper_Quests.GetRunningQuest()!.StartTimestamp);
        Assert.False(Helper_Quests.IsAnyQuestReady());

        game.Skip(TimeSpan.FromSeconds(Helper_Quests.GetQuestSecondsLeft(quest))).Tap("quest/collect");
        Assert.True(game.Shows<RewardGainedView>());
        var prize = quest.Rewards.Single(reward => reward.RewardType == RewardType.Gems);
        Assert.Equal(gems + prize.Amount, Helper_Currencies.GetPlayerGems());
        // The prize must be booked on both sides, or the next login would bring a different
        // amount.
        Assert.Equal(game.BackendItems, TestGame.LocalItems);
        Assert.Equal(1, Helper_Statistics.PlayerStatistics.QuestsFinished);
        Assert.Equal([4, 5, 6], Numbers());

        while (game.Shows<RewardGainedView>()) game.Tap("next");
        // The ad replaces 4, 5, 6 by 7, 8, 9, and the last card is started again.
        game.WatchAd(AdTrigger.ad_quest_refresh).Tap("quest/start");
        Assert.Equal([7, 8, 9], Numbers());
        Assert.Equal(9, Helper_Quests.GetRunningQuest()!.Number);
    }

    [Fact]
    public void TheDeviceClockTellsAQuestsState()
    {
        using var game = TestGame.Start();
        // Start 0 means not started, so such a quest is neither running nor finished. With a
        // duration of 600, a start 599 seconds ago leaves 1 second, and one 600 seconds ago is
        // finished at that very second. The time left does not go below 0, even for a start in
        // 1970.
        var now = Time.Device.ToUnixTimeSeconds();
        (long Start, bool Running, bool Finished, float Left)[] cases =
        [
            (0, false, false, 0), (now, true, false, 600), (now - 599, true, false, 1),
            (now - 600, false, true, 0), (1, false, true, 0),
        ];

        Assert.Equal(cases, cases.Select(row => new QuestProgress { StartTimestamp = row.Start, Duration = 600 }).Select(quest =>
            (quest.StartTimestamp, Helper_Quests.IsQuestRunning(quest), Helper_Quests.IsQuestFinished(quest),
                Helper_Quests.GetQuestSecondsLeft(quest))));
    }

    [Fact]
    public void AStartTimeBeyond32BitsIsKept()
    {
        // The first second of 2040 is 2208988800 in Unix time, above the 2147483647 that an int
        // can hold, so a cast to int anywhere on the way to the backend and back would spoil the
        // start time.
        using var game = TestGame.Start(options: new() { Clock = new ManualClock(new(2040, 1, 1, 0, 0, 0, TimeSpan.Zero)) });
        Helper_Quests.StartQuest(Offered[0]);
        game.Settle();

        Assert.True(Offered[0].StartTimestamp > int.MaxValue);
        Assert.True(Helper_Quests.IsQuestRunning(Offered[0]));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AQuestStartedWithTheClockAYearAheadTakesOnlyItsOwnTimeOnceTheClockIsPutRight(bool restarted)
    {
        // The quest's start now lies a year in the future once the clock is put right. Taken as it
        // stands, it would leave a year plus the duration to wait.
        using var game = TestGame.Start(Stage.Early).Skip(TimeSpan.FromDays(365)).OpenQuests().Tap("quest/start").Tap("close");
        var duration = Helper_Quests.GetRunningQuest()!.Duration;

        var back = TimeSpan.FromDays(-365);
        (restarted ? game.Restart(back) : game.Skip(back).Settle().WaitForTheMine()).OpenQuests();
        var left = Helper_Quests.GetQuestSecondsLeft(Helper_Quests.GetRunningQuest()!);
        Assert.InRange(left, duration - 60, duration);
        // The card must show the corrected time too, not only the helper.
        Assert.Contains(Helper_General.SecondsToTime((int)left), game.Texts(Assert.Single(game.FindAll<QuestTemplateView>())));

        game.Skip(TimeSpan.FromSeconds(duration)).Tap("quest/collect");
        Assert.True(game.Shows<RewardGainedView>());
    }

    [Fact]
    public void CardsShowOneRewardOpenlyAndTheListShrinksWithTheOffer()
    {
        using var game = TestGame.Start(Stage.Early).OpenQuests();
        var gems = new CustomReward { RewardType = RewardType.Gems, Amount = 7 };
        // Three equal rewards show that a tile's form depends on its place: the first is open, the
        // second hides its amount but keeps its kind, the third hides both. Rarity 9 falls back to
        // the common title, and 90 seconds reads 1m 30s.
        var quest = new QuestProgress { Rarity = 9, Duration = 90, Rewards = [gems, gems, gems] };
        // The null entry must be passed over without leaving an empty card.
        Helper_Quests.CreateQuests(new Quests { QuestList = [null!, quest] });
        Helper_MenuEvents.RaiseQuestUpdatedEvent();

        var card = Assert.Single(game.Step().FindAll<QuestTemplateView>());
        Assert.Equal([typeof(RewardGems), typeof(RewardUnknownGems), typeof(RewardUnknown)],
            card.FindAll<Tile>().Select(tile => tile.GetType()));
        Assert.Equal(["Common quest", "7", "?", "?", "1m 30s", "Start"], game.Texts(card));
    }

    [Fact]
    public void AfterEachFailedRequestNothingHasChangedAndItsButtonIsBack()
    {
        using var game = TestGame.Start(Stage.Early).OpenQuests();
        var quest = Offered[2];

        // Each fault is used up by one call, so the same button can be tried again with success.
        // The waits of five seconds give the ad button time to return.
        game.FailOnce("RefreshQuests").WatchAd(AdTrigger.ad_quest_refresh);
        Assert.Equal([1, 2, 3], Numbers());
        Assert.True(game.Run(5).AdButton(AdTrigger.ad_quest_refresh).TakesInput);

        game.FailOnce("StartQuest").Tap("quest/start");
        Assert.False(Helper_Quests.IsAnyQuestRunning());

        game.Tap("quest/start");
        var start = quest.StartTimestamp;
        game.FailOnce("ReduceQuestTime2").WatchAd(AdTrigger.ad_quest_time);
        // Null here means the fault was met, so the request was really sent. Without this check
        // the unchanged start time below would prove nothing.
        Assert.Null(game.Api.Interference);
        game.Run(5).WatchAd(AdTrigger.ad_quest_time, AdOutcome.Skipped);
        // An empty script shows likewise that the skipped ad was played.
        Assert.Empty(game.Ads.Script);
        Assert.Equal(start, quest.StartTimestamp);

        game.Skip(TimeSpan.FromSeconds(quest.Duration)).FailOnce("CollectQuest").Tap("quest/collect");
        Assert.False(game.Shows<RewardGainedView>());
        Assert.True(game.Tap("quest/collect").Shows<RewardGainedView>());
    }

    [Fact]
    public void AQuestThatOnlyTheDeviceThinksFinishedPaysNothing()
    {
        using var game = TestGame.Start(Stage.Early).OpenQuests().Tap("quest/start");
        // Only the local copy is moved back. The backend still has the true start and refuses, so
        // nothing is paid and the button must come back.
        Offered[2].StartTimestamp -= Offered[2].Duration;

        game.Step().Tap("quest/collect");

        Assert.Equal(0, Helper_Statistics.PlayerStatistics.QuestsFinished);
        Assert.True(game.Button("quest/collect").TakesInput);
    }

    [Fact]
    public void AResultWithoutAListStillPaysAndKeepsTheOldOne()
    {
        using var game = TestGame.Start(Stage.Early).OpenQuests().Tap("quest/start");
        var gems = Helper_Currencies.GetPlayerGems();
        game.Skip(TimeSpan.FromDays(1))
            .FailOnce("CollectQuest", CallFault.Answer("""{ "FunctionResult": { "Rewards": [{ "RewardType": 11, "Amount": 4 }] } }"""))
            .Tap("quest/collect");

        Assert.Equal((gems + 4, 1), (Helper_Currencies.GetPlayerGems(), Helper_Statistics.PlayerStatistics.QuestsFinished));
        Assert.Equal([1, 2, 3], Numbers());
    }

    [Theory]
    [InlineData(AdTrigger.ad_quest_refresh)]
    [InlineData(AdTrigger.ad_quest_time)]
    public void TheDialogStaysOpenDuringAnAdAndNoLongerEvenIfTheQuestEndsMeanwhile(AdTrigger trigger)
    {
        using var game = TestGame.Start(Stage.Early).OpenQuests();
        if (trigger == AdTrigger.ad_quest_time) game.Tap("quest/start");
        var dialog = game.Find<QuestsView>();

        // The reward call is held up, so the ad is still being settled when the day is skipped and
        // a running quest ends. The close event must be ignored until the call is done.
        game.FailOnce("RewardAdActivity", CallFault.Delay(60)).WatchAd(trigger).Skip(TimeSpan.FromDays(1));
        Helper_MenuEvents.RaiseCloseDialogEvent();
        Assert.True(dialog.IsOpen);

        game.Run(3).Tap("close");
        Assert.False(dialog.Active);
    }

    [Theory]
    [InlineData("nothing")]
    [InlineData("closed the dialog")]
    [InlineData("logged in again")]
    public void ATimeSkipAnsweredAfterItsTimeOutShortensItsQuestOnce(string meanwhile)
    {
        using var game = TestGame.Start(Stage.Early).OpenQuests().Tap("quest/start");
        var number = Helper_Quests.GetRunningQuest()!.Number;
        game.WatchAdAnsweredLate(AdTrigger.ad_quest_time);
        // The answer is not in yet. The lower bound of 0 also catches a missing quest, for which
        // Shortened gives -1.
        Assert.InRange(Shortened(number), 0, 30);

        if (meanwhile == "closed the dialog") game.Tap("close");
        if (meanwhile == "logged in again") game.LogInAgainSlowly();
        game.Run(12).WaitForTheMine();
        // Applying the late answer twice, for instance once by itself and once through the new
        // login, would give about 3600.
        Assert.InRange(Shortened(number), 1800, 1830);

        // After a restart the state comes from the backend, which must have counted the ad once as
        // well.
        game.Restart();
        Assert.InRange(Shortened(number), 1800, 1830);
    }

    [Fact]
    public void ATimeSkipAnsweredAfterItsQuestWasCollectedShortensNoOther()
    {
        using var game = TestGame.Start(Stage.Early).OpenQuests().Tap("quest/start");
        var quest = Helper_Quests.GetRunningQuest()!;
        game.WatchAdAnsweredLate(AdTrigger.ad_quest_time).Skip(TimeSpan.FromSeconds(quest.Duration)).Tap("quest/collect");
        while (game.Shows<RewardGainedView>()) game.Tap("next");
        // The next quest is already running when the late answer arrives. If the answer were
        // applied to whichever quest runs, Shortened would be at least 1800 for this one.
        game.Tap("quest/start").Run(10);
        var next = Helper_Quests.GetRunningQuest()!;

        Assert.NotEqual(quest.Number, next.Number);
        Assert.InRange(Shortened(next.Number), 0, 30);
    }

    [Theory]
    [InlineData("nothing")]
    [InlineData("closed the dialog")]
    [InlineData("logged in again")]
    public void ARefreshAnsweredAfterItsTimeOutRefreshesTheQuestsOnce(string meanwhile)
    {
        using var game = TestGame.Start(Stage.Early).OpenQuests().WatchAdAnsweredLate(AdTrigger.ad_quest_refresh);
        // Still the first offer, since the answer is late. One refresh leads to 4, 5, 6; a second
        // would show as 7, 8, 9.
        Assert.Equal([1, 2, 3], Numbers());

        if (meanwhile == "closed the dialog") game.Tap("close");
        if (meanwhile == "logged in again") game.LogInAgainSlowly();
        game.Run(12).WaitForTheMine();
        Assert.Equal([4, 5, 6], Numbers());
        game.Restart();
        Assert.Equal([4, 5, 6], Numbers());
    }

    // The backend keeps the view unspent while a quest runs, when it refreshes nothing.
    [Fact]
    public void ARefreshAnsweredLateWhileAQuestRunsFollowsThatQuestsCollectionOnce()
    {
        using var game = TestGame.Start(Stage.Early).OpenQuests().WatchAdAnsweredLate(AdTrigger.ad_quest_refresh).Tap("quest/start");
        var quest = Helper_Quests.GetRunningQuest()!;
        game.Run(12);
        Assert.Equal([1, 2, 3], Numbers());

        // Collecting brings 4, 5, 6, and the refresh that was held back then brings 7, 8, 9.
        // Reopening the dialog and restarting must not spend it again, which would bring 10, 11,
        // 12.
        game.Skip(TimeSpan.FromSeconds(quest.Duration)).Tap("quest/collect").TapThroughRewards();
        Assert.Equal([7, 8, 9], Numbers());
        game.Tap("close").OpenQuests();
        Assert.Equal([7, 8, 9], Numbers());
        game.Restart().Settle().Tap("offline/collect").OpenQuests();
        Assert.Equal([7, 8, 9], Numbers());
    }

    /// <summary>How far a quest is on, in seconds, counting what the ads took off.</summary>
    static double Shortened(int number) =>
        Helper_Quests.GetQuestProgress(number) is { } quest ? quest.Duration - Helper_Quests.GetQuestSecondsLeft(quest) : -1;

    static IEnumerable<int> Numbers() => Offered.Select(quest => quest.Number);
}
