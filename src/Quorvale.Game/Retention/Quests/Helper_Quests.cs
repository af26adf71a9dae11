namespace Quorvale.Game.Retention;

/// <summary>Mirrors the backend's list of timed quests. The device clock tells how far the started one has come.</summary>
public static partial class Helper_Quests
{
    sealed class State : IAccountState
    {
        public readonly Quests Quests = new();
        public readonly ExclusiveScript Start = new("StartQuest"), Collect = new("CollectQuest");
    }

    static State S => World.Current.Get<State>();
    static long Now => Helper_Time.GetClientUtcTimestampNowSeconds();

    public static Quests Quests => S.Quests;

    public static void CreateQuests()
    {
        Log.Info("<color=cyan>Create quests</color>");
        var json = Helper_PlayerData.GetUserData(GlobalStrings.PLAYERDATA_KEY_QUESTS);
        if (Helper_General.CheckJson(json)) CreateQuests(Json.Read<Quests>(json));
    }

    /// <summary>Replaces the list. Without a record it stays as it is.</summary>
    public static void CreateQuests(Quests? dataQuests)
    {
        if (dataQuests is null)
        {
            Log.Error("JsonConvert.DeserializeObject error: DeserializeObject<Quests> is null...");
            return;
        }
        var quests = dataQuests.QuestList.FindAll(quest => quest is not null);
        Quests.Counter = dataQuests.Counter;
        Quests.QuestList.Clear();
        Quests.QuestList.AddRange(quests);
    }

    /// <summary>The quest that was started and not yet collected, whether or not its time is up.</summary>
    public static QuestProgress? GetRunningQuest() => Quests.QuestList.Find(quest => quest.StartTimestamp > 0);

    public static QuestProgress? GetQuestProgress(int questNumber) => Quests.QuestList.Find(quest => quest.Number == questNumber);

    public static bool IsAnyQuestRunning() => GetRunningQuest() is not null;

    public static bool IsAnyQuestReady() => GetRunningQuest() is { } quest && IsQuestFinished(quest);

    /// <summary>Whether a quest started much later than now, which a clock put back since then makes seem to run on and on.</summary>
    public static bool IsAnyStartAhead() => Quests.QuestList.Exists(quest => quest.StartTimestamp > Now + Helper_Time.SlackSeconds);

    public static bool IsQuestFinished(QuestProgress quest) =>
        quest.StartTimestamp != 0 && Now >= quest.StartTimestamp + quest.Duration;

    public static bool IsQuestRunning(QuestProgress quest) =>
        quest.StartTimestamp > 0 && Now < quest.StartTimestamp + quest.Duration;

    /// <summary>Never more than its duration, even while its start lies ahead of the device clock.</summary>
    public static float GetQuestSecondsLeft(QuestProgress quest) =>
        MathF.Max(0, quest.Duration - (float)(Now - Math.Min(quest.StartTimestamp, Now)));

    public static Color GetRarityColor(int rarity) => rarity switch
    {
        QuestProgress.Rare => GlobalStrings.COLOR_RARE,
        QuestProgress.Epic => GlobalStrings.COLOR_EPIC,
        _ => GlobalStrings.COLOR_COMMON,
    };
}
