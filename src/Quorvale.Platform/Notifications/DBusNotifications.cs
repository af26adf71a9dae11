using System.Collections.Concurrent;
using Quorvale.Engine;
using Tmds.DBus.Protocol;

namespace Quorvale.Platform;

/// <summary>Shows notifications through the desktop's service on the session bus, and logs those that it doesn't take.</summary>
/// <param name="findBus">Gives the bus's address, or null for none. Asked once, when the first notification is on its way.</param>
public sealed class DBusNotifications(Func<string?> findBus, string iconPath, ILogSink log) : INotificationDisplay, IDisposable
{
    const string Service = "org.freedesktop.Notifications", ObjectPath = "/org/freedesktop/Notifications";

    // A key and a label. "default" stands for a click on the notification itself.
    static readonly string[] Actions = ["default", "Quorvale"];

    readonly LoggedNotifications _fallback = new(log);
    // Finding the desktop's bus may ask the display, which is busy while the game starts.
    readonly Lazy<string?> _busAddress = new(findBus);
    readonly ConcurrentDictionary<int, Shown> _shown = [];
    DBusConnection? _bus;
    Task _requests = Task.CompletedTask;

    public DBusNotifications(string? busAddress, string iconPath, ILogSink log)
        : this(() => busAddress, iconPath, log)
    {
    }

    /// <summary>The bus of the player's desktop, if it has one.</summary>
    public static string? SessionBus => OperatingSystem.IsLinux() ? DBusAddress.Session : null;

    public void Show(LocalNotification notification, GameNotificationChannel channel, Action clicked) => Request(async bus =>
    {
        var number = await bus.CallMethodAsync(Notify(bus, notification, channel), (reply, _) => reply.GetBodyReader().ReadUInt32());
        _shown[notification.Id!.Value] = new Shown(number, clicked);
    }, failed: () => _fallback.Show(notification, channel, clicked));

    public void Dismiss(int id) => Request(bus =>
        _shown.TryRemove(id, out var shown) ? bus.CallMethodAsync(CloseNotification(bus, shown.Number)) : Task.CompletedTask);

    public void Dispose() => _bus?.Dispose();

    // One after the other, so that a dismissal can't overtake its notification.
    void Request(Func<DBusConnection, Task> send, Action? failed = null)
    {
        _requests = _requests.ContinueWith(async _ =>
        {
            if (_busAddress.Value is not { } busAddress)
            {
                failed?.Invoke();
                return;
            }
            try
            {
                await send(_bus ?? await Connect(busAddress));
            }
            catch (Exception e)
            {
                // Whatever went wrong, it must only cost the popup. The next request tries again.
                if (e is DBusConnectionException) Interlocked.Exchange(ref _bus, null)?.Dispose();
                if (failed is null) return;
                log.Write(LogLevel.Info, $"The desktop shows no notifications: {e.Message}");
                failed();
            }
        }, TaskScheduler.Default).Unwrap();
    }

    async Task<DBusConnection> Connect(string address)
    {
        var bus = _bus = new DBusConnection(address);
        await bus.ConnectAsync();
        var clicks = new MatchRule { Type = MessageType.Signal, Interface = Service, Path = ObjectPath, Member = "ActionInvoked" };
        await bus.AddMatchAsync(clicks, (signal, _) => signal.GetBodyReader().ReadUInt32(), OnClick, emitOnCapturedContext: false);
        return bus;
    }

    void OnClick(Notification<uint> click)
    {
        if (!click.HasValue) return;
        var number = click.Value;
        _shown.Values.FirstOrDefault(shown => shown.Number == number)?.Clicked();
    }

    MessageBuffer Notify(DBusConnection bus, LocalNotification notification, GameNotificationChannel channel)
    {
        using var writer = bus.GetMessageWriter();
        writer.WriteMethodCallHeader(Service, ObjectPath, Service, "Notify", "susssasa{sv}i");
        writer.WriteString("Quorvale");
        writer.WriteUInt32(0); // It replaces no other.
        writer.WriteString(iconPath);
        writer.WriteString(notification.Title);
        // The body may be read as markup.
        writer.WriteString(notification.Body.Replace("&", "&amp;").Replace("<", "&lt;"));
        writer.WriteArray(Actions);
        writer.WriteDictionary(new Dictionary<string, VariantValue>
        {
            ["suppress-sound"] = channel.Style == GameNotificationChannel.NotificationStyle.NoSound,
        });
        writer.WriteInt32(-1); // It stays for as long as the desktop likes.
        return writer.CreateMessage();
    }

    static MessageBuffer CloseNotification(DBusConnection bus, uint number)
    {
        using var writer = bus.GetMessageWriter();
        writer.WriteMethodCallHeader(Service, ObjectPath, Service, "CloseNotification", "u");
        writer.WriteUInt32(number);
        return writer.CreateMessage();
    }

    sealed record Shown(uint Number, Action Clicked);
}
