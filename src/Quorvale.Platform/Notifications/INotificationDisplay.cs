using Quorvale.Engine;

namespace Quorvale.Platform;

/// <summary>Where a notification that has fallen due appears. No call waits.</summary>
public interface INotificationDisplay
{
    /// <summary>Shows it. If the player clicks it, <paramref name="clicked"/> runs, on any thread.</summary>
    void Show(LocalNotification notification, GameNotificationChannel channel, Action clicked);

    void Dismiss(int id);
}

/// <summary>For a computer without a notification service.</summary>
public sealed class LoggedNotifications(ILogSink log) : INotificationDisplay
{
    public void Show(LocalNotification notification, GameNotificationChannel channel, Action clicked) =>
        log.Write(LogLevel.Info, $"<color=olive>Notification</color> ({channel.Name}) {notification.Title}: {notification.Body}");

    public void Dismiss(int id)
    {
    }
}
