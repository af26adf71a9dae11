/*
 * Checks achievement ladders, where upgrades fill one step after another and each finished step
 * can be collected once. Progress is fed in directly through IncreaseBuildingProgress, and
 * collecting goes through the dialog or Helper_Achievements.Collect, which asks the backend. The
 * backend keeps its own list of claimed ids, so the tests can make it disagree with the local
 * save. Other cases damage the save, the answer or the definitions and then check where later
 * progress goes.
 */
namespace Quorvale.Game.Tests;

public sealed class AchievementTests
{
    // The first mine's elevator: steps of 10, 40, 100, 150 and 250 levels.
    const int Ladder = 10010;

    [Fact]
    public void UpgradesCarryOverIntoTheNextStepsUpToTheLast()
    {
        using var game = TestGame.Start();
        // A new player has just the first step of each ladder, in the order of the base ids.
        Assert.Equal(Helper_Achievements.GetAchievementBaseIds(), Helper_Achievements.PlayerAchievements.Select(step => step.BaseId));

        Upgrade(8);
        Assert.False(Helper_Achievements.AnyAchievementReady());
        Upgrade(5);
        // The 13 levels fill the first step with 10, and the remaining 3 open the second.
        Assert.Equal([10, 3], Values());
        Assert.True(Helper_Achievements.AnyAchievementReady());
        Upgrade(9999);
        // Each value stops at the goal of its step, and what the last one can't take is dropped.
        Assert.Equal([10, 40, 100, 150, 250], Values());
        // Nothing has been collected, so the row still stands at the first step although all five
        // are full.
        Assert.Equal(0, Helper_Achievements.GetHighestView(Ladder)!.Level);

        // With no step left to open, an upgrade changes nothing and says so.
        var errorsSoFar = game.Log.Errors.Count();
        Upgrade(1);
        Assert.Equal([10, 40, 100, 150, 250], Values());
        Assert.Equal(["AchievementProgress is null..."], game.Log.Errors.Skip(errorsSoFar));
    }

    [Fact]
    public void ARowIsCollectedStepByStepUntilItsLadderIsDone()
    {
        using var game = TestGame.Start();
        Upgrade(13);
        Open(game).Tap("achieve/collect");
        Assert.True(game.Shows<RewardGems>());
        Assert.Equal(52, Helper_Currencies.GetPlayerGems());
        game.Tap("next");
        // Collecting moves the row on to the second step, which already holds the 3 levels left
        // over from 13.
        Assert.Equal(["Upgrade the elevator II", "3/40"], game.Texts(game.Find<AchievementTemplate>(IsRow)).Take(2));

        Upgrade(9999);
        // Four steps are left after the first, and each must be collected before the row offers
        // the next.
        for (var step = 1; step < 5; step++) game.Step().Tap("achieve/collect").Tap("next");

        Assert.DoesNotContain(game.FindAll<AchievementTemplate>(), IsRow);
        Assert.False(Helper_Achievements.AnyAchievementReady());
    }

    [Fact]
    public void ARefusedOrDoubledRequestLeavesTheStepToBePaidOnce()
    {
        using var game = TestGame.Start();
        var step = Helper_Achievements.GetHighestView(Ladder)!;
        // The step is not finished yet, so the request ends in an error prompt and leaves it
        // unclaimed.
        Helper_Achievements.Collect(step);
        Assert.True(game.Settle().Shows<ErrorPromptController>());
        Assert.False(step.Claimed);

        Upgrade(10);
        List<bool> paid = [];
        Helper_Achievements.Collect(step, paid.Add);
        Helper_Achievements.Collect(step, paid.Add);
        game.Settle();

        // The second call is turned down at once while the first still waits for its answer, so
        // false comes first.
        Assert.Equal([false, true], paid);
        Assert.Equal(52, Helper_Currencies.GetPlayerGems());
    }

    [Fact]
    public void AStepThatWasPaidElsewhereIsMarkedWithoutAReward()
    {
        using var game = TestGame.Start();
        // The backend already counts the first step as paid, while the local save knows nothing of
        // it.
        game.Backend.Admin.Player(Helper_PlayerData.PlayfabId).SetData("AchievementsClaimed", """{"Ids":[10010]}""");
        Upgrade(10);

        Open(game).Tap("achieve/collect");

        Assert.True(game.ShowsText(ScriptLocalization.misc.already_claimed));
        // The row moves on to the second step, and the gems stay at the 50 that a new player has.
        Assert.Equal((1, 50), (Helper_Achievements.GetHighestView(Ladder)!.Level, Helper_Currencies.GetPlayerGems()));
    }

    /// <summary>
    /// The answers have no result, a result of the wrong shape, and a result without rewards.
    /// </summary>
    [Theory]
    [InlineData("{}", "CollectAchievement FunctionResult is null...")]
    [InlineData("""{ "FunctionResult": [1] }""", "CollectAchievementResult resultData is null...")]
    [InlineData("""{ "FunctionResult": {} }""", "CollectAchievementResult resultData is null...")]
    public void AnAnswerWithoutRewardsIsLoggedOnce(string answer, string error)
    {
        using var game = TestGame.Start();
        Upgrade(10);
        game.FailOnce("CollectAchievement", CallFault.Answer(answer));
        var errorsSoFar = game.Log.Errors.Count();

        Helper_Achievements.Collect(Helper_Achievements.GetHighestView(Ladder));
        game.Settle();

        // Only lines with this ending are compared, so other errors that the answer may cause
        // don't matter here.
        Assert.Equal([error], game.Log.Errors.Skip(errorsSoFar).Where(line => line.EndsWith("is null...", StringComparison.Ordinal)));
    }

    [Fact]
    public void AnUnreadableSaveIsRebuiltPastTheStepsThatWerePaid()
    {
        using var game = TestGame.Start();
        game.Backend.Admin.Player(Helper_PlayerData.PlayfabId).SetData("AchievementsClaimed", """{"Ids":[10010,10011]}""");
        // Broken JSON is put in the store at launch, before the game reads its save.
        game.Options = game.Options with { OnLaunch = _ => Phone.Store.SetString("SaveAchievements", "[{\"Id\":") };
        game.Run(6).Restart();

        Upgrade(7);

        // The counts are lost, but the two steps paid on the backend are passed over, so the 7
        // levels go to the third.
        Assert.Equal([0, 0, 7], Values());
        Assert.False(Helper_Achievements.AnyAchievementReady());
    }

    [Fact]
    public void AStepWhoseDefinitionIsGoneIsPassedOverButStaysInTheSave()
    {
        using var game = TestGame.Start();
        var all = Helper_TitleData.Achievements.Where(step => step.Mine >= 0).ToList();
        void RestartWith(IEnumerable<AchievementDefinition> definitions)
        {
            // The definitions are replaced as the game launches, so the restart loads the new
            // list.
            game.Options = new() { OnLaunch = _ => game.Backend.Admin.SetTitleData("AchievementDefinition", Json.Write(definitions)) };
            game.Run(6).Restart();
        }
        Upgrade(13);

        RestartWith(all.Where(step => step.Id != Ladder));
        Upgrade(2);
        // Without its definition the first step can't be shown, so the row starts at the second.
        Assert.Equal(1, Open(game).Find<AchievementTemplate>(IsRow).Progress!.Level);
        Assert.Contains("AchievementDefinition is null...", game.Log.Errors);

        RestartWith(all);
        // The first step kept its 10 in the save while it was undefined. The second went on from 3
        // to 5 in the meantime.
        Assert.Equal([10, 5], Values());
        Assert.True(Helper_Achievements.AnyAchievementReady());
    }

    static TestGame Open(TestGame game) => game.Tap("menu/more").Tap("menu/achievements");

    /// <summary>
    /// Reports levels for the first mine's elevator without upgrading it, so neither gold nor the
    /// level limit matters.
    /// </summary>
    static void Upgrade(int levels) => Helper_Achievements.IncreaseBuildingProgress(0, BuildingType.Elevator, levels);

    /// <summary>
    /// The values come in the order in which the steps were opened, with steps not yet opened
    /// missing.
    /// </summary>
    static IEnumerable<int> Values() =>
        Helper_Achievements.PlayerAchievements.Where(step => step.BaseId == Ladder).Select(step => step.Value);

    static bool IsRow(AchievementTemplate row) => row.Progress!.BaseId == Ladder;
}
