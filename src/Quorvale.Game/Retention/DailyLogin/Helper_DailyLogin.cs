namespace Quorvale.Game.Retention;

/// <summary>One reward every 24 hours. The backend decides which day of the calendar comes next, and pays it.</summary>
public static class Helper_DailyLogin
{
    sealed class State : IAccountState
    {
        public readonly DailyLoginData Data = new();
        public readonly ExclusiveScript Script = new("CollectDailyLogin");
    }

    static State S => World.Current.Get<State>();

    public static DailyLoginData DailyLoginData => S.Data;

    public static void CreateDailyLogin()
    {
        Log.Info("<color=cyan>Create daily login</color>");
        var json = Helper_PlayerData.GetUserData(GlobalStrings.PLAYERDATA_KEY_DAILYLOGIN);
        if (!Helper_General.CheckJson(json)) return;
        if (Json.Read<DailyLoginData>(json) is { } progress) Adopt(progress);
        else Log.Error("JsonConvert.DeserializeObject error: DeserializeObject<DailyLoginData> is null...");
    }

    public static int GetHighestNumberCollected() => DailyLoginData.LastNumber;

    /// <summary>Never more than a day, even while the last collection lies ahead of the device clock.</summary>
    public static int GetCollectSecondsLeft()
    {
        var now = Helper_Time.GetClientUtcTimestampNowSeconds() * 1000;
        var due = Math.Min(DailyLoginData.LastTimestamp, now) + TimeSpan.MillisecondsPerDay;
        return (int)Math.Clamp((due - now) / 1000, 0, int.MaxValue);
    }

    public static bool CanCollectNext() => GetCollectSecondsLeft() <= 0;

    /// <summary>Whether the last reward was collected much later than now, which a clock put back makes wait on and on.</summary>
    public static bool IsCollectionAhead() =>
        DailyLoginData.LastTimestamp > Helper_Time.GetClientUtcTimestampNowMilliseconds() + Helper_Time.SlackSeconds * 1000L;

    public static void Collect()
    {
        var script = S.Script;
        if (script.IsBusy)
        {
            Log.Error("Already collecting daily login...");
            script.ReportError(MessageDisplayStyle.none);
            return;
        }
        // A request that fails was not carried out, as when the backend can't write: the player is told, and may collect again.
        script.Call(new { }, Answered, () => Failed(MessageDisplayStyle.error));
        SavegameController.Instance.Save(false);

        void Answered(ScriptAnswer answer)
        {
            var result = answer.Read<CollectDailyLoginResult>();
            if (result?.Rewards is null)
            {
                if (result is not null) Log.Error("CollectDailyLoginResult is null...");
                Failed(MessageDisplayStyle.none);
                return;
            }
            Adopt(result);
            AddRewards(result.Rewards);
            script.ReportSuccess();
            Helper_MenuEvents.RaiseDailyLoginUpdatedEvent();
        }

        void Failed(MessageDisplayStyle style)
        {
            script.ReportError(style);
            Helper_MenuEvents.RaiseDailyLoginUpdatedEvent();
        }
    }

    public static void AddRewards(List<CustomReward> rewards) => Helper_Rewards.GrantRewards(rewards);

    static void Adopt(DailyLoginData progress) =>
        (DailyLoginData.LastNumber, DailyLoginData.LastTimestamp) = (progress.LastNumber, progress.LastTimestamp);
}
