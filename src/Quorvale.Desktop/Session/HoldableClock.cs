namespace Quorvale.Desktop;

/// <summary>A clock that can be made to show another moment for a while.</summary>
sealed class HoldableClock(TimeProvider clock) : TimeProvider
{
    public DateTimeOffset? HeldAt { get; set; }

    public override TimeZoneInfo LocalTimeZone => clock.LocalTimeZone;
    public override long TimestampFrequency => clock.TimestampFrequency;

    public override DateTimeOffset GetUtcNow() => HeldAt ?? clock.GetUtcNow();

    public override long GetTimestamp() => clock.GetTimestamp();

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
        clock.CreateTimer(callback, state, dueTime, period);
}
