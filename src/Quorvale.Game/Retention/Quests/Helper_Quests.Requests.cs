/*
 * Sends the player's quest actions to the backend and applies the answers to the local quests.
 * StartQuest and CollectQuest share Send and raise their event twice, with false before the call
 * and true after success; the cards use this to show a waiting button and then their new state.
 * ReduceQuestTime makes its own call. Local data changes only once an answer is there.
 */
namespace Quorvale.Game.Retention;

// Every outcome ends in the quest-updated event, so that a card that was waiting gets its buttons back.
public static partial class Helper_Quests
{
    /// <summary>
    /// Sent with the started event when the answer is unusable; QuestsView ignores negative numbers
    /// and keeps showing the choice.
    /// </summary>
    const int NoQuest = -1;

    public static void StartQuest(QuestProgress quest)
    {
        var script = S.Start;
        // A second click during a running call is dropped before any event is raised.
        if (script.IsBusy) return;
        Helper_MenuEvents.RaiseQuestStartedEvent(quest.Number, false);
        Send(script, quest, answer =>
        {
            if (answer.TryRead<StartQuestResult>() is not { StartTimestamp: not 0 } result)
            {
                Log.Error(answer.IsPresent ? "StartQuestResult is null or StartTimestamp is 0..." : "FunctionResult is null...");
                if (answer.IsPresent) Helper_MenuEvents.RaiseQuestStartedEvent(NoQuest, true);
                return;
            }
            // Set before the event, because its listeners look for the running quest by this
            // value.
            quest.StartTimestamp = result.StartTimestamp;
            Helper_MenuEvents.RaiseQuestStartedEvent(quest.Number, true);
            script.ReportSuccess();
        });
    }

    public static void ReduceQuestTime(int secondsToReduce, QuestProgress? questProgress)
    {
        Log.Info($"ReduceQuestTime {secondsToReduce}");
        if (questProgress is null) return;
        CloudScript.Call("ReduceQuestTime2", new { questProgress.Number, Seconds = secondsToReduce },
            answer => Finish(answer.IsPresent), _ => Finish(false));

        void Finish(bool reduced)
        {
            if (reduced)
            {
                // Moving the start back brings the end forward: a quest of 600 seconds started at
                // 1000 and shortened by 300 now starts at 700 and ends at 1300 instead of 1600.
                questProgress.StartTimestamp -= secondsToReduce;
                CloudScript.ReportSuccess("ReduceQuestTime");
            }
            else
            {
                CloudScript.ReportError("ReduceQuestTime");
            }
            Helper_MenuEvents.RaiseQuestUpdatedEvent();
        }
    }

    public static void CollectQuest(QuestProgress quest)
    {
        var script = S.Collect;
        if (script.IsBusy) return;
        Helper_MenuEvents.RaiseQuestCollectedEvent(quest.Number, false);
        Send(script, quest, answer =>
        {
            if (answer.Read<CollectQuestResult>() is not { } result) return;
            Helper_Rewards.GrantRewards(result.Rewards);
            // The list must be replaced before the event below, whose listeners build their cards
            // from it.
            CreateQuests(result.Quests);
            Helper_Statistics.IncreaseQuestsFinished(1);
            Helper_MenuEvents.RaiseQuestCollectedEvent(quest.Number, true);
            script.ReportSuccess();
        });
    }

    static void Send(ExclusiveScript script, QuestProgress quest, Action<ScriptAnswer> apply) =>
        script.Call(new { quest.Number }, answer =>
        {
            // The answer is applied first, so that listeners to the updated event see the new
            // data.
            apply(answer);
            Helper_MenuEvents.RaiseQuestUpdatedEvent();
        }, () =>
        {
            script.ReportError(MessageDisplayStyle.none);
            Helper_MenuEvents.RaiseQuestUpdatedEvent();
        });
}
