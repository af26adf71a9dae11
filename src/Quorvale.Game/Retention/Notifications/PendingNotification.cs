namespace Quorvale.Game.Retention;

/// <summary>A notification that is queued or scheduled, and has not been seen delivered, cancelled or expired.</summary>
public sealed class PendingNotification(LocalNotification notification)
{
    public LocalNotification Notification { get; } = notification;
    public bool Reschedule { get; set; }
}
