namespace Quorvale.Game.Retention;

// Having the backend pay a finished step.
public static partial class Helper_Achievements
{
    /// <param name="finished">Told whether the step was paid. The result bus can't say which script it is reporting.</param>
    public static void Collect(AchievementProgress? progress, Action<bool>? finished = null)
    {
        var script = S.Script;
        if (script.IsBusy) Refuse("Already collecting achievement...");
        else if (progress is null) Refuse("AchievementProgress is null...");
        else if (progress.AchievementDefinition is null) Refuse("AchievementDefinition is null...");
        else if (progress.Claimed) Refuse("Achievement already claimed...");
        else
        {
            S.HeldRewards = [];
            script.Call(new { Achievement = progress }, answer => Settle(Claim(progress, answer)), Failed);
        }

        void Refuse(string reason)
        {
            Log.Error(reason);
            script.ReportError(MessageDisplayStyle.none);
            finished?.Invoke(false);
        }

        void Failed()
        {
            script.ReportError(MessageDisplayStyle.error);
            Settle(false);
        }

        void Settle(bool paid)
        {
            finished?.Invoke(paid);
            CreateProgresses();
            Helper_MenuEvents.RaiseAchievementUpdatedEvent();
            SavegameController.Instance.Save(false);
        }
    }

    /// <summary>Silently granted rewards are held for <see cref="ShowRewards"/>.</summary>
    public static void AddRewards(List<CustomReward> rewards, bool silent)
    {
        var granted = Helper_Rewards.GrantRewards(rewards, silent);
        if (silent) S.HeldRewards = granted;
    }

    public static void ShowRewards()
    {
        MenuDialogsController.Instance.RequestRewardsGained(S.HeldRewards);
        S.HeldRewards = [];
    }

    // An answer without rewards, and without a script error, means that the step was paid earlier.
    static bool Claim(AchievementProgress step, ScriptAnswer answer)
    {
        step.Claimed = true;
        // Read quietly: the two lines below say what was missing.
        if (answer.TryRead<CollectAchievementResult>()?.Rewards is not { } rewards)
        {
            Log.Error(
                answer.IsPresent ? "CollectAchievementResult resultData is null..." : "CollectAchievement FunctionResult is null...");
            Helper_Bridge.RaiseCallbackError(
                ScriptLocalization.misc.already_claimed, PlayFabAPIMethods.ExecuteCloudScript, MessageDisplayStyle.error);
            return false;
        }
        AddRewards(rewards, silent: step.BaseId == PlayerLevelAchievementBaseId);
        S.Script.ReportSuccess();
        return true;
    }
}
