namespace Quorvale.Platform;

/// <summary>The phone's local notifications.</summary>
public interface INotificationPlatform
{
    /// <summary>A notification was delivered. Never raised inside a call.</summary>
    event Action<LocalNotification>? NotificationReceived;

    /// <summary>The first channel is the default one.</summary>
    void RegisterChannel(GameNotificationChannel channel);

    LocalNotification CreateNotification();

    /// <summary>An id that was not handed out or scheduled before.</summary>
    int NewId();

    /// <summary>Takes the place of a scheduled notification of the same id.</summary>
    void ScheduleNotification(LocalNotification notification);

    void CancelNotification(int id);

    void CancelAllScheduledNotifications();

    void DismissNotification(int id);

    void DismissAllDisplayedNotifications();

    void OnForeground();

    void OnBackground();

    /// <summary>The notification with which the player came back, if any. It is told only once.</summary>
    LocalNotification? TakeOpeningNotification();
}
