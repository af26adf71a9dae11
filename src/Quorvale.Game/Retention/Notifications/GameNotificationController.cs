/*
 * Keeps PendingNotifications, the game's own list, in step with Platform, which does the
 * scheduling and displaying. OnStart calls Initialize, and until that has run Platform throws.
 * Focus changes then drive the rest: gaining focus leads to OnForegrounding, which restores what
 * was saved, wipes it and lets Helper_Notifications build a new set through ScheduleNotification,
 * while losing focus leads to OnBackgrounding. In the foreground, OnNotificationReceived takes
 * delivered entries off the list, matching them by id.
 */
namespace Quorvale.Game.Retention;

/// <summary>The game's front to the phone's notifications. Which reminders exist is up to <see cref="Helper_Notifications"/>.</summary>
public sealed partial class GameNotificationController : Singleton<GameNotificationController>
{
    public const string CHANNEL_GENERIC = "game_channel", CHANNEL_REMINDER = "reminder_channel", CHANNEL_QUEST = "quest_channel";
    public const string CHANNEL_ADBOOSTER = "adbooster_channel", CHANNEL_BLOCKER = "blocker_channel";
    public const string CHANNEL_NEWS = "news_channel", CHANNEL_DAILYLOGIN = "dailylogin_channel";
    public const string DefaultFilename = "notifications.bin";

    bool _inForeground = true;

    public event Action<PendingNotification>? LocalNotificationDelivered = pending => LogEvent("OnDelivered", pending);
    public event Action<PendingNotification>? LocalNotificationExpired = pending => LogEvent("OnExpired", pending);

    public bool Initialized { get; private set; }
    public List<PendingNotification> PendingNotifications { get; } = [];
    public NotificationFile Serializer { get; set; } = new(Path.Combine(Phone.DataFolder, DefaultFilename));
    public OperatingMode Mode { get; set; }
    public bool AutoBadging { get; set; } = true;

    /// <summary>
    /// Going through this property instead of Phone.Notifications makes a call that comes before
    /// Initialize fail at once.
    /// </summary>
    public INotificationPlatform Platform =>
        Initialized ? Phone.Notifications : throw new InvalidOperationException("Must call Initialize() first.");

    /// <summary>
    /// A second call throws, because a doubled subscription to NotificationReceived would handle
    /// each delivery twice.
    /// </summary>
    public void Initialize(params GameNotificationChannel[] channels)
    {
        if (Initialized) throw new InvalidOperationException("NotificationsManager already initialized.");

        Log.Info("<color=olive>GameNotificationController.Initialize</color>");
        // Must come before the loop, since Platform throws while this is still false.
        Initialized = true;
        foreach (var channel in channels) Platform.RegisterChannel(channel);
        Platform.NotificationReceived += OnNotificationReceived;
        // Starting counts as coming to the front, so what an earlier run saved is dealt with here
        // without waiting for a focus change.
        OnForegrounding();
    }

    public LocalNotification CreateNotification() => Platform.CreateNotification();

    /// <summary>
    /// Returns the new list entry, on which the caller can still set Reschedule.
    /// </summary>
    public PendingNotification ScheduleNotification(LocalNotification notification)
    {
        // Read before anything else, so that an uninitialized controller throws in queue mode too,
        // before the list has changed.
        var platform = Platform;
        // In queue mode a timed notification only gets an id, unless it has one already, and waits
        // in the list. Without a delivery time it goes to the phone at once, whatever the mode.
        if (Mode.HasFlag(OperatingMode.Queue) && notification.DeliveryTime is not null) notification.Id ??= platform.NewId();
        else platform.ScheduleNotification(notification);

        var pending = new PendingNotification(notification);
        PendingNotifications.Add(pending);
        return pending;
    }

    public void CancelNotification(int id)
    {
        // The phone is told even if the list holds no entry with this id.
        Platform.CancelNotification(id);
        if (FindPending(id) is { } pending) PendingNotifications.Remove(pending);
    }

    public void CancelAllNotifications()
    {
        Platform.CancelAllScheduledNotifications();
        PendingNotifications.Clear();
    }

    public void DismissNotification(int id) => Platform.DismissNotification(id);

    public void DismissAllNotifications() => Platform.DismissAllDisplayedNotifications();

    public void OnForegrounding()
    {
        Log.Info("<color=olive>GameNotificationController.OnForegrounding</color>");
        // Emptied before RestoreSaved runs, so that entries from before the pause do not linger.
        PendingNotifications.Clear();
        Platform.OnForeground();
        // On false the method ends here, and nothing is cancelled, dismissed or rebuilt.
        if (!RestoreSaved()) return;

        // Has to come before the cancelling and dismissing below, while the phone's notifications
        // are still untouched.
        if (Phone.Device.Platform == DevicePlatform.Android) ReportOpeningNotification();
        CancelAllNotifications();
        DismissAllNotifications();
        Helper_Notifications.CreateOnCloseNotifications();
    }

    public void OnBackgrounding()
    {
        Log.Info("<color=olive>GameNotificationController.OnBackgrounding</color>");
        Platform.OnBackground();
    }

    public void OnNotificationReceived(LocalNotification notification)
    {
        // In the background the entry stays in the list and no event is raised.
        if (!_inForeground) return;

        Log.Info($"<color=olive>OnNotificationReceived</color> - Id={notification.Id}, Title={notification.Title}");
        if (FindPending(notification.Id) is not { } pending) return;
        // Raised before the removal, so handlers still find the entry in PendingNotifications.
        LocalNotificationDelivered?.Invoke(pending);
        PendingNotifications.Remove(pending);
    }

    protected override void OnStart() => Initialize(
        new GameNotificationChannel(CHANNEL_GENERIC, "Other", "Other notifications"),
        new GameNotificationChannel(CHANNEL_REMINDER, "Reminder", "Reminder notifications"),
        new GameNotificationChannel(CHANNEL_QUEST, "Quest", "Quest notifications"),
        new GameNotificationChannel(CHANNEL_ADBOOSTER, "Video booster", "Video booster notifications"),
        new GameNotificationChannel(CHANNEL_BLOCKER, "Dungeon blocker", "Dungeon blocker notifications"),
        new GameNotificationChannel(CHANNEL_NEWS, "News", "News notifications"),
        new GameNotificationChannel(CHANNEL_DAILYLOGIN, "Daily Reward", "Reminder notifications"));

    protected override void OnUpdate() => ExpireQueued();

    protected override void OnFocus(bool hasFocus)
    {
        // A focus change that comes before Initialize is ignored, because both handlers use
        // Platform, which would throw.
        if (!Initialized) return;

        _inForeground = hasFocus;
        if (hasFocus) OnForegrounding();
        else OnBackgrounding();
    }

    protected override void OnDestroy()
    {
        if (!Initialized) return;

        // Takes the same path as losing focus, and must run while Initialized still lets Platform
        // be read.
        OnBackgrounding();
        Platform.NotificationReceived -= OnNotificationReceived;
        _inForeground = false;
    }

    static void LogEvent(string name, PendingNotification pending) =>
        Log.Info($"<color=olive>Notification {name}</color> - {pending.Notification.Title}, {pending.Notification.Body}");

    // Coming back must rebuild the reminders even when the report fails.
    void ReportOpeningNotification()
    {
        try
        {
            if (Platform.TakeOpeningNotification() is not { } opening) return;

            Log.Info($"<color=olive>OpenByThisNotification:</color> Channel={opening.Group}, Group={opening.Group}, "
                + $"Title={opening.Title}, Text={opening.Body}");
            Helper_Analytics.SendNotificationOpened(opening.Group);
        }
        catch (Exception)
        {
            Log.Info("<color=olive>OpenByThisNotification:</color> null");
        }
    }

    PendingNotification? FindPending(int? id) => PendingNotifications.Find(pending => pending.Notification.Id == id);
}
