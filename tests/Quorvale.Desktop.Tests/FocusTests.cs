/*
 * Runs a headless game session on a manual clock and checks when it gains and loses focus, runs
 * frames, draws them and saves. The Tick helper moves the clock and then calls the driver, as a
 * window loop would. Inside the game a Listener puts each event into _heard and into the store, so
 * the tests compare either the list of events or, through OnDisk, what has reached the file.
 */
using Microsoft.Extensions.Time.Testing;

namespace Quorvale.Desktop.Tests;

public sealed class FocusTests : IDisposable
{
    static readonly DateTimeOffset Noon = new(2030, 1, 1, 12, 0, 0, TimeSpan.Zero);

    readonly TempFolder _folder = new();
    readonly FakeTimeProvider _clock = new(Noon);
    readonly List<string> _heard = [];
    readonly GameSession _session;
    readonly FrameDriver _driver;

    public FocusTests()
    {
        _session = new GameSession(new SessionOptions(_folder.Path, new MemoryLog())
        {
            Clock = _clock,
            Headless = true,
            CreateScene = () => World.Current.Scene.Root.Attach(new Listener(_heard)),
        });
        _driver = new FrameDriver(_session, _clock);
    }

    public void Dispose()
    {
        // The session keeps its files in the folder, so it has to end first.
        _session.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void MinimisingSavesAndStopsTheFramesUntilTheWindowIsRestored()
    {
        Tick(0.125);
        Tick(0.125, minimised: true);
        Assert.Equal("lost 12:00:00", OnDisk("focus"));
        Tick(600, minimised: true);
        // Brings a frame of 125 ms, not one of the ten minutes spent minimised.
        Tick(0.125);

        Assert.Equal(["gained 12:00:00", "frame 125", "lost 12:00:00", "gained 12:10:00", "frame 125"], _heard);
    }

    [Fact]
    public void ANotificationFallsDueWhileNoFramesRun()
    {
        _session.Notifications.RegisterChannel(new("channel", "Channel", ""));
        _session.Notifications.ScheduleNotification(_session.Notifications.CreateNotification() with { DeliveryTime = Noon.AddSeconds(30) });
        _session.Notifications.NotificationReceived += _ => _heard.Add($"notified {_clock.GetUtcNow():HH:mm:ss}");
        // Takes the clock to 12:00:50 in steps of ten seconds, past the due time at 12:00:30.
        for (var i = 0; i < 5; i++) Tick(10, minimised: true);

        Assert.Equal(["gained 12:00:00", "lost 12:00:10", "notified 12:00:30"], _heard);
    }

    [Fact]
    public void ALongFrameIsCappedAndASleepIsTimeAwayFromWhenItBegan()
    {
        Tick(60);
        // Two hours count as sleep: the loss is dated 12:01:00, when the last tick ran, and not
        // 14:01:00. The 60 seconds before only make a long frame, cut to 250 ms.
        Tick(7200);

        Assert.Equal(["gained 12:00:00", "frame 250", "lost 12:01:00", "gained 14:01:00", "frame 250"], _heard);
    }

    [Fact]
    public void FramesOfALoadRunWithoutWaitingForAFewSecondsAtMost()
    {
        var pace = TimeSpan.FromSeconds(1.0 / _session.World.TargetFrameRate);
        _session.World.IsLoading = true;
        Tick(0);
        Assert.Equal(TimeSpan.Zero, _driver.UntilNextTick);
        // Four seconds into the load there is still no wait; the next tick makes it six, and the
        // normal pace is back.
        Tick(4);
        Assert.Equal(TimeSpan.Zero, _driver.UntilNextTick);
        Tick(2);
        Assert.Equal(pace, _driver.UntilNextTick);

        _session.World.IsLoading = false;
        Tick(0);
        Assert.Equal(pace, _driver.UntilNextTick);
        // A new load gets a hurry of its own, but a minimised window waits half a second even so.
        _session.World.IsLoading = true;
        Tick(0, minimised: true);
        Assert.Equal(TimeSpan.FromSeconds(0.5), _driver.UntilNextTick);
        Tick(0);
        Assert.Equal(TimeSpan.Zero, _driver.UntilNextTick);
    }

    [Fact]
    public void FramesOfALoadAreAllRunButDrawnNoOftenerThanTheFrameRateAndEveryOtherFrameIs()
    {
        var pace = 1.0 / _session.World.TargetFrameRate;
        _session.World.IsLoading = true;
        // The hurry ends after five seconds, and with it the frames that are run but not shown.
        (double After, bool Drawn)[] frames =
            [(0, true), (pace * 0.4, false), (pace * 0.4, false), (pace * 0.4, true), (0, false), (pace, true), (5, true), (0, true)];
        var first = _session.World.Frame;
        // Tick runs as Assert.Equal goes through the second sequence, so the count below holds
        // only if that happens once. The three waits of 0.4 add up to 1.2 paces, which makes the
        // fourth frame the first one due after the drawing at 0.
        Assert.Equal(frames.Select(frame => frame.Drawn), frames.Select(frame => Tick(frame.After)));
        // Those not shown are run all the same, for a load takes its steps a frame apart.
        Assert.Equal(first + frames.Length, _session.World.Frame);

        _session.World.IsLoading = false;
        Assert.Equal([true, true], [Tick(0), Tick(0)]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void QuittingLosesTheFocusOnceBeforehand(bool minimised)
    {
        Tick(0, minimised);
        _session.Quit();

        // Only the case that isn't minimised has a frame line, so such lines are left out for both
        // to match.
        Assert.Equal(["gained 12:00:00", "lost 12:00:00", "quit"], _heard.Where(line => !line.StartsWith("frame")));
    }

    [Fact]
    public void WhatAFrameStoredReachesTheDiskUnasked()
    {
        Tick(0.125);
        // No tick follows: the clock alone has to bring about the write.
        _clock.Advance(TimeSpan.FromSeconds(1));

        Assert.Equal("frame 125", OnDisk("frame"));
    }

    bool Tick(double after, bool minimised = false)
    {
        _clock.Advance(TimeSpan.FromSeconds(after));
        _driver.Tick(minimised);
        return _driver.DrawsThisFrame;
    }

    string OnDisk(string key)
    {
        // A second store on the same file sees only what the session has written out, not what it
        // may still hold in memory.
        using var store = new LocalStore(_folder.File("local.db"), _clock, _ => { }, durable: false);
        return store.GetString(key);
    }

    sealed class Listener(List<string> heard) : Component
    {
        protected override void OnUpdate() => Note("frame", $"frame {Time.Delta * 1000:0}");

        protected override void OnFocus(bool hasFocus) => Note("focus", $"{(hasFocus ? "gained" : "lost")} {Time.Device:HH\\:mm\\:ss}");

        protected override void OnQuit() => Note("quit", "quit");

        void Note(string key, string line)
        {
            heard.Add(line);
            Phone.Store.SetString(key, line);
        }
    }
}
