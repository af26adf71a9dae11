/*
 * Builds the whole set of reminders from the current state of the game. CreateOnCloseNotifications
 * is the way in, called by GameNotificationController when it comes to the front: it wipes the
 * list, runs the Create methods one after another and saves the result. Reminders based on a
 * number of seconds pass through Remind, which drops times that are over, and In, which turns
 * seconds into a moment on the device clock. SendNotification is the common last step and hands
 * each one to the controller.
 */
using static Quorvale.Game.Retention.GameNotificationController;
using Texts = Quorvale.Game.Core.ScriptLocalization.notifications;

namespace Quorvale.Game.Retention;

/// <summary>Decides which reminders exist. The set is never patched: it is thrown away and built anew.</summary>
public static class Helper_Notifications
{
    const string TestTitle = "TriggerTestNotification";
    /// <summary>
    /// 36 hours, or 129,600 seconds, after the last rebuild; each rebuild starts the wait again.
    /// </summary>
    const int PlayReminderSeconds = 36 * 3600;
    const int DailyReminderHour = 16;

    static GameNotificationController Controller => GameNotificationController.Instance;
    static bool WantsReminders => GameController.Instance.GameSettings.NotificationsOther;

    public static void CreateOnCloseNotifications()
    {
        // Not playing is a normal case and ends quietly, while the checks after it log an error.
        // Either way the existing set stays untouched.
        if (!GameController.IsPlaying) return;
        if (!Controller.Initialized || !Helper_PlayerData.IsPlayFabRegistered)
        {
            Log.Error("Helper_Notifications: GameNotificationController not initialized or not IsPlayFabRegistered");
            return;
        }

        Controller.CancelAllNotifications();
        CreatePlayReminder();
        CreateQuestNotification();
        CreateBlockerNotification();
        CreateAdBoosterNotification();
        CreateDailyLoginReminder();
        if (GameController.Instance.EnableDevMode) TriggerTestNotification(45, "");
        // Comes last, so that the list is complete when it is saved.
        Controller.SaveNotifications();
    }

    public static void SendNotification(string title, string body, DateTimeOffset deliveryTime, int? badgeNumber = null,
        bool reschedule = false, string? channelId = null, string smallIcon = "icon_0", string largeIcon = "app")
    {
        // The copy made by "with" keeps whatever else CreateNotification filled in. A null or
        // empty channel becomes CHANNEL_GENERIC.
        var notification = Controller.CreateNotification() with
        {
            Title = title,
            Body = body,
            Group = string.IsNullOrEmpty(channelId) ? CHANNEL_GENERIC : channelId,
            DeliveryTime = deliveryTime,
            SmallIcon = smallIcon,
            LargeIcon = largeIcon,
            BadgeNumber = badgeNumber,
        };
        // Reschedule belongs to the list entry, not to the notification, so it can only be set
        // once the entry exists.
        Controller.ScheduleNotification(notification).Reschedule = reschedule;
    }

    public static void CreatePlayReminder()
    {
        if (WantsReminders) Remind(PlayReminderSeconds, CHANNEL_REMINDER, Texts.play_reminder_title, Texts.play_reminder_body);
    }

    public static void CreateQuestNotification()
    {
        // GetRunningQuest also returns a quest whose time is up; its seconds left are then 0 and
        // Remind drops it.
        if (Helper_Quests.GetRunningQuest() is { } quest)
            Remind(Helper_Quests.GetQuestSecondsLeft(quest), CHANNEL_QUEST, Texts.quest_title, Texts.quest_body);
    }

    public static void CreateBlockerNotification()
    {
        // One reminder for each mine with time left, so several mines can give several reminders.
        foreach (var mine in Helper_Mines.PlayerMines)
            Remind(Helper_Mines.GetBlockerSecondsLeft(mine), CHANNEL_BLOCKER, Texts.blocker_title, Texts.blocker_body);
    }

    public static void CreateAdBoosterNotification()
    {
        // A booster with no time left hides the reminder of those before it; the next one takes its place.
        var soonest = Helper_Boosters.GetAllActiveSpecificBoosters(BoosterType.Ad)
            .Aggregate(0, (kept, booster) => kept == 0 ? booster.Duration : Math.Min(kept, booster.Duration));
        // Durations of 300, 120 and 500 give 120, and without active boosters the result is 0,
        // which Remind drops.
        Remind(soonest, CHANNEL_ADBOOSTER, Texts.adbooster_title, Texts.adbooster_body);
    }

    public static void CreateDailyLoginReminder()
    {
        if (!WantsReminders) return;

        // With tomorrow's offset, since the clocks may change overnight.
        var time = Time.DeviceLocal.Date.AddDays(1).AddHours(DailyReminderHour);
        // Due tomorrow at 16:00 local time, however late it is now: built at 23:50 it is 16 hours
        // and 10 minutes away, at 00:10 39 hours and 50 minutes, unless the clocks change.
        var due = new DateTimeOffset(time, World.Current.Clock.LocalTimeZone.GetUtcOffset(time));
        SendNotification(Texts.daily_login_title, Texts.daily_login_body, due, channelId: CHANNEL_REMINDER);
    }

    public static void TriggerTestNotification(int delay, string text) =>
        SendNotification(TestTitle, string.IsNullOrEmpty(text) ? $"Because you're a DEV. {delay}s after trigger" : text, In(delay));

    public static void TriggerTestNotification(bool reschedule) =>
        SendNotification(TestTitle, "Because you're a DEV. 15s after trigger.", In(15), reschedule: reschedule);

    public static void CancelPendingNotificationItem(PendingNotification item)
    {
        // Without an id there is nothing to cancel by, so the item is left as it is.
        if (item.Notification.Id is { } id) Controller.CancelNotification(id);
    }

    static void Remind(double seconds, string channel, string title, string body)
    {
        if (seconds > 0) SendNotification(title, body, In(seconds), channelId: channel);
    }

    // Timers end on a whole second. A reminder due any later could be thrown away by a rebuild that finds its timer over.
    static DateTimeOffset In(double seconds)
    {
        // Read once, so that the fraction cut off belongs to the same moment. At 12:00:00.7 with
        // 90 seconds to go, the result is 12:01:30 and not 12:01:30.7.
        var now = Time.DeviceLocal;
        return now.AddTicks(-(now.Ticks % TimeSpan.TicksPerSecond)).AddSeconds(Math.Round(seconds));
    }
}
