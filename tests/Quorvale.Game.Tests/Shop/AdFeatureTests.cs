/*
 * Watches ads in a test game and compares what the player gets with what was offered or what the
 * backend holds. The ad boosters, the basement chest and the admirer's gift are each taken through
 * the normal claim, and the gifts also through cool-downs. Several tests have the claim answered
 * late, where the reward must arrive once and the offer must not come up again meanwhile. Restart
 * with a time span moves the clock while the game is closed, which stands in for waiting.
 */
namespace Quorvale.Game.Tests.Shop;

/// <summary>What each ad pays for.</summary>
public sealed class AdFeatureTests
{
    /// <summary>
    /// Evaluated on every read, so it can be asked again after a restart.
    /// </summary>
    static bool ChestShows => MineController.Instance.PositionAdCastleBasementChest.Active;

    [Fact]
    public void FourAdBoostersStackSurviveARestartAndMakeRoomForAnotherAsTheFirstEnds()
    {
        using var game = TestGame.Start(Stage.Early).Tap<ThessanButtonView>();
        var duration = Helper_Boosters.GetAdBoosterDefinition()!.Duration;
        // Each ad fills a quarter of the slider: after the second it stands at 0.5, after the
        // fourth at 1.
        for (var ads = 1; ads <= 4; ads++)
            Assert.Equal(ads / 4f, game.WatchAd(AdTrigger.ad_booster).Find<AdBoosterView>().Find<Slider>()!.Value, 0.001f);
        Assert.Equal([ScriptLocalization.misc.max], game.Texts(game.AdButton(AdTrigger.ad_booster)));

        // Ten seconds of the first booster are left, so all four places are still taken. The
        // offline income has to be collected before the menu can be tapped.
        game.Restart(TimeSpan.FromSeconds(duration - 10)).Settle().Tap("offline/collect").Tap("menu/ads");
        Assert.False(game.AdButton(AdTrigger.ad_booster).Interactable);

        game.RunUntil(() => game.AdButton(AdTrigger.ad_booster).Interactable).Run(2);
        // With the first booster gone three full durations remain, less the two seconds run since.
        // Both views must show the same text.
        string[] timeLeft = [Helper_General.SecondsToTime(3 * duration - 2).TrimEnd()];
        Assert.Equal(timeLeft, game.Texts(game.Find<ThessanButtonView>()));
        Assert.Equal(timeLeft, game.Texts(game.Find<AdBoosterButtonView>()));
    }

    [Fact]
    public void TheLastAdBoosterWhoseClaimIsAnsweredLateKeepsItsPlaceMeanwhile()
    {
        using var game = TestGame.Start(Stage.Early);
        // Leaves one place free for the ad whose answer is delayed.
        for (var ads = 0; ads < 3; ads++) Helper_Boosters.CreateAdBooster();
        game.Tap<ThessanButtonView>().WatchAdAnsweredLate(AdTrigger.ad_booster);
        // A fifth would find no room, and its ad would pay nothing.
        Assert.Equal([ScriptLocalization.misc.max], game.Texts(game.AdButton(AdTrigger.ad_booster)));
        Assert.False(game.AdButton(AdTrigger.ad_booster).Interactable);

        game.Run(10);
        // The booster shown ahead of the answer and the one granted by it must count as one.
        Assert.Equal(4, Helper_Boosters.GetAdBoosterCount());
        Assert.False(game.AdButton(AdTrigger.ad_booster).Interactable);
    }

    [Fact]
    public void TheReminderLeadsBackToThessanOnlyWhileHeIsOutOfSightAndNoBoosterRuns()
    {
        using var game = TestGame.Start(Stage.Late).Settle();
        var reminder = game.Find<ThessanButtonReminderView>();
        Assert.Null(reminder.Find<Button>());

        // Scrolling down takes Thessan out of sight, which brings up the reminder's button, and
        // tapping that scrolls back to him.
        game.Tap("arrow_down").Tap(reminder);
        Assert.True(game.Find<ThessanButtonView>().IsVisible());
        Assert.Null(reminder.Find<Button>());

        // He is out of sight again, so now it is the running booster that keeps the reminder away.
        game.Tap("arrow_down").Tap("menu/ads").WatchAd(AdTrigger.ad_booster);
        Assert.Null(reminder.Find<Button>());
    }

    [Fact]
    public void TheGiftsWaitForTheirLevels()
    {
        // Level 7 lies between the two thresholds: the chest is there from 6, the admirer only
        // from 8.
        using var game = TestGame.Start();
        (int Level, bool Chest, bool Admirer)[] expected = [(5, false, false), (6, true, false), (7, true, false), (8, true, true)];
        foreach (var step in expected)
        {
            game.ReachLevel(step.Level);
            Assert.Equal(step, (step.Level, ChestShows, AdmirerShows(game)));
        }
    }

    [Fact]
    public void TheChestPaysAnHourOfTheMinesOfItsGoldTypeAndHidesForFourMinutes()
    {
        using var game = TestGame.Start(Stage.Late);
        // Without a manager at the warehouse the mine earns nothing by itself, which the exact 0
        // after the skipped ad relies on.
        Helper_Managers.UnassignManager(game.Warehouse);
        game.Restart().Gold = 0;
        // The idle gold is per second, so 3600 makes it an hour, summed over the mines of
        // continent 0 and not only the open one.
        var hour = Helper_Mines.MineInstances.Where(mine => mine.MineDefinition.Continent == 0)
            .Sum(mine => Helper_Mines.GetIdleGold(mine)) * 3600;

        game.OpenChest().WatchAd(AdTrigger.ad_basement_chest, AdOutcome.Skipped);
        Assert.Equal((0, true), (game.Gold, ChestShows));

        game.WatchAd(AdTrigger.ad_basement_chest);
        // Compared as a ratio, since sums of large doubles may differ in their last digits.
        Assert.InRange(game.Gold / hour, 0.999999, 1.000001);
        Assert.False(game.Shows<AdCastleBasementChestView>() || ChestShows);

        // 230 of the 240 seconds have passed, so the chest is still hidden and comes back shortly
        // after.
        game.Restart(TimeSpan.FromSeconds(230));
        Assert.False(ChestShows);
        game.RunUntil(() => ChestShows);
        // Once the ad's views are used up the chest has nothing to offer and hides again.
        game.UseUpViews(AdTrigger.ad_basement_chest);
        Assert.False(ChestShows);
    }

    [Theory]
    [InlineData("nothing")]
    [InlineData("logged in again")]
    [InlineData("gone to a mine of another gold type")]
    public void AChestWhoseClaimIsAnsweredAfterItsTimeOutPaysWhatItOfferedOnce(string meanwhile)
    {
        using var game = TestGame.Start(Stage.Late);
        Helper_Managers.UnassignManager(game.Warehouse);
        game.Restart();
        // Noted before the claim, as the offer may be worked out differently once the player is in
        // another mine.
        var (offered, standard, green) = (AdCastleBasementChestView.GetGoldReward(), Gold(GoldType.GoldStandard), Gold(GoldType.GoldGreen));
        game.OpenChest().WatchAdAnsweredLate(AdTrigger.ad_basement_chest);
        // Nothing is paid before the answer comes.
        Assert.Equal(standard, Gold(GoldType.GoldStandard));

        if (meanwhile == "logged in again") game.LogInAgainSlowly();
        if (meanwhile == "gone to a mine of another gold type") game.Tap("close").Tap("menu/map").TapMine(24);
        // Long enough for the time-out and the late answer. The mine may still be loading after a
        // new login or a change of mine.
        game.Run(12).WaitForTheMine();

        // Only a few seconds of other income come with it.
        Assert.InRange((Gold(GoldType.GoldStandard) - standard) / offered, 1, 1.001);
        // The reward must go to the gold type it was offered in, so the other type may grow only
        // by a trickle.
        Assert.True(Gold(GoldType.GoldGreen) - green < AdCastleBasementChestView.GetGoldReward() / 100);
        Assert.False(game.Shows<AdCastleBasementChestView>() || ChestShows);
        game.Run(5);
        // Looked at again later, because a second payment would bring the ratio to about 2.
        Assert.InRange((Gold(GoldType.GoldStandard) - standard) / offered, 1, 1.001);

        // Asks for the type by name, as the open mine may use another one.
        static double Gold(GoldType type) => Helper_Currencies.GetPlayerGold(type);
    }

    [Theory]
    [InlineData(AdTrigger.ad_basement_chest, 240)]
    [InlineData(AdTrigger.ad_secret_admirer, 360)]
    public void AGiftHidesForItsCoolDownEvenWhenItWasPaidWithTheClockAYearAhead(AdTrigger gift, int coolDown)
    {
        using var game = TestGame.Start(Stage.Early).Restart(TimeSpan.FromDays(365)).Settle().Tap("offline/collect");
        var chest = gift == AdTrigger.ad_basement_chest;
        (chest ? game.OpenChest() : game.Tap("mail")).WatchAd(gift);
        bool Shows() => chest ? ChestShows : AdmirerShows(game);

        // The stored time of the claim now lies a year in the future. The gift must still come
        // back after its normal cool-down, and not a year later.
        game.Restart(TimeSpan.FromDays(-365));
        Assert.False(Shows());
        // Ten seconds short of the cool-down it is still hidden, and then it has to appear.
        game.Restart(TimeSpan.FromSeconds(coolDown - 10));
        Assert.False(Shows());
        game.RunUntil(Shows);
    }

    [Fact]
    public void EveryGiftOfTheAdmirerArrivesAsTheBackendGrantedIt()
    {
        using var game = TestGame.Start(Stage.Early).GiveItems("booster_11", "booster_21", "booster_40");
        // Holds true once an item has come and false once gems have, so the loop runs until both
        // kinds have been seen.
        HashSet<bool> wasItem = [];
        while (wasItem.Count < 2)
        {
            var gems = Helper_Currencies.GetPlayerGems();
            game.Tap("mail").WatchAd(AdTrigger.ad_secret_admirer);
            Assert.True(game.Shows<RewardGainedView>());
            Assert.False(game.Shows<AdSecretAdmirerView>() || AdmirerShows(game));
            Assert.Equal(game.BackendItems, TestGame.LocalItems);
            Assert.Equal(game.Backend.Admin.Player(Helper_PlayerData.PlayfabId).Gems, Helper_Currencies.GetPlayerGems());

            // Unchanged gems mean that the gift was an item.
            wasItem.Add(gems == Helper_Currencies.GetPlayerGems());
            // Six hours are well past the cool-down, so the letter is there again for the next
            // round.
            game.Restart(TimeSpan.FromHours(6)).Settle().Tap("offline/collect");
        }
    }

    [Fact]
    public void AGiftWhoseClaimIsAnsweredAfterItsTimeOutArrivesOnceAndStartsTheCoolDown()
    {
        using var game = TestGame.Start(Stage.Early).FailOnce("RewardAdActivity", CallFault.Delay(400));
        // The delay outlasts the game's patience, so the error prompt appears first and no reward
        // is shown yet.
        game.Tap("mail").WatchAd(AdTrigger.ad_secret_admirer).RunUntil(game.Shows<ErrorPromptController>, 12).Tap("prompt/ok");
        Assert.False(game.Shows<RewardGainedView>());

        game.Run(5);
        Assert.True(game.Shows<RewardGainedView>());
        Assert.False(game.Shows<AdSecretAdmirerView>() || AdmirerShows(game));
        Assert.Equal(game.BackendItems, TestGame.LocalItems);
        Assert.Equal(game.Backend.Admin.Player(Helper_PlayerData.PlayfabId).Gems, Helper_Currencies.GetPlayerGems());
        // The cool-down began with the late answer and is kept across a restart.
        Assert.False(AdmirerShows(game.Restart()));
    }

    [Fact]
    public void TheAdmirerSpellsTheNameAsItStands()
    {
        using var game = TestGame.Start(Stage.Early);
        // The tags must appear as plain text instead of making the name bold, and the # with its
        // digits is left out of the greeting.
        game.Backend.Admin.Player(Helper_PlayerData.PlayfabId).Rename("<b>Ada</b>#1234");
        Assert.True(game.Restart().Tap("mail").ShowsText("Dear <b>Ada</b>"));
    }

    /// <summary>
    /// Searches anew on each call, and a missing button gives false instead of an error.
    /// </summary>
    static bool AdmirerShows(TestGame game) => game.FindAll<Button>().Exists(button => button.Name == "mail");
}
