namespace Quorvale.BackendService;

/// <summary>A missed day costs nothing, and the calendar starts over after its last day.</summary>
static class DailyLoginScript
{
    // The game counts down in whole seconds, and so offers the button up to 999 ms early.
    const long WaitMilliseconds = 24 * 60 * 60 * 1000 - 999;

    public sealed record Progress
    {
        public int LastNumber { get; init; } = -1;
        public long LastTimestamp { get; init; }
    }

    public static object? Collect(Player player)
    {
        var last = Settle(player);
        var now = player.Scope.Milliseconds;
        if (now < last.LastTimestamp + WaitMilliseconds) return null;

        var calendar = player.Design.DailyLogin;
        var day = calendar.FirstOrDefault(next => next.Number > last.LastNumber) ?? calendar[0];
        player.Data.Write(PlayerData.DailyLogin, new Progress { LastNumber = day.Number, LastTimestamp = now });
        return new { LastNumber = day.Number, LastTimestamp = now, Rewards = Grants.Pay(player, day.Rewards) };
    }

    /// <summary>
    /// A collection stamped after now, by a clock that was set ahead and then put right, counts as made now: else the next one
    /// would wait until the clock caught up.
    /// </summary>
    public static Progress Settle(Player player)
    {
        var last = player.Data.Read<Progress>(PlayerData.DailyLogin);
        if (last.LastTimestamp <= player.Scope.Milliseconds) return last;
        last = last with { LastTimestamp = player.Scope.Milliseconds };
        player.Data.Write(PlayerData.DailyLogin, last);
        return last;
    }
}
