/*
 * Carries pending notifications to the platform and to the saved list, and brings them back.
 * SaveNotifications schedules, filters and writes; RestoreSaved reads the list again; ExpireQueued
 * takes out what has come due and reports it. The flags in Mode decide which of these steps do
 * anything.
 */
using static Quorvale.Game.Retention.OperatingMode;

namespace Quorvale.Game.Retention;

// The pending list's way to the phone and to the file, and back.
public sealed partial class GameNotificationController
{
    public static readonly TimeSpan MinimumNotificationTime = TimeSpan.FromSeconds(2);

    IEnumerable<LocalNotification> Notifications => PendingNotifications.Select(pending => pending.Notification);

    public void SaveNotifications()
    {
        // Scheduling comes first because IsWorthSaving may go by the Scheduled flag.
        ScheduleNotifications();
        FilterNotifications();
        List<LocalNotification> saved = [.. Notifications.Where(IsWorthSaving)];
        Serializer.Serialize(saved);
        Log.Info($"<color=olive>SaveNotifications</color> - {saved.Count} saved");
    }

    public void ScheduleNotifications()
    {
        if (!Mode.HasFlag(Queue)) return;

        // Drops what is due too soon and hands out badge numbers before the platform gets the
        // rest.
        FilterNotifications();
        foreach (var queued in Notifications.Reverse().Where(notification => !notification.Scheduled))
            Platform.ScheduleNotification(queued);
    }

    public void FilterNotifications()
    {
        if (!Mode.HasFlag(Queue)) return;

        var earliest = Time.Device + MinimumNotificationTime;
        // Something unscheduled and due in 1 second is dropped. Without a delivery time the
        // comparison is false, so it stays.
        PendingNotifications.RemoveAll(pending => !pending.Notification.Scheduled && pending.Notification.DeliveryTime < earliest);
        // A single badge number already set, by the caller or an earlier pass, stops the numbering
        // for the whole list.
        if (!AutoBadging || Notifications.Any(notification => notification.BadgeNumber is not null)) return;

        // Sorted by due time with the undated last, so unscheduled ones for 9:00 and 10:00 get
        // badges 1 and 2, and an undated one gets none.
        PendingNotifications.Sort((a, b) => DueTime(a).CompareTo(DueTime(b)));
        foreach (var (index, queued) in Notifications.Where(each => each is { Scheduled: false, DeliveryTime: not null }).Index())
            queued.BadgeNumber = index + 1;

        static DateTimeOffset DueTime(PendingNotification pending) => pending.Notification.DeliveryTime ?? DateTimeOffset.MaxValue;
    }

    /// <summary>
    /// If the list is cleared on foregrounding, dated ones are kept only for rescheduling.
    /// Otherwise only those already scheduled are saved.
    /// </summary>
    bool IsWorthSaving(LocalNotification notification) => Mode.HasFlag(ClearOnForegrounding)
        ? Mode.HasFlag(RescheduleAfterClearing) && notification.DeliveryTime is not null
        : notification.Scheduled;

    /// <summary>False when there is no saved list, or the mode makes no use of it.</summary>
    bool RestoreSaved()
    {
        var saved = Serializer.Deserialize();
        var clears = Mode.HasFlag(ClearOnForegrounding);
        if (clears) Log.Info("<i>Clearing all notifications</i>");
        if (saved is null || clears && !Mode.HasFlag(RescheduleAfterClearing)) return false;

        // Skips what has come due meanwhile, and what has no date, as null is never later than
        // now.
        foreach (var notification in saved.Where(notification => notification.DeliveryTime > Time.Device))
        {
            if (clears) ScheduleNotification(notification).Reschedule = true;
            else PendingNotifications.Add(new PendingNotification(notification));
        }
        return true;
    }

    void ExpireQueued()
    {
        if (!Mode.HasFlag(Queue)) return;

        // Reverse copies the matches before the first one is handed out, so removing from the list
        // inside the loop doesn't break the enumeration.
        foreach (var expired in PendingNotifications.Where(pending => pending.Notification.DeliveryTime < Time.Device).Reverse())
        {
            PendingNotifications.Remove(expired);
            LocalNotificationExpired?.Invoke(expired);
        }
    }
}
