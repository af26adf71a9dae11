/*
 * Runs a headless game, makes it send events through Helper_Analytics or through the player's own
 * taps, and compares the lines that each analytics service received with the expected text. Given
 * steps, game.Reported returns what a service received while they ran; without steps it returns
 * what was reported up to then, so the order of plays and reads within a test matters. Event
 * names, number formats and the choice of services are all part of the comparison. Each test
 * starts its own game, so no lines carry over from one test to the next.
 */
using System.Globalization;

namespace Quorvale.Game.Tests.Core;

public sealed class AnalyticsTests
{
    /// <summary>
    /// The order is that of the four expected texts in each case below, where an empty text means
    /// that the service must receive nothing.
    /// </summary>
    static readonly string[] Services = ["facebook", "firebase", "appsflyer", "adjust"];

    [Fact]
    public void EachEventReachesItsServicesInTheirOwnEncodings()
    {
        using var game = TestGame.Start();
        // Shared by services that expect the same line. Quotes matter: 'Building':3 is sent as a
        // number, 'Building':'3' as text.
        const string ShaftBought = "new_shaft {'Building':3,'Mine':2,'Prestige':1}";
        const string DeluxeBought = "deluxe_upgrade {'Continent':1,'Type':'ShaftSpeed','Level':2}";
        const string AdNetwork = "'PlacementState':'Ready'", Opened = "notifications_openedby {'Channel':'c'}";
        const string BoosterAsText = "booster_used {'BaseId':'10','Id':'11'}", ItemAsText = "{'Item':'x','Price':'5','FirstShaft':'-1'}";
        (Action Send, string[] Expected)[] cases =
        [
            (() => Helper_Analytics.SendBuyShaft(3, 2, 1), [ShaftBought, ShaftBought, "new_shaft {'Building':'3','Mine':'2','Prestige':'1'}", ""]),
            (() => Helper_Analytics.SendLevelUp(4),
                ["level_up {'Level':4}", "level_up {'Level':4}", "level_up {'Level':'4'}", "level1 {}"]),
            (() => Helper_Analytics.SendDeluxeUpgrade(new() { Continent = 1, Type = DeluxeUpgradeType.ShaftSpeed, Level = 2 }),
                [DeluxeBought, DeluxeBought, "deluxe_upgrade {'Continent':'1','Type':'ShaftSpeed','Level':'2'}", ""]),
            (() => Helper_Analytics.SendBoosterUsed(10, 11), ["booster_used {'BaseId':10,'Id':11}", BoosterAsText, BoosterAsText, ""]),
            (() => Helper_Analytics.SendNotificationOpened("c"), [Opened, Opened, "", ""]),
            (() => Helper_Analytics.ShopBoughtHc("x", 5, -1),
                ["fb_mobile_spent_credits {'Item':'x','Price':5,'FirstShaft':-1}", "spend_virtual_currency " + ItemAsText, "", ""]),
            (() => Helper_Analytics.ShopBoughtRm("x", 5, "USD", -1), ["", "ecommerce_purchase " + ItemAsText, "", ""]),
            (() => Helper_Analytics.SendAdSkipped(AdTrigger.ad_booster, true),
            [
                $"ad_skipped {{'AdTrigger':'ad_booster','FakeAd':true,{AdNetwork},'IsInitialized':true,'IsReady':true}}",
                $"ad_skipped {{'AdTrigger':'ad_booster','FakeAd':'True',{AdNetwork},'IsInitialized':'True','IsReady':'True'}}",
                "ad_skipped {'AdTrigger':'ad_booster','FakeAd':'True'}", "",
            ]),
            (() =>
            {
                // The mode stays on for the rest of this game and silences all four services, so
                // this case has to remain the last.
                GameController.Instance.EnableDevMode = true;
                Helper_Analytics.SendAdFinished(AdTrigger.ad_booster, false);
            }, ["", "", "", ""]),
        ];

        // Send runs once for each service, four times in all, and only that service's lines are
        // taken. Joining them turns no event into an empty text, and an event sent twice into a
        // doubled text that fails the comparison.
        Assert.All(cases, each =>
            Assert.Equal(each.Expected, Services.Select(service => string.Concat(game.Reported(service, each.Send)))));
    }

    [Fact]
    public void WhatThePlayerDoesIsReportedOnceAndOnlyIfItSucceeds()
    {
        using var game = TestGame.Start(Stage.Early).ReachLevel(10);
        // Read once up front, because no step below upgrades the shaft; a step that did would make
        // the purchase lines differ.
        var firstShaft = $"'FirstShaft':'{game.Shaft(0).Level}'";

        // Level 10 was reached before the recording starts, so the event has to come from these
        // steps and not from reaching the level.
        Reports("level_up {'Level':10}", () => game.Run(1).Tap("level/badge").Tap("level/collect").TapThroughRewards());
        Reports("booster_used {'BaseId':",
            () => game.Tap("menu/boost").Tap("boost/use", game.Find<UseBoosterView>()).Tap("boost/use"));
        Reports("deluxe_upgrade {'Continent':0,'Type':'ElevatorSpeed','Level':1}", BuyDeluxe);
        // The same purchase succeeded one line above, so the failed backend call alone accounts
        // for the silence.
        Reports(null, () => game.FailOnce("DeluxeUpgrade"), BuyDeluxe);
        Reports($"spend_virtual_currency {{'Item':'{GlobalStrings.BUNDLE_GACHA_SMALL}','Price':'100',{firstShaft}}}", BuyPack);
        Reports(null, () => game.FailOnce("PurchaseItem"), BuyPack);
        Reports(null, () => game.TapGemBundle("bundle_hc_1").Press(Key.Escape));
        // Firebase gets the price in cents, '99', while the revenue checks below expect 0.99 for
        // the same purchase.
        Reports($"ecommerce_purchase {{'Item':'bundle_hc_1','Price':'99',{firstShaft}}}",
            () => game.TapGemBundle("bundle_hc_1").Tap("billing/buy").TapThroughRewards());
        // These three read everything since the start, so they also prove that the cancelled
        // purchase and the packs bought with gems brought in no revenue line.
        Assert.Single(game.Reported("adjust"), line => line.StartsWith("reven1 {'revenue':0.99,"));
        Assert.Single(game.Reported("appsflyer"), "af_purchase {'af_revenue':'0.99','af_currency':'USD'}");
        Assert.Single(game.Reported("transactions"), "transaction {'product':'bundle_hc_1','amount':0.99,'currency':'USD'}");
        Reports("ad_skipped {'AdTrigger':'ad_booster','FakeAd':'False'", () => Watch(AdOutcome.Skipped));
        Reports("ad_failed {'AdTrigger':'ad_booster','FakeAd':'False'", () => Watch(AdOutcome.Failed));
        Reports("ad_finished {'AdTrigger':'ad_booster','FakeAd':'False'", () => Watch(AdOutcome.Finished));
        Reports("new_mine {'Mine':1,'Prestige':0}",
            () => game.Gold = MineController.GetMineCost(1), () => game.Tap("menu/map").TapMine(1));

        void BuyDeluxe() => game.OpenDeluxe(game.Elevator, DeluxeUpgradeType.ElevatorSpeed).Tap("deluxe/buy");

        void BuyPack() => game.OpenShop(ShopView.Tabs.Boosters)
            .Tap("buy", game.Find<ShopBoosterGacha>().GachaSmall).Tap("shop/buy").TapThroughRewards();

        void Watch(AdOutcome outcome) => game.Tap("menu/ads").Run(5).WatchAd(AdTrigger.ad_booster, outcome);

        // Expects exactly one Firebase event that begins with the given text, or none at all for
        // null. The Escape presses close what the steps left open, so that the next steps start
        // from the mine, and they are recorded too: an event sent on closing would count.
        void Reports(string? expected, params Action[] steps)
        {
            var events = game.Reported("firebase", () =>
            {
                foreach (var step in steps) step();
                for (var left = 5; left > 0; left--) game.Press(Key.Escape);
            });
            if (expected is null) Assert.Empty(events);
            else Assert.StartsWith(expected, Assert.Single(events));
        }
    }

    [Fact]
    public void ALoginIsReportedStepByStepAndASessionWhenThePlayerLeaves()
    {
        // The one failed call breaks off the first login with a prompt, and confirming it logs in
        // again. That gives the single login_fail among the steps.
        using var game = TestGame.Launch(options: new() { Settings = new() { Installer = "" } }).FailOnce("GetCatalogItems");
        game.RunUntil(game.Shows<ErrorPromptController>).Tap("prompt/ok").WaitForTheMine();

        var logins = game.Reported("firebase");
        Assert.StartsWith("login {'Step':'Playfab'", logins[0]);
        Assert.Contains(logins, line => line.StartsWith("login {'Step':'Method'"));
        Assert.Single(logins, line => line.StartsWith("login_fail"));
        Assert.Equal("login {'Step':'Complete','Method':''}", logins[^1]);
        Assert.Equal(["activate_app {}", .. logins], game.Reported("facebook"));
        // Leaving, even for no time at all, sends activate_app a second time, followed by the
        // player type.
        Assert.Equal(["activate_app {}", "player_type {'type':'apk'}"], game.Reported("facebook", () => game.Leave(TimeSpan.Zero)));
    }

    [Fact]
    public void TheTutorialIsCompleteOnceTheFirstShaftPassesLevel14EvenWithoutFirebase()
    {
        // Provided during the launch, so that the game meets this Firebase from its first check
        // on.
        using var game = TestGame.Start(options: new() { OnLaunch = game => game.World.Provide<IFirebaseAnalytics>(new Unavailable()) });
        game.Gold = 1e15;

        var events = game.Reported("facebook", () =>
        {
            // The elevator gains 20 levels and still completes nothing: only the first shaft
            // counts. Level 14 is not enough either; level 15 sends tutorial_completed just before
            // its own upgrade_building, and level 16 does not send it again.
            MineController.Instance.BuyNextShaftBuilding();
            MineController.Instance.UpgradeBuilding(game.Elevator, 20);
            foreach (var level in (int[])[14, 15, 16])
                MineController.Instance.UpgradeBuilding(game.Shaft(0), level - game.Shaft(0).Level);
        });

        Assert.Equal(["new_shaft", "upgrade_building", "upgrade_building", "tutorial_completed", "upgrade_building", "upgrade_building"],
            events.Select(line => line.Split(' ')[0]));
        Assert.Equal("upgrade_building {'Building':0,'Level':16,'Mine':0,'Prestige':0}", events[^1]);
        Assert.Equal(["tutor1 {}"], game.Reported("adjust"));
        Assert.Contains("Could not resolve all Firebase dependencies: Unavailable", game.Log.Errors);
    }

    [Fact]
    public void PurchasesInARowEachKeepTheirRevenueAndGiveAwayNoSecret()
    {
        using var game = TestGame.Start();
        var culture = CultureInfo.CurrentCulture;
        // With a comma as the decimal mark, an amount formatted by the current culture would read
        // 1,99 and fail the checks below.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };
        // No step runs between the purchases, so each must hold its own amount until the world
        // moves on: 199 cents become 1.99 and 5 become 0.05. C is expected at AppsFlyer as 3.00,
        // but not at Adjust.
        Buy("A", 199, "hush-a");
        Buy("B", 5, "hush-b");
        Buy("C", 300, token: "");
        CultureInfo.CurrentCulture = culture;
        game.Step();

        Assert.Equal(
            ["reven1 {'revenue':1.99,'currency':'EUR','transaction':'A'}", "reven1 {'revenue':0.05,'currency':'EUR','transaction':'B'}"],
            game.Reported("adjust"));
        // The first line precedes the purchases. Split at the quotes, "af_purchase
        // {'af_revenue':'1.99'" has the name at index 1 and the amount at index 3.
        Assert.Equal(["1.99", "0.05", "3.00"], game.Reported("appsflyer").Skip(1).Select(line => line.Split('\'')[3]));
        Assert.DoesNotContain(Services.SelectMany(game.Reported), line => line.Contains("hush"));
        Assert.False(game.Log.Contains("hush"));

        // Tokens and signature share the word "hush", so one search finds a leak of any of them in
        // a service's lines or in the log.
        static void Buy(string order, uint cents, string token)
        {
            var receipt = new IAPReceipt();
            var json = Json.Write(new { orderId = order, productId = "gems", purchaseToken = token });
            receipt.Initialize("gems", IAPProvider.Google, "EUR", cents, json, "hush-signature");
            Helper_Analytics.VerifyPurchaseAndroid(receipt);
        }
    }

    [Fact]
    public void ARecurringExceptionIsReportedOnceWithThePlayerAndTheLevel()
    {
        using var game = TestGame.Start(Stage.Early);
        // Posted to the world, so that the exceptions are thrown inside its step, where the game
        // handles them, and not in the test.
        for (var i = 0; i < 3; i++) game.World.Post(() => throw new FormatException("broken"));
        game.Step().Log.Clear();

        Assert.StartsWith($"FormatException {{'user':'{Helper_PlayerData.PlayfabId}','keys':{{'level':'9'}}",
            Assert.Single(game.Reported("crashes")));
    }

    sealed class Unavailable : IFirebaseAnalytics
    {
        /// <summary>
        /// Answers through the world's queue, so the caller has returned before it learns that
        /// Firebase is unavailable.
        /// </summary>
        public void CheckDependencies(Action<DependencyStatus> answer) => World.Current.Post(() => answer(DependencyStatus.Unavailable));

        /// <summary>
        /// Fails the test on any event, which proves that nothing is sent after the check was
        /// answered with Unavailable.
        /// </summary>
        public void LogEvent(string name, params IEnumerable<(string Name, object Value)> parameters) => Assert.Fail($"{name} was sent.");
    }
}
