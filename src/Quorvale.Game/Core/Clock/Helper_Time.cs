namespace Quorvale.Game.Core;

/// <summary>The game clock (the server's last word plus the frames since), and the moment each mine was left.</summary>
public static class Helper_Time
{
    internal const string LeaveTimesKey = "y25uejw9";

    /// <summary>
    /// How far a stamp that the backend set may lie ahead of the device clock and still be counted from now, without a login to
    /// set it right: two clocks never quite agree, and a clock put back a second is not worth a login.
    /// </summary>
    public const int SlackSeconds = 60;

    sealed class State
    {
        public DateTimeOffset Clock = DateTimeOffset.MinValue;
        public bool IsSet;
    }

    sealed class AccountState : IAccountState { public Dictionary<int, long> LeaveTimes = []; }

    static State S => World.Current.Get<State>();
    static AccountState Account => World.Current.Get<AccountState>();

    /// <summary>An ad or a purchase takes the focus, but the player has not left, so no offline gold is due.</summary>
    internal static bool IsAwayForAdOrPurchase => AdController.Instance.IsWatchingAd || IAPController.Instance.IsBuying;

    /// <summary>Sets the game clock from the server, and then asks for the offline gold of the time that it skipped.</summary>
    public static void GetTime()
    {
        Log.Info("<color=green>GetTimeRequest...</color>");
        Helper_Bridge.Api.GetTime(new GetTimeRequest(), OnTime, error =>
        {
            Log.Error(error.ErrorMessage);
            Helper_Bridge.RaiseCallbackError("", PlayFabAPIMethods.GetTime, MessageDisplayStyle.none);
        });
    }

    /// <summary>Whether the server has told the time yet. Until it has, the game clock counts from the year 1.</summary>
    public static bool IsSet => S.IsSet;

    public static void IncreaseTime() => Advance(Time.Delta);

    public static void AddTime(float seconds)
    {
        Advance(seconds);
        Log.Info($"Time added: {seconds.ToText()} seconds");
        Log.Info($"{S.Clock:u} - {Time.Device:u}");
    }

    public static long GetUtcTimestampNowSeconds() => S.Clock.ToUnixTimeSeconds();

    public static long GetUtcTimestampNowMilliseconds() => S.Clock.ToUnixTimeMilliseconds();

    public static long GetClientUtcTimestampNowSeconds() => Time.Device.ToUnixTimeSeconds();

    public static long GetClientUtcTimestampNowMilliseconds() => Time.Device.ToUnixTimeMilliseconds();

    public static void Load()
    {
        var json = Json.Stored<Dictionary<int, long>>(LeaveTimesKey);
        Log.Info("OfflineTime: " + json);
        if (Json.Read<Dictionary<int, long>>(json) is { } leaveTimes)
            Account.LeaveTimes = leaveTimes;
        Save();
    }

    public static void Save()
    {
        var json = Json.Write(Account.LeaveTimes);
        Log.Info("OfflineTime: " + json);
        Phone.Store.SetString(LeaveTimesKey, json);
    }

    /// <summary>The seconds since a mine was left; negative when that moment lies ahead of the game clock.</summary>
    public static int GetOfflineSeconds(int mineNumber)
    {
        if (!Account.LeaveTimes.TryGetValue(mineNumber, out var left))
        {
            Log.Info("Offline time not found for mine " + mineNumber);
            return 0;
        }

        // A span of over 68 years can only come from a clock that had not been set yet.
        var seconds = GetUtcTimestampNowSeconds() - left;
        return seconds is >= int.MinValue and <= int.MaxValue ? (int)seconds : 0;
    }

    public static void SaveOfflineTime(int mineNumber)
    {
        Account.LeaveTimes[mineNumber] = GetUtcTimestampNowSeconds();
        Save();
    }

    static void OnTime(GetTimeResult result)
    {
        Log.Info("<color=green>GetTimeRequest success!</color>");
        (S.Clock, S.IsSet) = (new DateTimeOffset(result.Time.Ticks, TimeSpan.Zero), true);
        Log.Info($"Server={S.Clock:u}, Client={Time.Device:u}");
        if (LoginController.Instance.LoggedIn && !IsAwayForAdOrPurchase)
            MineController.Instance.RequestOfflineGold();
        Helper_Bridge.RaiseCallbackSuccess("", PlayFabAPIMethods.GetTime, MessageDisplayStyle.success);
    }

    static void Advance(float seconds) =>
        S.Clock += TimeSpan.FromMilliseconds((long)MathF.Round(seconds * 1000, MidpointRounding.AwayFromZero));
}
