using Quorvale.Game.Retention;
using Quorvale.Testing;

namespace Quorvale.Desktop.Tests;

/// <summary>The real game on a virtual desktop whose notification service is real too.</summary>
public sealed class DesktopNotificationTests : IDisposable
{
    // Time for the game to start, log in and be minimised, also on a busy machine.
    static readonly TimeSpan Lead = TimeSpan.FromSeconds(60);

    readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [NotificationServiceFact]
    public void AQuestThatEndsWhileTheGameIsMinimisedIsShownByTheDesktop()
    {
        var end = StartAQuestThatEndsIn(Lead);
        using var desktop = new VirtualDesktop(openGL: false);
        using var service = new NotificationService(desktop.Display);
        using var game = GameProcess.OnBus(desktop.Display, service.Address, _folder.Path);
        game.WaitUntil(() => game.Log.Contains("LoginComplete"), "the player is logged in");
        var window = "";
        game.WaitUntil(() => (window = desktop.Do("search --onlyvisible --name ^Quorvale$")) != "", "the window opens");
        // Reminders are built every 10 s, and only while the game has the focus.
        game.WaitUntil(() => game.Log.Contains("SaveNotifications"), "the reminders are built");
        desktop.Do($"windowminimize {window}");
        game.WaitUntil(() => game.Log.Contains("hasFocus=False"), "the focus is lost");

        game.WaitUntil(() => service.Shown.Contains("Quest complete!"), "the desktop shows the reminder");

        // The reminder may come up to a second early: the game lets its timers end on whole seconds.
        Assert.InRange(DateTimeOffset.UtcNow, end.AddSeconds(-1), end.AddSeconds(30));
        Assert.Contains("Quorvale", service.Shown);
        Assert.Contains("Your knights are back", service.Shown);
        Assert.DoesNotContain("The desktop shows no notifications", game.Log);
    }

    // Starts the shortest quest so long ago that it ends a lead's time from now, and gives the moment it ends.
    DateTimeOffset StartAQuestThatEndsIn(TimeSpan lead)
    {
        var left = Stage.Early.WriteTo(_folder.Path, DateTimeOffset.UtcNow.AddHours(-1));
        using var model = TestGame.Start(options: new TestOptions { Folder = _folder.Path, Clock = new ManualClock(left) });
        var quest = Helper_Quests.Quests.QuestList.MinBy(quest => quest.Duration)!;
        model.Clock.Advance(DateTimeOffset.UtcNow + lead - TimeSpan.FromSeconds(quest.Duration) - model.Clock.GetUtcNow());
        Helper_Quests.StartQuest(quest);
        model.RunUntil(Helper_Quests.IsAnyQuestRunning);
        model.Session.Quit();
        return DateTimeOffset.FromUnixTimeSeconds(quest.StartTimestamp + (long)quest.Duration);
    }
}
