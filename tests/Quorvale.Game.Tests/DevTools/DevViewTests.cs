/*
 * Plays the developer view in a headless game and checks what its buttons do, from log traces and
 * the frame counter to wiping a save and linking an account. Each test starts a game of its own
 * and works a panel of DevView by tapping buttons by the term of their label. It then reads the
 * log, the texts on screen or what is left after a restart.
 */
using static Quorvale.Game.DevTools.DevView.DevPanel;

namespace Quorvale.Game.Tests.DevTools;

public sealed class DevViewTests
{
    [Fact]
    public void OnlyADeveloperGetsTheButtonAndAStackTraceOnEveryLine()
    {
        using var game = TestGame.Start();
        Assert.False(game.Shows<DevButton>());
        // Each pair is an info line and then a graver one: an ordinary player gets a trace for the
        // error only.
        Assert.Equal((false, true), (Traced(Log.Info), Traced(Log.Error)));

        game.AsDeveloper();
        Assert.Equal((true, true), (Traced(Log.Info), Traced(Log.Warning)));

        game.OpenDevPanel(Misc).Tap("dev/logging");
        Assert.Equal((false, true), (Traced(Log.Info), Traced(Log.Error)));

        game.Tap("close").Tap<DevButton>().Tap("dev/logging").OpenDevPanel(General).Tap("dev/hide");
        Assert.True(game.Log.Contains("Logging: Full") && game.Shows<DevView>());
        Assert.False(game.Shows<DevButton>());

        bool Traced(Action<string> write)
        {
            write("line");
            // Looks at the last line of the log, so nothing may log between the write and this
            // read. A line without a trace gives null, which the comparison turns into false.
            return game.Log.Lines[^1].Trace?.Contains(nameof(DevViewTests)) == true;
        }
    }

    [Fact]
    public void EveryButtonCanBePressedBeforeLoginAndDuringPlay()
    {
        using var game = TestGame.Launch(options: new() { Settings = new() { EnableDevMode = true } }).Run(1);
        // Three buttons are left out of the first pass. The second takes them in and has to count
        // exactly three more, so if 40 were pressed before login, 43 must be during play.
        var pressed = PressAll(name => name is not ("dev/device" or "dev/google" or "dev/facebook"));
        game.Relaunch().Run(1).Tap("login/backend_dev").WaitForTheMine();

        Assert.Equal(pressed + 3, PressAll(_ => true));

        int PressAll(Func<string, bool> wanted)
        {
            var count = 0;
            foreach (var panel in Enum.GetValues<DevView.DevPanel>().Reverse())
            {
                // The query over these buttons is lazy: whether each is switched on is read when
                // its turn comes, after the earlier presses.
                var buttons = game.OpenDevPanel(panel).Find<DevView>().Find<ScrollView>()!.FindAll<Button>();
                // The switched-off ones take no taps.
                foreach (var name in buttons.Where(button => button.Interactable).Select(button => button.Find<Label>()!.Term!).Where(wanted))
                {
                    game.Google.Script.Enqueue(SignInOutcome.As("Ada"));
                    game.Facebook.Script.Enqueue(SignInOutcome.As("Ada"));
                    game.Ads.Script.Enqueue(AdOutcome.Finished);
                    // An earlier press may have closed the panel or left the view, so the panel is
                    // opened anew for each button.
                    game.OpenDevPanel(panel).Tap(name).Run(2);
                    while (game.FindAll<PopupFrame>().Exists(frame => frame.Parent is not DevView)) game.Tap("close");
                    count++;
                }
            }
            game.Run(11);
            return count;
        }
    }

    /// <summary>
    /// A null in failing means that the server does its part. Only the first row then loses the
    /// five shafts and level 20; wiping quests leaves both, and so does a reset that fails.
    /// </summary>
    [Theory]
    [InlineData("dev/wipe_progress", null, "Success. Close the app now.", 0)]
    [InlineData("dev/wipe_progress", "Reset", "There was error in the Cloud Script function Reset:", 5)]
    [InlineData("dev/wipe_quests", null, "Quests wiped. Restart app to regenerate them.", 5)]
    [InlineData("dev/wipe_quests", "ResetQuests", "There was error in the Cloud Script function ResetQuests:", 5)]
    public void OnlyASuccessfulResetCostsTheSave(string button, string? failing, string message, int shaftsLeft)
    {
        using var game = TestGame.Start(Stage.Early).ReachLevel(20).AsDeveloper().OpenDevPanel(General);
        if (failing is not null) game.FailOnce(failing);

        game.Tap(button).Run(11);

        Assert.True(game.ShowsText(message));
        Assert.Equal((failing is null, false), (game.ShowsText("Success"), game.Shows<DevView>()));
        // The restart has to come before the level is read, so that the level is that of the
        // loaded save.
        Assert.Equal(shaftsLeft, Helper_Mines.CountShaftBuildings(game.Restart().Mine));
        Assert.Equal(shaftsLeft > 0 ? 20 : 0, Helper_PlayerLevel.GetLevel());
    }

    [Theory]
    [InlineData("dev/wipe_local", false)]
    [InlineData("dev/wipe_progress", true)]
    public void AWipeLeadsBackIntoAMineThatIsSaved(string button, bool prompted)
    {
        using var game = TestGame.Start(Stage.Early).AsDeveloper().OpenDevPanel(General);

        game.Tap(button);
        if (prompted) game.RunUntil(game.Shows<InfoPromptController>).Tap("prompt/ok");
        // Gold set after the wipe must survive a restart, which shows that the new mine is being
        // saved.
        game.WaitForTheMine().Gold = 4321;

        Assert.Equal(4321, game.Restart().Gold);
    }

    [Fact]
    public void ACheatIsRefusedAndReported()
    {
        using var game = TestGame.Start().AsDeveloper().OpenDevPanel(General);
        var gold = game.Gold;

        game.Tap("dev/add_gold");

        Assert.Equal(["No.", "Add gold?"], game.Texts().Where(text => text is "No." or "Add gold?"));
        Assert.True(game.Log.Contains("LogDevFunctionUsed cloudscript success!"));
        Assert.Equal(gold, game.Gold);
    }

    [Fact]
    public void LinksAreAnsweredOnceAndAClaimedIdentityIsNotLinked()
    {
        using var game = TestGame.Start().AsDeveloper().OpenDevPanel(Login);
        Assert.Contains("Device login: linked", game.Texts());
        Assert.False(game.ShowsText(Phone.Device.Id));

        game.FailOnce("LinkGoogleAccount", CallFault.Fail(BackendErrorCode.LinkedAccountAlreadyClaimed));
        LinkGoogle();
        Assert.True(game.ShowsText("Google Play Games: Account link failed..."));
        Assert.False(game.Shows<InfoPromptController>() || Helper_LoginGoogle.GetAuthStatus());

        game.Tap("prompt/ok").Press(Key.Escape);
        LinkGoogle();
        Assert.Single(game.Log.Lines, line => line.Message == "LinkGoogleSuccess");
        Assert.Contains("GPG login: linked", game.Tap("prompt/ok").Texts());
        Assert.Equal(UserLoginMethod.GooglePlayGames, Helper_PlayerData.CurrentLoginMethod);

        Assert.True(game.Tap("dev/unlink_google").ShowsText("Account successfully unlinked!"));
        Assert.Contains("Current login method: (quorvale-live) DeviceId", game.Texts());

        void LinkGoogle()
        {
            game.Google.Script.Enqueue(SignInOutcome.As("Ada"));
            game.Click(game.Button("dev/link_google"));
            // The success of another call arrives while the link is under way. A listener that
            // took it for its own would add a LinkGoogleSuccess line, and the test wants just one.
            CloudScript.ReportSuccess("Unrelated");
            game.Run(1);
        }
    }

    [Fact]
    public void TheFrameRateIsMeasuredAndTimeAwayIsNoFrame()
    {
        using var game = TestGame.Start().AsDeveloper().OpenDevPanel(Graphics).Tap("dev/fps");
        // Had the 30 seconds away counted as a frame, the figure would fall far below 30.
        Assert.Contains("30 FPS", game.Leave(TimeSpan.FromSeconds(30)).Run(0.5f).Texts());

        // Two extra frame times pass before each frame, so a frame lasts three times as long and
        // 30 FPS becomes 10.
        game.Host.BeforeFrame += () => game.Clock.Advance(TimeSpan.FromSeconds(2 * HeadlessHost.FrameTime));
        Assert.Contains("10 FPS", game.Run(3).Texts());
        Assert.False(game.Tap("dev/fps").Shows<FpsDisplay>());
    }
}
