/*
 * Keeps scheduled notifications in a list and hands each to the display once its time has come.
 * Nothing runs by itself: the host must call Update, which first passes on a click and then
 * delivers what is due through Deliver. A click may arrive on any thread, so it only waits in
 * _clicked for the next Update. If the game was in the background by then, TakeOpeningNotification
 * hands that notification out once.
 */
using Quorvale.Engine;

namespace Quorvale.Platform;

/// <summary>Keeps the schedule in memory, so nothing fires once the game is closed.</summary>
public sealed class LocalNotificationPlatform(TimeProvider clock, INotificationDisplay display) : INotificationPlatform
{
    readonly OrderedDictionary<string, GameNotificationChannel> _channels = [];
    readonly List<LocalNotification> _scheduled = [];
    readonly HashSet<int> _displayed = [];
    LocalNotification? _clicked;
    LocalNotification? _opening;
    bool _inBackground;
    int _lastId;

    public event Action<LocalNotification>? NotificationReceived;

    /// <summary>The player clicked a notification, and expects to see the game.</summary>
    public event Action? Opened;

    public IReadOnlyList<LocalNotification> Scheduled => _scheduled;

    public void RegisterChannel(GameNotificationChannel channel) => _channels[channel.Id] = channel;

    public LocalNotification CreateNotification() => new() { Group = _channels.Keys.FirstOrDefault("") };

    public int NewId() => ++_lastId;

    public void ScheduleNotification(LocalNotification notification)
    {
        var id = notification.Id ??= NewId();
        // An id that the caller brought raises the counter too: with the counter at 3, scheduling
        // id 7 makes NewId give 8.
        _lastId = Math.Max(_lastId, id);
        CancelNotification(id);
        notification.Scheduled = true;
        // The list holds a copy, so later changes to the caller's object don't reach it. Without a
        // time it is due now, but goes out with the next Update, not inside this call.
        _scheduled.Add(notification with { DeliveryTime = notification.DeliveryTime ?? clock.GetLocalNow() });
    }

    public void CancelNotification(int id) => _scheduled.RemoveAll(notification => notification.Id == id);

    public void CancelAllScheduledNotifications() => _scheduled.Clear();

    public void DismissNotification(int id)
    {
        if (_displayed.Remove(id)) display.Dismiss(id);
    }

    /// <summary>
    /// The copy is needed because DismissNotification removes from the set during the loop.
    /// </summary>
    public void DismissAllDisplayedNotifications() => _displayed.ToList().ForEach(DismissNotification);

    public void OnForeground() => _inBackground = false;

    public void OnBackground() => _inBackground = true;

    public LocalNotification? TakeOpeningNotification() => Interlocked.Exchange(ref _opening, null);

    /// <summary>Delivers what is due and passes on a click. The host keeps calling it while no frames run.</summary>
    public void Update()
    {
        if (Interlocked.Exchange(ref _clicked, null) is { } clicked)
        {
            _opening = _inBackground ? clicked : null;
            Opened?.Invoke();
        }

        var now = clock.GetUtcNow();
        // OrderBy reads the whole list before the first turn, so handlers may schedule or cancel
        // during the loop. Remove then fails for one cancelled meanwhile, and it is skipped.
        foreach (var due in _scheduled.Where(notification => notification.DeliveryTime <= now).OrderBy(due => due.DeliveryTime))
        {
            if (_scheduled.Remove(due)) Deliver(due);
        }
    }

    void Deliver(LocalNotification notification)
    {
        if (!_channels.TryGetValue(notification.Group, out var channel))
        {
            Log.Warning($"The notification \"{notification.Title}\" was dropped: there is no channel \"{notification.Group}\".");
            return;
        }
        if (channel.Style == GameNotificationChannel.NotificationStyle.None) return;

        _displayed.Add(notification.Id!.Value);
        display.Show(notification, channel, () => Volatile.Write(ref _clicked, notification));
        NotificationReceived?.Invoke(notification);
    }
}
