/*
 * Checks how experience becomes a level, how levels pay their rewards, and how objects are shown
 * or hidden by level. Levels count from 0 inside and from 1 on screen. Reaching a level raises an
 * event and puts a badge in the mine; tapping the badge opens a popup that claims one level's
 * reward through the CollectAchievement call. Several tests delay or fail that call, or the level
 * report, to fix what the player sees meanwhile.
 */
namespace Quorvale.Game.Tests;

public sealed class PlayerLevelTests
{
    /// <summary>
    /// The level is the index of the last threshold reached, and progress is the share of the way
    /// to the next: 175 lies halfway from 100 to 250, so 0.5. On the last level, or without
    /// thresholds, progress is 1. In the unsorted list 60 reaches 50 at index 2, although it is
    /// below the 100 before it.
    /// </summary>
    [Theory]
    [InlineData(new double[] { 0, 100, 250 }, 99.9, 0, 0.999f)]
    [InlineData(new double[] { 0, 100, 250 }, 100, 1, 0)]
    [InlineData(new double[] { 0, 100, 250 }, 175, 1, 0.5f)]
    [InlineData(new double[] { 0, 100, 250 }, 1e6, 2, 1)]
    [InlineData(new double[] { 0, 100, 50 }, 60, 2, 1)]
    [InlineData(new double[0], 60, 0, 1)]
    public void TheLevelIsTheLastThresholdReached(double[] thresholds, double exp, int level, float progress)
    {
        using var game = TestGame.Launch();
        // The rows hold only if the list is empty at this point, as the thresholds are appended to
        // it.
        Helper_TitleData.PlayerLevel.AddRange(thresholds);
        Helper_PlayerLevel.PlayerLevel.Exp = exp;

        Assert.Equal(level, Helper_PlayerLevel.GetLevel());
        Assert.Equal(progress, Helper_PlayerLevel.GetExpProgress(), 0.0001f);
    }

    [Fact]
    public void ExperienceGrowsWithMineContinentAndPrestigeAndIsPaidOncePerLevel()
    {
        using var game = TestGame.Start(Stage.Early);
        float Multiplier(int mine, int prestige, int add) => Helper_PlayerLevel.GetExpMultiplier(
            new MineInstance { Number = mine, Prestige = prestige, MineDefinition = Helper_TitleData.GetMineDefinition(mine)! }, add);
        // The third argument counts as further prestiges: one more doubles the 16 of mine 7 to 32.
        Assert.Equal([1, 16, 32, 8], [Multiplier(0, 0, 0), Multiplier(7, 1, 0), Multiplier(7, 1, 1), Multiplier(11, 0, 0)]);

        var before = Helper_PlayerLevel.GetExp();
        game.Gold = 1e15;
        MineController.Instance.UpgradeBuilding(game.Elevator, 10);
        // The ten levels were paid by the upgrade itself, so reporting the building again must add
        // nothing, and neither may a negative amount.
        Helper_PlayerLevel.BuildingUpgrades(game.Elevator);
        Helper_PlayerLevel.AddExp(-5, null);
        game.Run(6).Restart();

        Assert.Equal(before + 10 * game.Elevator.BuildingDefinition.Exp, Helper_PlayerLevel.GetExp());
        Assert.Equal(0, Helper_PlayerLevel.GetBuildingExpReward(game.Elevator, 0));
    }

    [Fact]
    public void LevelsGainedAtOnceAreAnnouncedOnceAndCollectedOneByOne()
    {
        using var game = TestGame.Start();
        List<int> announced = [];
        Helper_MenuEvents.OnPlayerLevelUp.Subscribe(announced.Add);
        // Two levels are gained in one jump, yet the event comes once, with the higher level. The
        // shield shows it as 3.
        game.ReachLevel(2);
        Assert.Equal([2], announced);
        Assert.Contains("3", game.Texts(game.Find<PlayerShieldView>()));

        foreach (var shown in new[] { "2", "3" })
        {
            game.Tap("level/badge");
            Assert.Contains(shown, game.Texts(game.Find<PlayerLevelUpView>()));
            // The badge is gone while the popup is open, and the reward is not shown before the
            // player collects it.
            Assert.False(HasBadge(game) || game.Shows<RewardGainedView>());
            game.Tap("level/collect");
            Assert.True(game.Shows<RewardGems>());
            Assert.True(game.Tap("next").Shows<RewardBooster>());
            game.Tap("next");
        }

        Assert.False(HasBadge(game));
        // A new player has 50 gems, so the two levels paid 10 together.
        Assert.Equal(60, Helper_Currencies.GetPlayerGems());
    }

    [Fact]
    public void ThePopupWaitsForTheClaimAndIgnoresTheLevelReport()
    {
        using var game = TestGame.Start();
        // While the answer is out, the popup must not offer to collect. Only after it has come
        // does the button appear.
        game.Api.Interference = call => call.Is("CollectAchievement") ? CallFault.Delay(30) : null;
        game.ReachLevel(2).Tap("level/badge");
        Assert.DoesNotContain("Collect", game.Texts());
        game.Run(1).Tap("level/collect").Tap("next").Tap("next");

        // The reward does not depend on the level report, so the second level is paid although
        // that call fails.
        game.Api.Interference = call => call.Is("SaveDataLevel") ? CallFault.Fail() : null;
        Assert.True(game.Tap("level/badge").Tap("level/collect").Shows<RewardGems>());
    }

    /// <summary>
    /// With 0 frames the claim can be answered before the popup closes, with 40 only after it. The
    /// reward must be shown either way.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(40)]
    public void ClosingThePopupStillShowsWhatWasPaid(int delayFrames)
    {
        using var game = TestGame.Start();
        game.Api.Interference = call => call.Is("CollectAchievement") ? CallFault.Delay(delayFrames) : null;
        game.ReachLevel(1).Tap("level/badge").Tap("close").Run(1);

        Assert.True(game.Shows<RewardGems>());
    }

    /// <summary>
    /// Level 3 itself counts as shown in both directions: normally from 3 upwards, reversed up to
    /// 3.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, true)]
    [InlineData(true, true, true, false)]
    public void AGatedObjectReturnsEvenAfterItsGateWasDisabled(bool reverse, bool below, bool at, bool above)
    {
        using var game = TestGame.StartTutorial();
        Widget gated = new(), holder = Layers.Current.Hud.Add(Ui.Stack(gated).With(new ShowOnLevel(gated, 3, reverse)));
        bool ShownAt(int level)
        {
            // Switching the holder off and on disables and enables the component, which must still
            // follow the level afterwards. The levels only rise, so the calls in the assertion
            // have to stay in ascending order.
            holder.Active = false;
            holder.Active = true;
            game.ReachLevel(level);
            return gated.Active;
        }

        Assert.Equal((below, at, above), (ShownAt(2), ShownAt(3), ShownAt(4)));
    }

    /// <summary>
    /// The view stays in the mine; the badge is the button inside it, which exists only while a
    /// level waits to be collected.
    /// </summary>
    static bool HasBadge(TestGame game) => game.Find<PlayerLevelAchievementView>().Find<Button>() is not null;
}
