/*
 * Checks what happens to accounts and saves when a player links or unlinks a Google or Facebook
 * sign-in, on one device or from a second folder. A test starts a game, drives it through its
 * switches, prompts and keys or calls the login controller directly, and then compares account,
 * gold and login method. The static helpers and controllers serve whichever game is current, so
 * tests with two games must mind the order in which they start, restart or make current each one.
 * SecondFolderOf gives the second game a save of its own but the first one's backend and clock.
 */
namespace Quorvale.Game.Tests.Accounts;

public sealed class LinkedAccountTests
{
    /// <summary>
    /// The seconds played between the setting of the gold and the link; at 0 the link follows at
    /// once.
    /// </summary>
    [Theory]
    [InlineData(61)]
    [InlineData(0)]
    public void AGoogleLinkBringsTheAccountToASecondFolderAndHarmsNeither(float secondsBeforeTheLink)
    {
        using var first = TestGame.Start();
        // The assignment is also the value of the tuple's second part, so linkedGold is 777.
        var (linked, linkedGold) = (Helper_PlayerData.PlayfabId, first.Gold = 777);
        // A mark on the linked account alone. EnableDevMode later shows whether the second folder
        // has taken up this account's data and dropped it again.
        first.Backend.Admin.Player(linked).SetData("Dev", "True");
        first.Run(secondsBeforeTheLink).LinkGoogle("Ada").Session.Quit();

        using var second = SecondFolderOf(first);
        // From here on the static helper speaks of the second game, so this is the account that
        // folder made for itself.
        var own = Helper_PlayerData.PlayfabId;
        second.Gold = 5e6;
        MineController.Instance.BuyNextShaftBuilding();
        // Read after the purchase and ten seconds of play, as the gold to be found again when this
        // account returns.
        var ownGold = second.Run(10).Gold;

        // Written in another case than "Ada" and still met with the question whether to change
        // accounts. "No" must leave both the account and the Google status as they were.
        second.LinkGoogle("ada").Tap("prompt/no");
        Assert.Equal((own, false), (Helper_PlayerData.PlayfabId, Helper_LoginGoogle.GetAuthStatus()));

        second.Switch("settings/gpg", on: true).Tap("ada").Tap("prompt/yes").WaitForTheMine();
        // The linked account never bought a shaft, so a count of 0 shows that the second folder's
        // own mine wasn't carried over.
        Assert.Equal((linked, linkedGold, 0), (Helper_PlayerData.PlayfabId, second.Gold, Helper_Mines.CountShaftBuildings(second.Mine)));
        Assert.True(GameController.Instance.EnableDevMode);
        second.Restart();
        Assert.Equal((linked, linkedGold), (Helper_PlayerData.PlayfabId, second.Gold));

        // The device login leads back to the folder's own account, with its gold and its one
        // shaft.
        LoginController.Instance.InitializeLogin(UserLoginMethod.DeviceId);
        second.WaitForTheMine();
        Assert.Equal((own, ownGold, 1), (Helper_PlayerData.PlayfabId, second.Gold, Helper_Mines.CountShaftBuildings(second.Mine)));
        Assert.False(GameController.Instance.EnableDevMode);

        first.Restart();
        Assert.Equal((linked, linkedGold), (Helper_PlayerData.PlayfabId, first.Gold));
        Assert.False(first.Log.Contains("DeviceId has changed"));
    }

    [Theory]
    [InlineData("settings/gpg")]
    [InlineData("settings/facebook")]
    public void ALinkUploadsTheGameAtOnce(string provider)
    {
        using var game = TestGame.Start();
        game.Gold = 777;

        game.Switch(provider, on: true).Type("Ada").Press(Key.Enter).Settle();

        var uploaded = game.Backend.Admin.Player(Helper_PlayerData.PlayfabId).GetData("Gold");
        // Compares with the game's own JSON; the next line adds that 777 is really in it, so that
        // two equal but wrong texts don't pass.
        Assert.Equal(Helper_Currencies.GetGoldJson(), uploaded);
        Assert.Contains("\"777\"", uploaded);
    }

    [Theory]
    [InlineData(10, 3600)]
    [InlineData(30, 3600)]
    [InlineData(30, 0)]
    public void ASecondFoldersSaveOfAnEarlierStateDoesNotReplaceTheGame(int level, int secondsLater)
    {
        using var first = TestGame.Start().LinkGoogle("Ada");
        // The experience is looked up from the level, so level 10 takes entry 10 of the table, and
        // GetLevel must give 10 again at the end.
        Helper_PlayerLevel.PlayerLevel.Exp = Helper_TitleData.PlayerLevel[level];
        first.Gold = 777;
        // The second game takes over the account while the first is still open, and so holds the
        // state that was uploaded by then.
        using var second = SecondFolderOf(first).LinkGoogle("Ada").Tap("prompt/yes").WaitForTheMine().Run(61);

        // The first game has to be current before it quits, and the second before ForceSave,
        // because the controllers are reached through static instances.
        first.World.MakeCurrent();
        first.Session.Quit();
        second.Clock.Advance(TimeSpan.FromSeconds(secondsLater));
        second.World.MakeCurrent();
        SavegameController.Instance.ForceSave();
        // Shows that the account has a save time in the backend after the second game's forced
        // save.
        Assert.NotNull(second.Settle().Backend.Admin.Player(Helper_PlayerData.PlayfabId).GetData("SaveTime"));

        // The tuple is built from left to right, so the restart has happened by the time the level
        // is read.
        Assert.Equal((777, level), (first.Restart().Gold, Helper_PlayerLevel.GetLevel()));
    }

    [Fact]
    public void ANewAccountInheritsNothingFromTheOneBefore()
    {
        using var game = TestGame.Start(Stage.Early);
        game.Facebook.Script.Enqueue(SignInOutcome.As("Newcomer"));

        LoginController.Instance.InitializeLogin(UserLoginMethod.FacebookCreate);
        game.WaitForTheMine();

        // A new player's values: 10 gold, no experience and no shaft. Anything else would come
        // from the early-stage game that was played before.
        Assert.Equal((10, 0, 0), (game.Gold, Helper_PlayerLevel.GetExp(), Helper_Mines.CountShaftBuildings(game.Mine)));
        // The one login counted is the new account's own.
        Assert.Equal((0, 1), (Helper_Statistics.PlayerStatistics.BuildingsUpgraded, Helper_Statistics.PlayerStatistics.LoginsCount));
        Assert.DoesNotContain(Helper_Achievements.PlayerAchievements, step => step.Claimed);
        Assert.Empty(Helper_PlayerData.PlayerInventory);
    }

    [Fact]
    public void AMistypedFacebookProfileLeavesAWayBackToTheDevicesGame()
    {
        using var game = TestGame.Start();
        game.Gold = 777;
        game.Switch("settings/facebook", on: true).Type("Ada").Press(Key.Enter);
        Helper_LoginFacebook.LogoutFromFacebook();
        // The misspelt name signs in as somebody else, which makes a new account; hence the 10
        // gold on the next line.
        game.Relaunch().RunUntil(game.Shows<ProfileSheet>).Settle().Type("Adda").Press(Key.Enter);
        Assert.Equal(10, game.WaitForTheMine().Gold);

        // Switching the provider off and confirming returns to the device's account with its 777.
        game.Switch("settings/facebook", on: false).Tap("prompt/yes");

        Assert.False(game.Shows<SettingsController>());
        Assert.Equal(777, game.WaitForTheMine().Gold);
    }

    [Fact]
    public void ANewGoogleAccountLeavesAWayBackToTheDevicesGame()
    {
        using var game = TestGame.Start();
        game.Gold = 777;
        game.Google.Script.Enqueue(SignInOutcome.As("Ada"));
        LoginController.Instance.InitializeLogin(UserLoginMethod.Undefined);
        Assert.Equal(10, game.WaitForTheMine().Gold);

        // The unlink button can be pressed only after a wait; five seconds are enough.
        game.Switch("settings/gpg", on: false).Run(5).Tap("unlink").Tap("prompt/yes");

        // Read after a restart, so the way back has to be stored and not just shown.
        Assert.Equal(777, game.WaitForTheMine().Restart().Gold);
    }

    [Fact]
    public void LinksAndUnlinksDecideTheNextLogin()
    {
        using var game = TestGame.Start();
        var player = Helper_PlayerData.PlayfabId;

        game.Switch("settings/facebook", on: true).Run(12).Press(Key.Escape);
        // Giving up the profile question must close the prompts and let the scene run on.
        Assert.False(game.Shows<ErrorPromptController>() || game.Shows<LoadingPromptController>() || game.World.Scene.Paused);

        game.Switch("settings/facebook", on: true).Type("Ada").Press(Key.Enter);
        AssertLogsInWith(UserLoginMethod.Facebook);

        // With both providers linked, the one linked last decides the login.
        game.LinkGoogle("Ada");
        AssertLogsInWith(UserLoginMethod.GooglePlayGames);

        game.Switch("settings/gpg", on: false).Run(4);
        // After four seconds the button is still locked and nothing is unlinked; one second more
        // frees it.
        Assert.False(game.Button("unlink").Interactable);
        Assert.True(Helper_LoginGoogle.GetAuthStatus());
        game.Run(1).Tap("unlink");
        // The Facebook link still stands, so it takes over from Google. Only when that goes too
        // does the device id follow.
        AssertLogsInWith(UserLoginMethod.Facebook);

        game.Switch("settings/facebook", on: false);
        AssertLogsInWith(UserLoginMethod.DeviceId);

        // Looks at the method before and after a restart, so that it is known to be stored. The
        // player stays the same through all links and unlinks.
        void AssertLogsInWith(UserLoginMethod method)
        {
            Assert.Equal(method, Helper_PlayerData.CurrentLoginMethod);
            game.Restart();
            Assert.Equal((method, player), (Helper_PlayerData.CurrentLoginMethod, Helper_PlayerData.PlayfabId));
        }
    }

    [Fact]
    public void AGooglePlayerWhoseProfileIsForgottenIsAskedForIt()
    {
        using var game = TestGame.Start().LinkGoogle("Ada");
        // Forgets the profile on the device while the stored login method still asks for Google.
        Helper_LoginGoogle.LogoutFromGoogle();

        game.Relaunch().RunUntil(game.Shows<ErrorPromptController>).Tap("prompt/ok").Tap("Ada").WaitForTheMine();

        Assert.True(Helper_LoginGoogle.GetAuthStatus());
    }

    [Fact]
    public void AClaimedIdentityIsReportedAsAFailureWithoutAnErrorPrompt()
    {
        using var game = TestGame.Start().FailOnce("LinkGoogleAccount", CallFault.Fail(BackendErrorCode.LinkedAccountAlreadyClaimed));
        List<string> reports = [];
        Helper_Bridge.OnPlayfabCallbackSuccess.Subscribe((_, method, _) => reports.Add($"{method} succeeded"));
        Helper_Bridge.OnPlayFabCallbackError.Subscribe((_, method, style) => reports.Add($"{method} failed, {style}"));

        game.LinkGoogle("Ada");

        // The whole list is compared, so one failure is reported, no success, and the style
        // "none". The reported name differs from that of the backend call that was made to fail.
        Assert.Equal(["LinkGoogleId failed, none"], reports);
        Assert.True(game.Shows<ConfirmationPromptController>());
    }

    /// <summary>
    /// One code is shown by its name and number, the other as a general sentence.
    /// </summary>
    [Theory]
    [InlineData(BackendErrorCode.AccountNotLinked, "AccountNotLinked 1014")]
    [InlineData(BackendErrorCode.ServiceUnavailable, "The request could not be completed.")]
    public void AFailedUnlinkSaysWhatWentWrong(BackendErrorCode code, string message)
    {
        using var game = TestGame.Start().LinkGoogle("Ada").FailOnce("UnlinkGoogleAccount", CallFault.Fail(code));

        game.Switch("settings/gpg", on: false).Run(5).Tap("unlink");

        Assert.Equal(message, game.Find<ErrorPromptController>().Message.Text);
        Assert.True(Helper_LoginGoogle.GetAuthStatus());
    }

    /// <summary>
    /// The least number of secrets expected: one device id, one Facebook token and the tickets of
    /// three logins make 5. Android adds a Google token and a fourth login, which makes 7.
    /// </summary>
    [Theory]
    [InlineData(DevicePlatform.Android, 7)]
    [InlineData(DevicePlatform.IPhone, 5)]
    [InlineData(DevicePlatform.Other, 5)]
    public void NoCredentialReachesTheLog(DevicePlatform platform, int inUse)
    {
        HashSet<string> secrets = [];
        using var game = TestGame.Start(options: new()
        {
            Settings = new() { Platform = platform },
            OnLaunch = game => game.Api.Interference = call => Collect(game, call),
        });
        game.Switch("settings/facebook", on: true).Type("Ada").Press(Key.Enter).Restart();
        if (platform == DevicePlatform.Android) game.LinkGoogle("Ada").Restart();
        game.Leave(TimeSpan.FromHours(1)).WaitForTheMine();

        // Without this and the count below, an empty collection would pass the log check.
        Assert.Contains(Helper_PlayerData.DeviceId, secrets);
        Assert.True(secrets.Count >= inUse, "A device id, a token for each link and a ticket for each login were in use.");
        Assert.DoesNotContain(secrets, game.Log.Contains);

        CallFault? Collect(TestGame game, BackendCall call)
        {
            // Takes credentials from the request by property name, so a credential under a new
            // name must be added here. The ticket is the one held when the call is made. OfType
            // drops nulls, as before the first login.
            secrets.UnionWith(call.Request.GetType().GetProperties()
                .Where(property => property.Name is "AndroidDeviceId" or "DeviceId" or "CustomId" or "ServerAuthCode" or "AccessToken")
                .Select(property => property.GetValue(call.Request)).Append(game.Api.SessionTicket).OfType<string>());
            // Null lets the call go through undisturbed.
            return null;
        }
    }

    /// <summary>
    /// The same backend file makes the accounts of both games visible to each other. The folder
    /// isn't passed on, so the local saves stay apart.
    /// </summary>
    static TestGame SecondFolderOf(TestGame first) => TestGame.Start(options: new()
    {
        Clock = first.Clock,
        Seed = 50,
        Settings = new() { BackendFile = Path.Combine(first.Folder, "backend.db") },
    });
}
