/*
 * Checks which menu buttons carry a notification dot as quests, achievements and gold change.
 * Dotted names each dot by the text term of the button it sits on, so tests compare short lists of
 * terms in the order the buttons are found.
 */
namespace Quorvale.Game.Tests;

public sealed class RedDotTests
{
    [Fact]
    public void TheMenusDotStaysUntilNoQuestAndNoAchievementWaits()
    {
        using var game = TestGame.Start(Stage.Early).Tap("menu/more");
        Assert.Equal(["menu/more", "menu/quests", "menu/achievements"], Dotted(game));

        // A quest choice counts as waiting only until one is started.
        game.Tap("menu/quests").Tap("quest/start").Press(Key.Escape).Tap("menu/more");
        Assert.Equal(["menu/more", "menu/achievements"], Dotted(game));

        // Collecting takes a while, so the loop waits for the claim before it looks for the next
        // step; otherwise it would find the same one again.
        while (Helper_Achievements.PlayerAchievements.Find(step => step.CanCollect()) is { } step)
        {
            Helper_Achievements.Collect(step);
            game.RunUntil(() => step.Claimed).Settle().TapThroughRewards();
        }
        Assert.Empty(Dotted(game));

        // The extra 1.1 seconds let the dot notice that the quest is done.
        game.Skip(TimeSpan.FromSeconds(Helper_Quests.GetRunningQuest()!.Duration)).Run(1.1f);
        Assert.Equal(["menu/more", "menu/quests"], Dotted(game));
    }

    [Fact]
    public void TheMapsDotFollowsTheGoldAndThePrestigeDotIsRightWhenItsMenuOpens()
    {
        using var game = TestGame.Start(Stage.Early);
        Assert.DoesNotContain("menu/map", Dotted(game));

        game.Gold = 1e40;
        Assert.Contains("menu/map", Dotted(game));
        Assert.Contains("menu/prestige", Dotted(game.Tap("menu/more")));
        // Arguments run from left to right, so the map is open before its bar is looked up.
        Assert.Equal(["menu/quests", "menu/achievements", "menu/prestige"],
            Dotted(game.Tap("menu/map"), game.Find<MapBottomBarView>()));

        game.Tap("map/back").Gold = 0;
        Assert.Equal(["menu/more", "menu/quests", "menu/achievements"], Dotted(game.Tap("menu/more")));
    }

    [Fact]
    public void NoDotDrawsANewPlayerAwayFromTheTutorial()
    {
        using var game = TestGame.StartTutorial();
        Assert.Empty(Dotted(game.Run(2)));
    }

    static List<string> Dotted(TestGame game, Node? within = null) =>
    [
        .. (within?.FindAll<NotificationBubbleView>() ?? game.FindAll<NotificationBubbleView>()).Where(dot => dot.IsShown)
            .Select(dot => dot.FindAbove<Button>()!.Find<Label>()!.Term!).Distinct(),
    ];
}
