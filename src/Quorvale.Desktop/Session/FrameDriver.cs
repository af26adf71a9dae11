namespace Quorvale.Desktop;

/// <summary>Runs the frames of a game, and turns what happens to a desktop window into what would happen on a phone.</summary>
sealed class FrameDriver(GameSession session, TimeProvider clock)
{
    public static readonly TimeSpan LongestFrame = TimeSpan.FromSeconds(0.25);
    public static readonly TimeSpan LongestGap = TimeSpan.FromMinutes(1);

    static readonly TimeSpan MinimisedPace = TimeSpan.FromSeconds(0.5);

    // A login that stops to ask the player something must not keep a core busy.
    static readonly TimeSpan LongestHurry = TimeSpan.FromSeconds(5);

    // Frames are timed by the steady clock, but that stands still while the computer sleeps.
    long _lastTick = clock.GetTimestamp();
    DateTimeOffset _lastTickTime = clock.GetUtcNow();
    long? _loadingSince;
    long? _drawnAt;

    public TimeSpan UntilNextTick
    {
        get
        {
            if (IsHurrying(clock.GetTimestamp())) return TimeSpan.Zero;
            var pace = session.World.HasFocus ? FramePace : MinimisedPace;
            return TimeSpan.FromTicks(Math.Max(0, (pace - clock.GetElapsedTime(_lastTick)).Ticks));
        }
    }

    /// <summary>
    /// Whether the frame just run is to be drawn. A load runs its frames as fast as they go, far faster than a screen shows
    /// them, so of those only one a frame's time after the last drawn is.
    /// </summary>
    public bool DrawsThisFrame { get; private set; }

    TimeSpan FramePace => TimeSpan.FromSeconds(1.0 / Math.Max(1, session.World.TargetFrameRate));

    public void Tick(bool minimised)
    {
        var (tick, time) = (clock.GetTimestamp(), clock.GetUtcNow());
        var elapsed = clock.GetElapsedTime(_lastTick, tick);
        if (time - _lastTickTime > LongestGap) session.LoseFocusAt(_lastTickTime);
        (_lastTick, _lastTickTime) = (tick, time);

        _loadingSince = session.World.IsLoading && !minimised ? _loadingSince ?? tick : null;
        DrawsThisFrame = !IsHurrying(tick) || _drawnAt is not { } drawn || clock.GetElapsedTime(drawn, tick) >= FramePace;
        if (DrawsThisFrame) _drawnAt = tick;
        session.SetFocus(!minimised);
        if (minimised) session.Notifications.Update();
        else session.World.Step((float)Math.Min(elapsed.TotalSeconds, LongestFrame.TotalSeconds));
    }

    bool IsHurrying(long now) => _loadingSince is { } since && clock.GetElapsedTime(since, now) < LongestHurry;
}
