namespace Quorvale.Game.Shop;

// When each gift last paid out, by the game clock. These cool-downs are the game's own; the backend knows nothing of them.
public static partial class Helper_RewardedAds
{
    const string AdTimesKey = "AdTimes";

    public static void LoadAdTimes()
    {
        var json = Json.Stored<Dictionary<string, long>>(AdTimesKey);
        Log.Info("AdTimes: " + json);
        S.AdTimes = Json.Read<Dictionary<string, long>>(json) ?? S.AdTimes;
    }

    public static void SetAdTime(string placementName) => SetAdTime(placementName, Helper_Time.GetUtcTimestampNowSeconds());

    static void SetAdTime(string placementName, long time)
    {
        S.AdTimes[placementName] = time;
        var json = Json.Write(S.AdTimes);
        Phone.Store.SetString(AdTimesKey, json);
        Log.Info("Save AdTimes: " + json);
    }

    public static long GetAdTime(string placementName) => S.AdTimes.GetValueOrDefault(placementName);

    /// <summary>Whether a cool-down of so many seconds is over. One that is gets forgotten.</summary>
    /// <remarks>One that began after now, with the clock set ahead, begins now, or it would last until the clock caught up.</remarks>
    public static bool IsAdTimeReady(string placementName, int seconds)
    {
        var now = Helper_Time.GetUtcTimestampNowSeconds();
        if (GetAdTime(placementName) > now && Helper_Time.IsSet) SetAdTime(placementName, now);
        if (now < GetAdTime(placementName) + seconds) return false;
        S.AdTimes.Remove(placementName);
        return true;
    }
}
