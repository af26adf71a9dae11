/*
 * Checks the daily reward: which day is paid, how long the next one takes, and what happens when
 * the collection fails. Most tests collect through the dialog and move the device clock with Skip
 * or Restart. The local gems and items are compared with the backend's, since a collection has to
 * change both or neither. For failures, the test either plants a trigger in the backend's SQLite
 * file or replaces the answer on its way to the game.
 */
using Dapper;
using Microsoft.Data.Sqlite;

namespace Quorvale.Game.Tests;

public sealed class DailyRewardTests
{
    [Fact]
    public void EveryDayOfTheCalendarIsPaidAndThenItStartsOver()
    {
        using var game = TestGame.Start(Stage.Early).Tap("daily");
        var (dialog, days) = (game.Find<DailyLoginView>(), Helper_TitleData.DailyLogin.Count);

        // Runs one round more than the calendar has days. In that round day % days is 0 again, so
        // the first reward is paid a second time.
        for (var day = 0; day <= days; day++)
        {
            game.Tap("daily/collect");
            Assert.Equal(day % days, Helper_DailyLogin.GetHighestNumberCollected());
            Assert.True(game.Shows<RewardGainedView>());
            game.Tap("next");

            // One tick per collected day: all of them after the last, and a single one once the
            // calendar has started over.
            Assert.Equal(day % days + 1, dialog.FindAll<Image>().Count(image => image.Sprite == Assets.Sprite("icons/check")));
            Assert.Equal(day == days - 1, game.ShowsText("starts over"));
            Assert.DoesNotContain("Collect", game.Texts(dialog));
            game.Skip(TimeSpan.FromDays(1));
        }

        Assert.Equal(game.Backend.Admin.Player(Helper_PlayerData.PlayfabId).Gems, Helper_Currencies.GetPlayerGems());
        Assert.Equal(game.BackendItems, TestGame.LocalItems);
    }

    [Fact]
    public void TheButtonInTheMineIsThereOnlyWhileARewardWaits()
    {
        using var game = TestGame.Start(Stage.Early).Tap("daily").Tap("daily/collect");
        Assert.False(ShowsButton());

        game.Restart(TimeSpan.FromHours(23));
        Assert.False(ShowsButton());

        // This completes the 24 hours. The short run gives the button time to appear.
        game.Skip(TimeSpan.FromHours(1)).Run(1.5f);
        Assert.True(ShowsButton());

        game.Restart(TimeSpan.FromDays(5));
        Assert.True(ShowsButton());
        // Five days away skip nothing: the last collected number stays 0, and the next reward
        // simply waits.
        Assert.Equal(0, Helper_DailyLogin.GetHighestNumberCollected());

        bool ShowsButton() => game.Find<EventContainerView>().FindAll<Button>().Exists(button => button.Name == "daily");
    }

    [Fact]
    public void TheWaitIsCountedInWholeSeconds()
    {
        using var game = TestGame.Start();
        // Rounded down to a whole second, so that the cases below are exact. The first makes the
        // timestamp 0. Half a second short of a day already counts as 0 left, and an hour ago
        // leaves 86,400 - 3,600 = 82,800. A timestamp 5 seconds ahead is held at one full day.
        var now = Time.Device.ToUnixTimeSeconds() * 1000;
        (long Ago, int Left)[] cases = [(now, 0), (86_399_500, 0), (86_399_000, 1), (3_600_000, 82_800), (-5000, 86_400)];

        Assert.All(cases, row =>
        {
            Helper_DailyLogin.DailyLoginData.LastTimestamp = now - row.Ago;
            Assert.Equal((row.Left, row.Left == 0), (Helper_DailyLogin.GetCollectSecondsLeft(), Helper_DailyLogin.CanCollectNext()));
        });
    }

    // A backend that can't write, as on a full disk, refuses the whole collection, whichever write fails: the progress or the
    // gems after it. An answer without rewards is no collection either.
    [Theory]
    [InlineData("player_data", "NEW.key = 'DailyLogin'", null)]
    [InlineData("balances", "NEW.currency = 'HC'", null)]
    [InlineData(null, null, "{}")]
    [InlineData(null, null, """{ "FunctionResult": { "LastNumber": 4, "LastTimestamp": 5, "Rewards": null } }""")]
    public void AFailedCollectionChangesNothingAndCanBeTriedAgain(string? unwritable, string? rows, string? answer)
    {
        using var game = TestGame.Start(Stage.Early).OpenDailyReward();
        var gems = Helper_Currencies.GetPlayerGems();

        const string Full = "BEGIN SELECT RAISE(ABORT, 'database or disk is full'); END";
        // The trigger aborts the matching insert, so the backend's own code runs into the error. A
        // given answer is swapped in once instead and needs no clearing up.
        if (answer is null) Backend(game, $"CREATE TRIGGER full BEFORE INSERT ON {unwritable} WHEN {rows} {Full}");
        else game.FailOnce("CollectDailyLogin", CallFault.Answer(answer));
        game.Tap("daily/collect");
        // The number is -1 as long as no day has been collected.
        Assert.Equal(-1, Helper_DailyLogin.GetHighestNumberCollected());
        // A failed request brings up the error prompt, while an answer without rewards does not.
        Assert.Equal(answer is null, game.Shows<ErrorPromptController>());
        Assert.Equal((gems, gems), (Helper_Currencies.GetPlayerGems(), BackendGems(game)));
        if (answer is null)
        {
            game.Tap("prompt/ok");
            // The backend can write again only without the trigger, so it has to go before the
            // second try.
            Backend(game, "DROP TRIGGER full");
        }

        game.Tap("daily/collect").TapThroughRewards();
        // The second try still pays the first day, 20 gems, so the failed one left no progress
        // behind on the backend either.
        Assert.Equal(0, Helper_DailyLogin.GetHighestNumberCollected());
        Assert.Equal((gems + 20, gems + 20), (Helper_Currencies.GetPlayerGems(), BackendGems(game)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARewardCollectedWithTheClockAYearAheadWaitsOnlyADayOnceTheClockIsPutRight(bool restarted)
    {
        using var game = TestGame.Start(Stage.Early).Skip(TimeSpan.FromDays(365));
        game.OpenDailyReward().Tap("daily/collect").TapThroughRewards().Tap("close");

        var back = TimeSpan.FromDays(-365);
        (restarted ? game.Restart(back) : game.Skip(back).Settle().WaitForTheMine()).OpenDailyReward();
        // The saved time now lies a year ahead, yet the wait shown is just under a day instead of
        // a year and a day.
        Assert.Contains("23h 59m ", game.Texts(game.Find<DailyLoginView>()));

        game.Skip(TimeSpan.FromDays(1)).Tap("daily/collect");
        Assert.Equal(1, Helper_DailyLogin.GetHighestNumberCollected());
    }

    [Fact]
    public void ADoubleClickPaysOnceAndLeavesNoLoadingPrompt()
    {
        using var game = TestGame.Start(Stage.Early).OpenDailyReward();
        var (dialog, gems) = (game.Find<DailyLoginView>(), Helper_Currencies.GetPlayerGems());

        // Both clicks reach the dialog before the game runs on, so the second comes while the
        // first request is still open.
        dialog.Click();
        dialog.Click();
        game.Run(12);

        Assert.Equal(gems + 20, Helper_Currencies.GetPlayerGems());
        Assert.False(game.Shows<LoadingPromptController>() || game.Shows<ErrorPromptController>());
    }

    /// <summary>
    /// Read from the backend itself, so a test can tell its balance from the one the game shows.
    /// </summary>
    static int BackendGems(TestGame game) => game.Backend.Admin.Player(Helper_PlayerData.PlayfabId).Gems;

    /// <summary>Changes the backend's file behind its back, as the disk or another program would.</summary>
    static void Backend(TestGame game, string sql)
    {
        // A connection of its own beside the backend's. Without pooling the file is let go as soon
        // as the connection is disposed.
        using var connection = new SqliteConnection($"Data Source={Path.Combine(game.Folder, "backend.db")};Pooling=False");
        connection.Execute(sql);
    }
}
