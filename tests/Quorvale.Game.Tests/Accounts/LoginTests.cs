/*
 * Checks that a login reaches the mine from whatever it starts with: any stored method, a useless
 * device id, an outage, a late answer or an outdated version. Most tests call Launch, which
 * returns before the login is done, so that there is time to set the stored method, script a
 * provider or arrange a fault. Then they run the game, often through ClosePrompt, which waits for
 * an error prompt, checks its text and confirms it to start the retry. The end is judged by the
 * account, the gold, the stored login method or the number of logins. Tests of a returning player
 * begin with Start or go on with Relaunch.
 */
using static Quorvale.BackendClient.BackendErrorCode;
using static Quorvale.Game.Accounts.UserLoginMethod;

namespace Quorvale.Game.Tests.Accounts;

public sealed class LoginTests
{
    const string DeviceLogin = "LoginWithAndroidDeviceID";
    const string NoService = "can't be reached";
    const string WentWrong = "went wrong while signing in";
    /// <summary>
    /// Stands for a value known only at run time, since attributes take constants; the test puts
    /// the real half in its place.
    /// </summary>
    const string HalfTheId = "half of the device's own id";

    /// <summary>
    /// Named by text because attributes can't hold delegates. Outcomes are queued in the order of
    /// the attempts: where a failure comes first, the second outcome is for the retry after the
    /// prompt. The names must match those in the test's rows.
    /// </summary>
    static readonly Dictionary<string, Action<TestGame>> Troubles = new()
    {
        ["none"] = _ => { },
        ["device refused"] = game => game.FailOnce(DeviceLogin, CallFault.Fail(MalformedRequest)),
        ["facebook signs in"] = game => Script(game.Facebook, SignInOutcome.As("Ada"), SignInOutcome.As("Ada")),
        ["facebook cancelled"] = game => Script(game.Facebook, SignInOutcome.Cancelled),
        ["facebook fails"] = game => Script(game.Facebook, SignInOutcome.Failed("down"), SignInOutcome.As("Ada")),
        ["google signs in"] = game => Script(game.Google, SignInOutcome.As("Ada")),
        ["google misconfigured"] = game => Script(game.Google, SignInOutcome.Failed("a developer error")),
        ["google fails"] = game => Script(game.Google, SignInOutcome.Failed("down"), SignInOutcome.As("Ada")),
        ["google gives no code"] = game => Script(game.Google, SignInOutcome.WithoutToken("Ada"), SignInOutcome.As("Ada")),
        ["session lost"] = game => game.FailOnce("Login", CallFault.Fail(InvalidSessionTicket)),
    };

    [Fact]
    public void AFirstStartShowsItsProgressAndReachesTheMineWithoutAQuestion()
    {
        using var game = TestGame.Launch();
        List<int> steps = [];
        // Subscribed between launch and login, so that the first steps are counted too.
        Helper_Login.OnAuthStatus.Subscribe((_, counter) => steps.Add(counter));

        Assert.InRange(game.RunUntil(() => game.ShowsText("4/8")).Find<LoginView>().Progress, 0.2f, 0.4f);
        Assert.InRange(game.RunUntil(() => game.ShowsText("8/8")).Find<LoginView>().Progress, 0.4f, 0.99f);
        Assert.Contains(Terms.Get("hints/hint_2"), game.Texts());
        // Only the last four characters of the device id are shown.
        Assert.True(game.ShowsText($"Device: ...{Phone.Device.Id[^4..]}\n"));

        game.WaitForTheMine();
        Assert.Equal([0, 0, 1, 2, 3, 4, 5, 6, 7], steps); // Google is tried first, and passed over.
        Assert.False(game.Shows<ErrorPromptController>());
        Assert.Equal(DeviceId, Helper_PlayerData.CurrentLoginMethod);
    }

    [Theory]
    [InlineData(DevicePlatform.Android, false, BackendTitles.Live)]
    [InlineData(DevicePlatform.IPhone, false, BackendTitles.Live)]
    [InlineData(DevicePlatform.Other, false, BackendTitles.Live)]
    [InlineData(DevicePlatform.Android, false, "my-own-title")]
    [InlineData(DevicePlatform.Android, true, BackendTitles.Dev)]
    [InlineData(DevicePlatform.Android, true, "my.dev_title")]
    public void ARestartFindsTheSameGame(DevicePlatform platform, bool dev, string title)
    {
        // The title goes to the backend that is chosen, live or dev, and must be found again at
        // the restart, be it a built-in one or one with dashes, dots or underscores.
        var settings = dev ? new AppSettings { UseDevBackend = true, DevTitleId = title } : new AppSettings { LiveTitleId = title };
        using var game = TestGame.Start(options: new() { Settings = settings with { Platform = platform } });
        var player = Helper_PlayerData.PlayfabId;
        game.Gold = 1234.5;

        game.Restart();

        // Two logins, the start and the restart. A new account would have counted only one.
        Assert.Equal((player, 1234.5, 2), (Helper_PlayerData.PlayfabId, game.Gold, Helper_Statistics.PlayerStatistics.LoginsCount));
    }

    /// <summary>
    /// A row gives the stored method, the trouble, a part of the prompt or null where none is
    /// expected, and the method stored in the end. A failed Facebook sign-in, for example, shows
    /// its prompt, succeeds on the retry and leaves Facebook stored. The value 77 belongs to no
    /// named method and must lead to the device login as well.
    /// </summary>
    [Theory]
    [InlineData(DeviceId, "none", "AccountNotFound: DeviceId", DeviceId)]
    [InlineData(DeviceIdCreate, "device refused", "Generic LoginWithDeviceId error: DeviceIdCreate", DeviceId)]
    [InlineData(Facebook, "facebook signs in", null, Facebook)]
    [InlineData(FacebookCreate, "facebook cancelled", null, DeviceId)]
    [InlineData(FacebookCreate, "facebook fails", "Generic LoginWithFacebook error: FacebookCreate", Facebook)]
    [InlineData(GooglePlayGames, "google signs in", null, DeviceId)]
    [InlineData(Undefined, "google signs in", null, GooglePlayGames)]
    [InlineData(Undefined, "google misconfigured", "GPG dev error: GooglePlayCreate", DeviceId)]
    [InlineData(Undefined, "google fails", "Generic LoginWithGoogleId error: GooglePlayCreate", GooglePlayGames)]
    [InlineData(Undefined, "google gives no code", "Generic LoginWithGoogleId error: GooglePlayCreate", GooglePlayGames)]
    [InlineData(Undefined, "session lost", "Generic default error: DeviceIdCreate", DeviceId)]
    [InlineData(Email, "none", null, DeviceId)]
    [InlineData(Invalid, "none", null, DeviceId)]
    [InlineData((UserLoginMethod)77, "none", null, DeviceId)]
    public void EveryFailureLeadsOn(UserLoginMethod stored, string trouble, string? prompt, UserLoginMethod storedAfterwards)
    {
        using var game = TestGame.Launch();
        // Has to be set after the launch and before the game runs on, while the login hasn't used
        // it yet.
        Helper_PlayerData.CurrentLoginMethod = stored;
        Troubles[trouble](game);

        if (prompt is not null) ClosePrompt(game, prompt);
        game.WaitForTheMine();

        // A second prompt, or one in a row that expects none, fails here or before the mine is
        // reached.
        Assert.False(game.Shows<ErrorPromptController>());
        Assert.Equal(storedAfterwards, Helper_PlayerData.CurrentLoginMethod);
    }

    /// <param name="method">Undefined tries Google first, and a cancelled Google sign-in goes on to a login that makes accounts.</param>
    [Theory]
    [InlineData(" ", DeviceId)]
    [InlineData("\t\r\n", DeviceId)]
    [InlineData("\0\0\0\0", DeviceId)]
    [InlineData(HalfTheId, DeviceId)]
    [InlineData(HalfTheId, Undefined)]
    public void AStoredDeviceIdThatCanNeverLogInIsPassedOverAndKept(string stored, UserLoginMethod method)
    {
        using var game = TestGame.Start();
        var player = Helper_PlayerData.PlayfabId;
        game.Gold = 4321;
        // The game is played once to have an account worth finding, then launched again so that
        // the bad id can be stored before the login.
        game.Relaunch();
        if (stored == HalfTheId) stored = Phone.Device.Id[..(Phone.Device.Id.Length / 2)];
        Phone.Store.SetString("LastDeviceIdUsed", stored);
        Helper_PlayerData.CurrentLoginMethod = method;

        game.WaitForTheMine();

        // The device's real id is back in use and leads to the same account. A login with the
        // stored text that made an account would show another player and other gold.
        Assert.Equal((player, 4321, Phone.Device.Id), (Helper_PlayerData.PlayfabId, game.Gold, Helper_PlayerData.DeviceId));
        // The id that was passed over is kept in a list, as the only entry.
        Assert.Equal([stored], Phone.Store.GetStringArray("LastDeviceIdUsed.Unreadable"));
    }

    /// <summary>
    /// Two ways for Google to be out of reach: another platform, or Android without its services.
    /// </summary>
    [Theory]
    [InlineData(DevicePlatform.Other, true)]
    [InlineData(DevicePlatform.Android, false)]
    public void AGoogleLoginWhereGoogleCantSignInFallsBackToTheDevice(DevicePlatform platform, bool playServices)
    {
        using var game = TestGame.Launch(options: new() { Settings = new() { Platform = platform, PlayServices = playServices } });
        Helper_PlayerData.CurrentLoginMethod = GooglePlayGames;
        // A sign-in that would succeed if it were asked, so a false status below shows that the
        // device login was used instead.
        Script(game.Google, SignInOutcome.As("Ada"));

        ClosePrompt(game, "Platform: GooglePlayGames").WaitForTheMine();

        Assert.False(Helper_LoginGoogle.GetAuthStatus());
        // Which part of the account is filled tells the kind of device login: Android has its own,
        // the other platform uses a custom id.
        Assert.NotNull(platform == DevicePlatform.Android ? Helper_PlayerData.AccountInfo!.AndroidDeviceInfo : Helper_PlayerData.AccountInfo!.CustomIdInfo);
    }

    [Fact]
    public void APurchasingSetUpThatFailsLetsTheLoginGoOn()
    {
        using var game = TestGame.Launch(options: new()
        {
            OnLaunch = game => game.Billing.InitializationFailure = InitializationFailureReason.PurchasingUnavailable,
        });

        game.WaitForTheMine();

        // Both must be false: no prompt is shown, and purchasing has indeed stayed uninitialized.
        Assert.False(game.Shows<ErrorPromptController>() || IAPController.Instance.IsInitialized);
    }

    /// <summary>
    /// The prompt for a failed call depends on the step. A lost answer gives the general text at
    /// all of these steps, so it has no column.
    /// </summary>
    [Theory]
    [InlineData(DeviceLogin, NoService)]
    [InlineData("Login", NoService)]
    [InlineData("GetPlayerCombinedInfo", "Account: DeviceIdCreate")]
    [InlineData("GetCatalogItems", NoService)]
    [InlineData("GetTime", WentWrong)]
    [InlineData("GetStoreItems", "could not be completed")]
    public void AnOutageOrALostAnswerAtAnyStepEndsInAPromptAndARetry(string call, string prompt)
    {
        // The fault is used up by the first attempt, so the retry after the prompt goes through.
        using var game = TestGame.Launch().FailOnce(call);
        ClosePrompt(game, prompt).WaitForTheMine();

        // The second round is a returning player, whose answer is lost instead of the call
        // failing.
        game.Relaunch().FailOnce(call, CallFault.DropAnswer);
        ClosePrompt(game, WentWrong).WaitForTheMine();
    }

    [Fact]
    public void AnAnswerThatComesAfterItsAttemptWasGivenUpDoesNotDisturbTheNext()
    {
        // The answer is held back for longer than the attempt lasts, so the prompt comes first and
        // the retry runs without it.
        using var game = TestGame.Launch().FailOnce("GetCatalogItems", CallFault.Delay(31 * 30));

        ClosePrompt(game, WentWrong).WaitForTheMine().Run(3);

        // If the late answer were still taken up, the login could be completed or counted twice.
        Assert.Single(game.Log.Lines, line => line.Message.Contains("Login complete!"));
        Assert.Equal(1, Helper_Statistics.PlayerStatistics.LoginsCount);
    }

    [Fact]
    public void ALongFrameWhileTheMineLoadsDoesNotTimeTheLoginOut()
    {
        using var game = TestGame.Launch();
        // A single frame of 31 seconds, after the last step was shown. A time-out that simply
        // added up frame times would count it as waiting.
        game.RunUntil(() => game.ShowsText("8/8")).World.Step(31);

        game.WaitForTheMine().Run(1);

        Assert.False(game.Log.Contains("Login timed out."));
        Assert.Equal(1, Helper_Statistics.PlayerStatistics.LoginsCount);
    }

    [Theory]
    [InlineData(DeviceLogin)]
    [InlineData("Login")]
    public void AProvidersLateAnswerIsNotTakenForTheRetrysLogin(string heldInTheRetry)
    {
        using var game = TestGame.Start();
        var player = Helper_PlayerData.PlayfabId;
        game.Gold = 777;
        game.Facebook.Script.Enqueue(SignInOutcome.As("Newcomer"));
        // Facebook's answer is held past the end of its attempt, and one call of the retry is held
        // as well, so that the answer arrives while the retry is still running. The log check at
        // the end confirms that the two met.
        game.Api.Interference = call =>
            call.Is("LoginWithFacebook") ? CallFault.Delay(945) : call.Is(heldInTheRetry) ? CallFault.Delay(150) : null;

        LoginController.Instance.InitializeLogin(FacebookCreate);
        ClosePrompt(game, WentWrong).WaitForTheMine();

        Assert.Equal((player, 777), (Helper_PlayerData.PlayfabId, game.Gold));
        // The game and its connection must hold the same ticket; the late answer could otherwise
        // have replaced one of them.
        Assert.Equal(Helper_PlayerData.SessionTicket, game.Api.SessionTicket);
        Assert.True(game.Log.Contains("given up is dropped"), "The late answer came while the retry ran.");
    }

    [Fact]
    public void TheRetrySurvivesAnotherErrorTakingOverThePrompt()
    {
        using var game = TestGame.Launch().FailOnce("Login");
        game.RunUntil(game.Shows<ErrorPromptController>);

        // Replaces the text of the open prompt. Confirming it must still start the retry of the
        // failed login, or the mine is not reached.
        Helper_Bridge.PlayFabErrorCallback(new PlayFabError { ErrorMessage = "Something else" });

        ClosePrompt(game, "Something else").WaitForTheMine();
    }

    [Fact]
    public void DesignDataWithoutMinesGetsAPromptAndCostsNoSave()
    {
        using var game = TestGame.Launch(Stage.Early);
        var mines = Phone.Store.GetString("SaveMines");
        // Design data that names no usable mine. It stays this way through the retry, so a second
        // prompt is expected after the first is closed.
        game.Backend.Admin.SetTitleData("Mines", """[{"Number":999}]""");

        ClosePrompt(game.RunUntil(game.Shows<ErrorPromptController>), WentWrong).RunUntil(game.Shows<ErrorPromptController>);

        // The save must be the same text as before, not one written from the failed attempts.
        Assert.Equal(mines, Phone.Store.GetString("SaveMines"));
        Assert.True(game.Restart().Shaft(0).HasManager());
    }

    /// <summary>
    /// 1.9.9 is refused for 1.10.0 because 9 is less than 10 as a number, although it comes later
    /// as text. An equal version passes, and so does any version if the minimum can't be read or
    /// blocking is off.
    /// </summary>
    [Theory]
    [InlineData("2.0.0", "1.5.0", true, false)]
    [InlineData("1.5.0", "1.4.9", true, false)]
    [InlineData("1.5.0", "1.5.0", true, false)]
    [InlineData("1.5.0", "two", true, false)]
    [InlineData("1.9.9", "1.10.0", true, true)]
    [InlineData("1.9.9", "1.10.0", false, false)]
    public void TheGateComparesWholeVersions(string app, string minimum, bool block, bool refused)
    {
        using var game = TestGame.Launch(options: new() { Settings = new() { AppVersion = app, BlockOutdatedVersions = block } });
        game.Backend.Admin.SetTitleData("Game", $$"""{"MinimumApplicationVersion":"{{minimum}}"}""");

        // Stops at either end, so that one test serves both the refused and the admitted versions.
        game.RunUntil(() => game.IsInTheMine || game.Shows<ErrorPromptController>());

        Assert.Equal(refused, game.ShowsText("Version: DeviceIdCreate"));
        if (!refused) return;
        // Takes the minimum away, so that the retry behind the prompt can pass.
        game.Backend.Admin.SetTitleData("Game", "{}");
        game.Tap("prompt/ok").WaitForTheMine();
    }

    [Fact]
    public void ALoginThatStartsWhileTheScreenFadesOutKeepsTheScreen()
    {
        using var game = TestGame.Launch();
        // Runs a little way into the fade-out, which starts once the login is done.
        game.RunUntil(() => LoginController.Instance.LoggedIn).Run(0.4f);

        // The request is dropped, so the new login stays unanswered while the two seconds pass.
        game.FailOnce("Login", CallFault.DropRequest);
        GameController.Instance.Login();
        game.Run(2);

        // Full opacity: the fade that had begun must not go on under the new login.
        Assert.Equal(1, game.Find<MotionLoginFadeout>().Node.Alpha);
    }

    [Fact]
    public void TheDeveloperPanelKeepsTheBackendsApartAndCostsNoProgress()
    {
        using var game = TestGame.Start();
        game.Gold = 4321;
        // Options take effect at the next launch, which shows the panel's buttons.
        game.Options = new() { Settings = new() { EnableDevMode = true } };

        game.Relaunch().Run(1).Tap("login/backend_dev").WaitForTheMine();
        // 10 is a new player's gold, so the dev backend knows nothing of the live game; going back
        // to live must bring up the 4321 again.
        Assert.Equal(10, game.Gold);

        game.Relaunch().Run(1).Tap("login/backend_live").WaitForTheMine();
        Assert.Equal(4321, game.Gold);
    }

    /// <summary>
    /// The outcomes are used in the order given, one for each sign-in.
    /// </summary>
    static void Script(LocalSignIn provider, params SignInOutcome[] outcomes) => Array.ForEach(outcomes, provider.Script.Enqueue);

    /// <summary>
    /// Waits for an error prompt, with 35 as the limit for RunUntil, and checks that the text is
    /// found somewhere in it. It then taps "ok", which sets off the retry, and returns the game so
    /// that the caller can go on to wait for the mine.
    /// </summary>
    static TestGame ClosePrompt(TestGame game, string text)
    {
        game.RunUntil(game.Shows<ErrorPromptController>, 35);
        Assert.Contains(text, string.Join('\n', game.Texts(game.Find<ErrorPromptController>())));
        return game.Tap("prompt/ok");
    }
}
