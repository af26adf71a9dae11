/*
 * Answers questions about achievement ladders by searching two lists: the definitions from the
 * title data and the player's saved steps. Ladder and Steps narrow these to one base id, and most
 * lookups build on them. Lookups for a single entry give null when nothing matches.
 */
namespace Quorvale.Game.Retention;

// A saved step without a definition stays in the list, and so in the save, but no lookup finds it.
public static partial class Helper_Achievements
{
    static List<AchievementDefinition> Definitions => Helper_TitleData.Achievements;

    /// <summary>
    /// Player-level steps are left out here, as they are in Claim, which grants their rewards
    /// silently.
    /// </summary>
    public static bool AnyAchievementReady() =>
        PlayerAchievements.Exists(step => step.BaseId != PlayerLevelAchievementBaseId && step.CanCollect());

    /// <summary>The step of a ladder to show: the first that can be collected, else the one being worked on.</summary>
    public static AchievementProgress? GetHighestView(int baseId) =>
        Steps(baseId).FirstOrDefault(step => step.CanCollect())
        ?? Steps(baseId).Where(step => !step.Completed).MaxBy(step => step.Level);

    public static AchievementDefinition? GetAchievementDefinition(int baseId, int level) =>
        Ladder(baseId).FirstOrDefault(definition => definition.Level == level);

    public static AchievementDefinition? GetAchievementDefinitionByValue(int baseId, int value) =>
        Ladder(baseId).FirstOrDefault(definition => definition.Value == value);

    public static AchievementProgress? GetAchievementProgress(int baseId, int level) =>
        Steps(baseId).FirstOrDefault(step => step.Level == level);

    /// <summary>
    /// Compares the definition's id and not the step's own, so a step without a definition can't
    /// match.
    /// </summary>
    public static AchievementProgress? GetAchievementProgress(int id) =>
        PlayerAchievements.Find(step => step.AchievementDefinition?.Id == id);

    /// <summary>
    /// The definition can't be null here, because Steps has already filtered out steps without one.
    /// </summary>
    public static AchievementProgress? GetAchievementProgressByValue(int baseId, int value) =>
        Steps(baseId).FirstOrDefault(step => step.AchievementDefinition!.Value == value);

    /// <summary>
    /// The definition is tested first, since Completed logs an error when it is missing.
    /// </summary>
    public static AchievementProgress? GetAchievementInProgress(int mineNumber, AchievementType type) =>
        PlayerAchievements.Find(step =>
            step.AchievementDefinition is { } it && it.Mine == mineNumber && it.Type == type && !step.Completed);

    public static List<int> GetAchievementBaseIds() => [.. Definitions.Select(definition => definition.BaseId).Distinct()];

    /// <summary>
    /// A ladder has one definition per step, all with the same base id, so Distinct reduces it to
    /// one entry.
    /// </summary>
    public static List<int> GetAchievementBaseIds(int mineNumber) =>
        [.. Definitions.Where(definition => definition.Mine == mineNumber).Select(definition => definition.BaseId).Distinct()];

    public static List<int> GetAchievementMineNumbers() => [.. Definitions.Select(definition => definition.Mine).Distinct()];

    /// <summary>
    /// The cast to a nullable makes Max return null instead of throwing on an empty ladder. Levels
    /// 0, 1 and 2 give 2; an unknown base id gives -1.
    /// </summary>
    public static int GetHighestAchievementLevel(int baseId) => Ladder(baseId).Max(definition => (int?)definition.Level) ?? -1;

    static IEnumerable<AchievementDefinition> Ladder(int baseId) => Definitions.Where(definition => definition.BaseId == baseId);

    /// <summary>
    /// Evaluated anew each time it is enumerated, so it follows changes to the saved steps.
    /// </summary>
    static IEnumerable<AchievementProgress> Steps(int baseId) =>
        PlayerAchievements.Where(step => step.BaseId == baseId && step.AchievementDefinition is not null);
}
