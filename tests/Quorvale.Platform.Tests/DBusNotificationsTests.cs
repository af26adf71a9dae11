/*
 * Checks that notifications end up in the log when the bus address is missing, leads nowhere or
 * makes no sense.
 */
namespace Quorvale.Platform.Tests;

public sealed class DBusNotificationsTests
{
    [Theory]
    [InlineData(null)]
    [InlineData("unix:path=/nowhere/bus")]
    [InlineData("nonsense")]
    public void WithoutAServiceEveryNotificationIsLogged(string? busAddress)
    {
        var log = new MemoryLog();
        using var display = new DBusNotifications(busAddress, "", log);
        var channel = new GameNotificationChannel("id", "Quest", "");

        display.Show(new() { Id = 1, Title = "First", Body = "one" }, channel, () => { });
        display.Dismiss(1);
        display.Show(new() { Id = 2, Title = "Second", Body = "two" }, channel, () => { });

        // The lines may come late, so the test polls for the second; the first must be there by
        // then, although it was dismissed.
        Assert.True(SpinWait.SpinUntil(() => log.Contains("(Quest) Second: two"), TimeSpan.FromMinutes(1)));
        Assert.True(log.Contains("(Quest) First: one"));
    }
}
