/*
 * Checks the reminders that the game hands to the phone: which are scheduled and when, how they
 * fire and are clicked, and how they are queued, saved and rebuilt. The game rebuilds its list at
 * intervals and when it is minimised, so most tests run for 11 seconds or take the focus away
 * before they read it. Schedule reduces the list to channel and Unix second in the order of
 * scheduling: a general reminder, the timers, then the daily one. Time moves only through the
 * manual clock, by playing, skipping or advancing it.
 */
using static Quorvale.Game.Retention.GameNotificationController;

namespace Quorvale.Game.Tests;

public sealed class ReminderTests
{
    /// <summary>
    /// Fetched at each use, so after a relaunch it is the new game's controller.
    /// </summary>
    static GameNotificationController Controller => GameNotificationController.Instance;

    [Fact]
    public void EveryRunningTimerHasItsReminderAndOnlyTheGeneralOnesObeyTheSetting()
    {
        using var game = TestGame.Start(Stage.Late).OpenQuests().Tap("quest/start");
        var (quest, now) = (Helper_Quests.GetRunningQuest()!, Time.Device.ToUnixTimeSeconds());
        (Helper_Mines.PlayerMines[0].BlockerTimestamp, Helper_Mines.PlayerMines[3].BlockerTimestamp) = (now + 120, now + 400);
        // This timer runs out during the 11 seconds below, so it must get no reminder.
        Helper_Mines.PlayerMines[4].BlockerTimestamp = now + 1;
        Helper_Boosters.CreateAdBooster();
        (string, long)[] timers =
        [
            (CHANNEL_QUEST, quest.StartTimestamp + (long)quest.Duration), (CHANNEL_BLOCKER, now + 120), (CHANNEL_BLOCKER, now + 400),
            (CHANNEL_ADBOOSTER, now + Helper_Boosters.GetAdBoosterDefinition()!.Duration),
        ];

        var all = Schedule(game.Run(11));
        Assert.Equal(timers, all[1..^1]);
        Assert.Equal([CHANNEL_REMINDER, CHANNEL_REMINDER], [all[0].Channel, all[^1].Channel]);
        // The first general reminder comes 36 hours after the rebuild, which may fall anywhere in
        // the 11 seconds played since now was read.
        Assert.InRange(all[0].Time - now, 36 * 3600, 36 * 3600 + 11);
        Assert.DoesNotContain(game.Log.Errors, error => error.StartsWith("Can't find term"));

        // With the setting off the two general reminders go, and the timers stay as they were.
        GameController.Instance.GameSettings.NotificationsOther = false;
        Assert.Equal(timers, Schedule(game.Run(11)));
    }

    /// <summary>
    /// The rows cross the end of a month and of a year. In the second it is only nine in the
    /// morning, yet the reminder still waits for the next day instead of coming at four the same
    /// day.
    /// </summary>
    [Theory]
    [InlineData("2030-04-30T20:00Z", "2030-05-01T16:00Z")]
    [InlineData("2030-12-31T09:00Z", "2031-01-01T16:00Z")]
    public void TheDailyReminderComesTomorrowAtFour(DateTimeOffset now, DateTimeOffset due)
    {
        using var game = TestGame.Start(options: new() { Clock = new ManualClock(now) }).Run(11);

        Assert.Equal(due, game.Session.Notifications.Scheduled[^1].DeliveryTime);
    }

    [Fact]
    public void AReminderFiresWhileMinimisedAndAClickOnItIsReportedOnce()
    {
        using var game = TestGame.Start(Stage.Early).OpenQuests().Tap("quest/start").Run(11);
        game.Session.SetFocus(false);
        // Moving the clock alone plays no frames, so the notifications are updated by hand, first
        // one second before the quest ends and then on the second itself.
        game.Clock.Advance(TimeSpan.FromSeconds(Helper_Quests.GetQuestSecondsLeft(Helper_Quests.GetRunningQuest()!) - 1));
        game.Session.Notifications.Update();
        Assert.Empty(game.Notifications.Shown);

        game.Clock.Advance(TimeSpan.FromSeconds(1));
        game.Session.Notifications.Update();
        var (reminder, click) = Assert.Single(game.Notifications.Shown);
        Assert.Equal("Quest complete!", reminder.Title);
        // A reminder that fired while the game was away stays pending, so that the return can
        // still match the click to it.
        Assert.Contains(Controller.PendingNotifications, pending => pending.Notification.Id == reminder.Id);

        click();
        game.Session.Notifications.Update();
        // The second return would report the same click again if the first had not used it up.
        game.Leave(TimeSpan.Zero).WaitForTheMine().Leave(TimeSpan.Zero);
        Assert.Single(game.Reported("firebase"), "notifications_openedby {'Channel':'quest_channel'}");
        Assert.Empty(game.Notifications.Shown);
    }

    [Fact]
    public void AQuestStartedJustBeforeMinimisingStillGetsItsReminder()
    {
        // The 11 seconds come before the start of the quest, so a regular rebuild has already
        // passed. Only the one made on losing focus can include this quest.
        using var game = TestGame.Start(Stage.Early).Run(11).OpenQuests().Tap("quest/start");
        var due = Helper_Quests.GetRunningQuest()!;
        game.Session.SetFocus(false);

        Assert.Contains(Schedule(game), reminder => reminder == (CHANNEL_QUEST, due.StartTimestamp + (long)due.Duration));
    }

    [Fact]
    public void WhenThePhoneCannotTellWhatOpenedTheGameTheRemindersAreStillRebuilt()
    {
        using var game = TestGame.Start().Run(11);
        game.World.Provide<INotificationPlatform>(new NoOpeningNotification(game.Session.Notifications));
        // The schedule is emptied so that the two reminders found at the end must come from the
        // return, after the lookup has thrown.
        game.Session.Notifications.CancelAllScheduledNotifications();

        game.Leave(TimeSpan.Zero);

        Assert.True(game.Log.Contains("<color=olive>OpenByThisNotification:</color> null"));
        Assert.Equal(2, Schedule(game).Count);
    }

    [Theory]
    [InlineData(new[] { 300, 120 }, 120)]
    [InlineData(new[] { 0, 300 }, 300)]
    [InlineData(new[] { 300, 0 }, 0)]
    [InlineData(new[] { 0 }, 0)]
    public void TheAdBoosterReminderComesWithTheSoonestBooster(int[] secondsLeft, int due)
    {
        using var game = TestGame.Start();
        var now = Time.Device.ToUnixTimeSeconds();
        for (var family = 0; family < secondsLeft.Length; family++)
        {
            BoosterDefinition kind = new() { Id = 900 + family, BaseId = 900 + family, Type = BoosterType.Ad, Duration = 3600, Mine = 0 };
            Helper_TitleData.Boosters.Add(kind);
            // With a length of 3600, a start at now + 120 - 3600 leaves 120 seconds. A due of 0
            // expects no reminder at all.
            Helper_Boosters.AddBooster(new() { Id = kind.Id, BoosterDefinition = kind, StartTimestamp = now + secondsLeft[family] - 3600 });
        }

        Helper_Notifications.CreateOnCloseNotifications();

        Assert.Equal(due > 0 ? [now + due] : [], Schedule(game).Where(each => each.Channel == CHANNEL_ADBOOSTER).Select(each => each.Time));
    }

    [Fact]
    public void DuringPlayAReminderFiresExactlyOnceWhereverTheRebuildFalls()
    {
        using var game = TestGame.Start();
        var delivered = 0;
        Controller.LocalNotificationDelivered += _ => delivered++;
        game.Step(15).MineRecord.BlockerTimestamp = Time.Device.ToUnixTimeSeconds() + 2;

        // A rebuild in each frame makes one fall right before, on and after the due time.
        // Cancelling a reminder that is just due would lose it, and scheduling it again would show
        // it twice.
        for (var frame = 0; frame < 120; frame++)
        {
            Helper_Notifications.CreateOnCloseNotifications();
            game.Step();
        }

        Assert.Equal((1, 1), (delivered, game.Notifications.Shown.Count));
    }

    [Fact]
    public void TheQueueDropsWhatIsTooSoonAndNumbersTheRestByTime()
    {
        using var game = TestGame.Start();
        Controller.Mode = OperatingMode.Queue;

        // The titles are the waiting times. One second is too soon and is dropped, three seconds
        // is kept, and the badges follow the delivery time, not the order of calls.
        Assert.Equal([("3", 1), ("3600", 2), ("7200", 3), ("10800", 4)],
            Queue(10800, 1, 3600, 3, 7200).Select(each => (each.Title, each.BadgeNumber ?? 0)));
        Assert.Equal(4, game.Session.Notifications.Scheduled.DistinctBy(notification => notification.Id).Count());

        // Clears the four from before, since Queue expects an empty schedule until it saves.
        Controller.CancelAllNotifications();
        Helper_Notifications.SendNotification("own", "", Time.Device.AddHours(1), badgeNumber: 7);
        // One badge set by hand switches off the numbering for the whole queue, so the reminder
        // after 60 seconds has none.
        Assert.Equal([null, 7], Queue(60).Select(each => each.BadgeNumber));

        List<string> expired = [];
        Controller.LocalNotificationExpired += pending => expired.Add(pending.Notification.Title);
        // Without a save the phone never learns of it, so when its time passes it is reported as
        // expired and nothing is shown.
        Helper_Notifications.SendNotification("never saved", "", Time.Device.AddSeconds(1));
        game.Run(2);
        Assert.Equal(["never saved"], expired);
        Assert.Empty(game.Notifications.Shown);

        // In queue mode sending only collects; the check in the middle proves that saving is what
        // hands the list over.
        IEnumerable<LocalNotification> Queue(params int[] seconds)
        {
            foreach (var wait in seconds) Helper_Notifications.SendNotification($"{wait}", "", Time.Device.AddSeconds(wait));
            Assert.Empty(game.Session.Notifications.Scheduled);
            Controller.SaveNotifications();
            return game.Session.Notifications.Scheduled.OrderBy(notification => notification.DeliveryTime);
        }
    }

    [Theory]
    [InlineData(OperatingMode.NoQueue, true)]
    [InlineData(OperatingMode.Queue, true)]
    [InlineData(OperatingMode.QueueAndClear, false)]
    [InlineData(OperatingMode.QueueClearAndReschedule, true)]
    public void TheModeDecidesWhatIsSavedAndWhetherAReturnRebuilds(OperatingMode mode, bool keeps)
    {
        using var game = TestGame.Start();
        Controller.Mode = mode;
        // Leaving builds the reminders of its own; what matters here is what the return does with the saved list.
        game.Session.SetFocus(false);
        Controller.CancelAllNotifications();
        // The accented title shows whether text beyond ASCII survives the file.
        var note = new LocalNotification { Title = "é", Body = "b", Subtitle = "s", Group = CHANNEL_NEWS, BadgeNumber = 2 };
        note.DeliveryTime = Time.Device.AddDays(1);
        Controller.ScheduleNotification(note);
        Controller.SaveNotifications();

        // The mode that clears without rescheduling leaves an empty file. There the return has
        // nothing to rebuild from, and the news reminder stays; in the others the rebuilt general
        // reminders replace it.
        Assert.Equal(keeps ? [Stored(note)] : [], Controller.Serializer.Deserialize()!.Select(Stored));
        game.Session.SetFocus(true);
        game.Step();
        Assert.Equal(keeps ? [CHANNEL_REMINDER, CHANNEL_REMINDER] : [CHANNEL_NEWS], Schedule(game).Select(each => each.Channel));

        // Tuples compare by value, so one comparison covers all these fields.
        static object Stored(LocalNotification n) => (n.Id, n.Title, n.Body, n.Subtitle, n.Group, n.BadgeNumber, n.DeliveryTime);
    }

    [Fact]
    public void ADamagedFileCountsAsMissing()
    {
        using var game = TestGame.Start().Run(11);
        var path = Path.Combine(game.Folder, DefaultFilename);
        var whole = File.ReadAllBytes(path);

        // Four kinds of damage: an empty file, a missing last byte, a good start followed by bytes
        // of 255, and the whole in reverse. Each must give null and not an exception.
        foreach (var bytes in (byte[][])[[], whole[..^1], [.. whole[..8], .. Enumerable.Repeat((byte)255, 64)], [.. whole.Reverse()]])
        {
            File.WriteAllBytes(path, bytes);
            Assert.Null(Controller.Serializer.Deserialize());
        }
        // The next launch must start without a saved list and build its two general reminders
        // afresh.
        Assert.Equal(2, Schedule(game.Relaunch(killed: true).WaitForTheMine().Run(11)).Count);
    }

    [Fact]
    public void TheControllerMustBeSetUpExactlyOnce()
    {
        // Launch stops before the first frame, when the controller is not yet set up. One step
        // sets it up, after which a second call must throw.
        using var game = TestGame.Launch();
        Assert.Equal("Must call Initialize() first.",
            Assert.Throws<InvalidOperationException>(Controller.CancelAllNotifications).Message);
        game.Step();
        Assert.Throws<InvalidOperationException>(() => Controller.Initialize());
    }

    /// <summary>
    /// Passes everything on to the wrapped platform except the question of what opened the game,
    /// which throws. Event handlers go through as well, so deliveries still reach the controller.
    /// </summary>
    sealed class NoOpeningNotification(INotificationPlatform phone) : INotificationPlatform
    {
        public event Action<LocalNotification>? NotificationReceived
        {
            add => phone.NotificationReceived += value;
            remove => phone.NotificationReceived -= value;
        }

        public void RegisterChannel(GameNotificationChannel channel) => phone.RegisterChannel(channel);
        public LocalNotification CreateNotification() => phone.CreateNotification();
        public int NewId() => phone.NewId();
        public void ScheduleNotification(LocalNotification notification) => phone.ScheduleNotification(notification);
        public void CancelNotification(int id) => phone.CancelNotification(id);
        public void CancelAllScheduledNotifications() => phone.CancelAllScheduledNotifications();
        public void DismissNotification(int id) => phone.DismissNotification(id);
        public void DismissAllDisplayedNotifications() => phone.DismissAllDisplayedNotifications();
        public void OnForeground() => phone.OnForeground();
        public void OnBackground() => phone.OnBackground();
        public LocalNotification? TakeOpeningNotification() => throw new InvalidOperationException("The phone has gone away.");
    }

    /// <summary>
    /// Dropping fractions of a second lets delivery times be compared with timestamps exactly. An
    /// entry without a delivery time would throw here.
    /// </summary>
    static List<(string Channel, long Time)> Schedule(TestGame game) =>
        [.. game.Session.Notifications.Scheduled.Select(each => (each.Group, each.DeliveryTime!.Value.ToUnixTimeSeconds()))];
}
