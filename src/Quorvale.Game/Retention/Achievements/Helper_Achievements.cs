/*
 * Keeps each account's achievement steps and moves them forward. CreateAchievements loads the
 * saved steps, attaches their definitions again, reads the ids already claimed and then opens
 * whatever is due. After that, IncreasePlayerLevel and IncreaseBuildingProgress raise the values
 * of steps, and both paths end in OpenDueStep, which creates the next step of a ladder once the
 * earlier ones are completed. The steps live in the account state of the current world, so nothing
 * here works without one.
 */
namespace Quorvale.Game.Retention;

/// <summary>
/// Ladders of steps: three for each mine, which count building upgrades, and one for the player level.
/// Finishing a step opens the next at once; its reward waits until the player collects it.
/// </summary>
public static partial class Helper_Achievements
{
    public const int PlayerLevelAchievementBaseId = 50000;

    sealed class State : IAccountState
    {
        public readonly List<AchievementProgress> Steps = [];
        public readonly ExclusiveScript Script = new("CollectAchievement");
        public HashSet<int> AlreadyClaimed = [];
        public List<CustomReward> HeldRewards = [];
    }

    static State S => World.Current.Get<State>();

    public static List<AchievementProgress> PlayerAchievements => S.Steps;

    public static void CreateAchievements()
    {
        Log.Info("<color=cyan>Create achievements</color>");
        var savedJson = SavegameController.Instance.LoadAchievementsJson();
        // When nothing can be read, the list stays as it was, and CreateProgresses below adds what
        // is missing.
        if (Read<List<AchievementProgress>>(savedJson, "AchievementProgress list") is { } saved)
        {
            PlayerAchievements.Clear();
            PlayerAchievements.AddRange(saved);
        }
        foreach (var step in PlayerAchievements)
        {
            // The definition is looked up from BaseId and Level. A step without one is logged but
            // stays on the list.
            step.AchievementDefinition = GetAchievementDefinition(step.BaseId, step.Level);
            if (step.AchievementDefinition is null) Log.Error($"AchievementDefinition is null... Id={step.Id}");
        }
        var claimedJson = Helper_PlayerData.GetUserData(GlobalStrings.PLAYERDATA_KEY_ACHIEVEMENTSCLAIMED);
        // This has to come before CreateProgresses, because OpenDueStep asks ClaimedCheck about
        // these ids while it walks the ladders.
        if (Read<AchievementsClaimed>(claimedJson, "AchievementsClaimed record") is { } claimed) S.AlreadyClaimed = [.. claimed.Ids];
        CreateProgresses();
    }

    public static void CreateProgresses()
    {
        foreach (var baseId in GetAchievementBaseIds()) OpenDueStep(baseId);
    }

    /// <summary>
    /// Only ever sets Claimed and never clears it, so a step already marked stays marked when its
    /// id isn't in the set. Null is ignored.
    /// </summary>
    public static void ClaimedCheck(AchievementProgress? step)
    {
        if (step is not null && S.AlreadyClaimed.Contains(step.Id)) step.Claimed = true;
    }

    public static void IncreasePlayerLevel(int playerLevel)
    {
        // Tries every level from 0 up and not just the newest, so a jump from 3 to 6 still looks
        // up 4 and 5. Steps opened inside the loop can be found by the levels that follow.
        for (var level = 0; level <= playerLevel; level++)
        {
            if (GetAchievementProgressByValue(PlayerLevelAchievementBaseId, level) is not { } step || step.Value == level) continue;
            step.Value = level;
            OpenDueStep(step.BaseId);
        }
        Helper_MenuEvents.RaiseAchievementUpdatedEvent();
    }

    public static void IncreaseBuildingProgress(int mineNumber, BuildingType buildingType, int increase)
    {
        // Other building types end as None and are ignored, without even the update event.
        var type = buildingType switch
        {
            BuildingType.Shaft => AchievementType.BuildingUpgradesShaft,
            BuildingType.Elevator => AchievementType.BuildingUpgradesElevator,
            BuildingType.Warehouse => AchievementType.BuildingUpgradesWarehouse,
            _ => AchievementType.None,
        };
        if (type != AchievementType.None) IncreaseAchievementProgress(mineNumber, type, increase);
    }

    /// <summary>What doesn't fit the open step carries over into the following ones.</summary>
    public static void IncreaseAchievementProgress(int mineNumber, AchievementType achievementType, int increase)
    {
        // With a step at 8 of 10 and an increase of 5, the first pass adds 2 and leaves 3, and the
        // second adds those 3 to the next step. Zero or less skips the loop but still raises the
        // event.
        while (increase > 0)
        {
            // The pattern also fails for a step without a definition. Either way the rest of the
            // increase is dropped.
            if (GetAchievementInProgress(mineNumber, achievementType) is not { AchievementDefinition.Value: var target } step)
            {
                Log.Error("AchievementProgress is null...");
                break;
            }
            var add = Math.Min(increase, target - step.Value);
            step.Value += add;
            increase -= add;
            Log.Info($"maxValue={target}, add={add}, Value={step.Value}, increase={increase}, "
                + $"number={step.BaseId}, level={step.Level}");
            // Has to run before the next pass, which needs the following step to exist if this one
            // is now full.
            OpenDueStep(step.BaseId);
        }
        Helper_MenuEvents.RaiseAchievementUpdatedEvent();
    }

    // Walks past steps that the backend has already paid, so that a ladder rebuilt from an older save can count at once.
    static void OpenDueStep(int baseId)
    {
        // Goes by Level and stops at the first step that isn't completed, so later steps aren't
        // created ahead of their turn. Completed is read only after ClaimedCheck has had the
        // chance to mark the step.
        foreach (var definition in Ladder(baseId).OrderBy(definition => definition.Level))
        {
            if (GetAchievementProgress(baseId, definition.Level) is not { } step)
            {
                step = new() { Id = definition.Id, BaseId = baseId, Level = definition.Level, AchievementDefinition = definition };
                PlayerAchievements.Add(step);
            }
            ClaimedCheck(step);
            if (!step.Completed) return;
        }
    }

    static T? Read<T>(string json, string what) where T : class
    {
        var record = Json.Read<T>(json);
        // Null is logged only if CheckJson accepts the text, so an account without such a record
        // makes no noise. The caller gets null in both cases.
        if (record is null && Helper_General.CheckJson(json)) Log.Error($"Reading the {what} gave nothing...");
        return record;
    }
}
