/*
 * Checks how the game behaves around its session: leaving and returning, clocks that disagree,
 * stored values that cannot be read, and the services that live as long as the world. Most tests
 * start a whole TestGame, subscribe to the menu events after the start so that the first login is
 * not counted, and then move time or the store. The singleton, localization and currency tests
 * need only a bare World with a log in memory.
 */
namespace Quorvale.Game.Tests.Core;

public sealed class LifecycleTests
{
    /// <summary>
    /// The tests write to the store under this key directly, so it must equal the key that
    /// Helper_Time reads, or the broken texts would never reach Load.
    /// </summary>
    const string LeaveTimesKey = "y25uejw9";

    /// <summary>
    /// The limit is 900 seconds and belongs to the short side: 900 resumes, 901 logs in. A device
    /// clock that went back during the absence (-60) counts as short.
    /// </summary>
    [Theory]
    [InlineData(-60, false)]
    [InlineData(900, false)]
    [InlineData(901, true)]
    public void ALongAbsenceLogsInAgainAndAShortOneOnlyResumes(int secondsAway, bool logsIn)
    {
        using var game = TestGame.Start();
        var (resumes, starts) = (0, 0);
        Helper_MenuEvents.OnGameResumed.Subscribe(() => resumes++);
        Helper_MenuEvents.OnMainMenuStart.Subscribe(() => starts++);

        game.Leave(TimeSpan.FromSeconds(secondsAway)).Run(1).WaitForTheMine();
        // Focus that arrives after the return must raise nothing more; the counts below allow
        // exactly one event in total.
        game.Session.SetFocus(true);

        Assert.Equal(logsIn ? (0, 1) : (1, 0), (resumes, starts));
        // Whichever way the player came back, the game clock has caught up with the device clock
        // to within a second.
        Assert.InRange(Helper_Time.GetUtcTimestampNowSeconds() - Time.Device.ToUnixTimeSeconds(), -1, 1);
    }

    // The backend sets right the stamps that a clock put back leaves ahead when the player logs in. A step of seconds is not
    // worth a login; and a backend whose clock runs ahead of the device's must not have the game log in again and again.
    [Theory]
    [InlineData("a quest started", 30)]
    [InlineData("a daily reward collected", 30)]
    [InlineData("a quest started", 365 * 24 * 3600)]
    [InlineData("a daily reward collected", 365 * 24 * 3600)]
    public void AClockPutBackLogsInAgainOnlyForMoreThanAMinuteAndOnce(string stamped, int secondsBack)
    {
        using var game = TestGame.Start(Stage.Early);
        var quest = stamped == "a quest started";
        if (quest) game.OpenQuests().Tap("quest/start").Tap("close");
        else game.OpenDailyReward().Tap("daily/collect").TapThroughRewards().Tap("close");
        var starts = 0;
        Helper_MenuEvents.OnMainMenuStart.Subscribe(() => starts++);

        // A negative skip puts the device clock back, which leaves the stamp just made in the
        // future.
        game.Skip(TimeSpan.FromSeconds(-secondsBack)).Run(3).WaitForTheMine();
        Assert.Equal(secondsBack > 60 ? 1 : 0, starts);
        // The wait left, less its full length, is 0 at the start and falls from there. A result of
        // 30 would mean that the player waits longer because of the clock.
        AssertWaitsAtMostItsLength(seconds => Assert.InRange(seconds, -5, 0));

        // Plays a backend whose clock is a year ahead. Quests are stamped in seconds and daily
        // rewards in milliseconds, so each needs its own conversion.
        var yearAhead = Time.Device.AddDays(365);
        if (quest) Helper_Quests.GetRunningQuest()!.StartTimestamp = yearAhead.ToUnixTimeSeconds();
        else Helper_DailyLogin.DailyLoginData.LastTimestamp = yearAhead.ToUnixTimeMilliseconds();
        game.Run(3).WaitForTheMine();
        // For the 30-second rows this is the first login; for the year rows the login above was
        // the only one, although the stamp is ahead again.
        Assert.Equal(1, starts);
        AssertWaitsAtMostItsLength(seconds => Assert.InRange(seconds, int.MinValue, 0));

        // Compared with the whole wait.
        void AssertWaitsAtMostItsLength(Action<double> check) => check(quest
            ? Helper_Quests.GetQuestSecondsLeft(Helper_Quests.GetRunningQuest()!) - Helper_Quests.GetRunningQuest()!.Duration
            : Helper_DailyLogin.GetCollectSecondsLeft() - 86400);
    }

    [Fact]
    public void TheGameClockRunsOnFramesWhenTheServerIsSilentAndIgnoresTheDevice()
    {
        using var game = TestGame.Start();
        // With GetTime failing, the return cannot fetch a server time, so only frames and AddTime
        // may move the game clock.
        game.Api.Interference = call => call.Is("GetTime") ? CallFault.Fail() : null;
        game.Leave(TimeSpan.FromMinutes(10)).Settle();
        var before = Helper_Time.GetUtcTimestampNowMilliseconds();

        // Frames add whole rounded milliseconds: 33.4 becomes 33 and 33.5 becomes 34. Cutting the
        // fractions off would give 66 instead of 67. AddTime takes seconds, hence the 30,000.
        game.World.Step(0.0334f);
        game.World.Step(0.0335f);
        Helper_Time.AddTime(30);

        Assert.Equal(33 + 34 + 30_000, Helper_Time.GetUtcTimestampNowMilliseconds() - before);
        // The device clock did take the ten minutes away, which shows that the game clock left
        // them out.
        Assert.InRange(Helper_Time.GetClientUtcTimestampNowMilliseconds() - before, 599_000, 601_000);
        Assert.False(game.Shows<ErrorPromptController>());
    }

    /// <summary>
    /// The first four rows are JSON of the wrong shape, cut off, or null; the time already in
    /// memory then stays, giving the 100 seconds added. The last row reads well but lies absurdly
    /// far back, and counts as no absence.
    /// </summary>
    [Theory]
    [InlineData("[1,2]", 100)]
    [InlineData("7", 100)]
    [InlineData("{\"3\":", 100)]
    [InlineData("null", 100)]
    [InlineData("{\"3\":-62135596800}", 0)]
    public void BrokenLeaveTimesArePassedOver(string stored, int secondsAway)
    {
        using var game = TestGame.Start();
        Helper_Time.SaveOfflineTime(3);
        Helper_Time.AddTime(100);
        Phone.Store.SetString(LeaveTimesKey, stored);

        Helper_Time.Load();

        // Id 4 was never saved, so it has been away for 0 seconds. Afterwards the store must hold
        // a readable map with id 3 again.
        Assert.Equal((secondsAway, 0), (Helper_Time.GetOfflineSeconds(3), Helper_Time.GetOfflineSeconds(4)));
        Assert.Contains(3, Json.Read<Dictionary<int, long>>(Phone.Store.GetString(LeaveTimesKey))!);
    }

    [Fact]
    public void DeveloperModeWaitsToBeToldWhereToLogIn()
    {
        // Three seconds of running give an automatic login the time to appear in the log.
        using var game = TestGame.Launch(options: new() { Settings = new() { EnableDevMode = true } }).Run(3);
        Assert.False(game.Log.Contains("GameController.Login"));
        Assert.Equal(30, game.World.TargetFrameRate);
    }

    [Fact]
    public void OnlyAStoredOneOrNothingLetsSoundsPlay()
    {
        // The stored number is read at each PlaySound. With nothing stored Click plays, with 2
        // Coins is dropped, and setting Sound to true replaces the 2, so that Gems plays.
        using var game = TestGame.Start();
        game.Audio.Played.Clear();
        GameController.Instance.PlaySound(Sounds.Click);
        Phone.Store.SetInt(GlobalStrings.PREF_SOUND, 2);
        GameController.Instance.PlaySound(Sounds.Coins);
        GameController.Instance.GameSettings.Sound = true;
        GameController.Instance.PlaySound(Sounds.Gems);

        Assert.Equal([Sounds.Click, Sounds.Gems], game.Audio.Played);
    }

    [Fact]
    public void ASingletonIsTheFirstFoundOrMadeAnewAndGoneAtQuit()
    {
        var log = new MemoryLog();
        using var world = new World(TimeProvider.System, 1, log);
        Lonely[] copies = [new(), new(), new()];
        world.Scene.Root.With(copies);

        // The first access does the search, so the copies are destroyed and the count is logged
        // only from here on.
        Assert.Same(copies[0], Lonely.Instance);
        Assert.Equal([false, true, true], copies.Select(copy => copy.IsDestroyed));
        Assert.True(log.Contains("but 3 were found"));

        copies[0].Destroy();
        // With the kept copy destroyed, the next access makes a new node. After Quit it returns
        // null instead, so code that runs during shutdown must expect that.
        Assert.Equal("(Singleton)Lonely", Lonely.Instance.Node.Name);

        world.Quit();
        Assert.Null(Lonely.Instance);
    }

    [Fact]
    public void AMissingTermIsMarkedOnScreenAndLogged()
    {
        var log = new MemoryLog();
        using var world = new World(TimeProvider.System, 1, log);
        var label = Ui.Text();

        Helper_General.Localize(label, "research/locked");
        // The parameter is set through the row, not the label, so the label is found among the
        // row's children.
        Helper_General.LocaParameter(Ui.Row(label), "TIER", 1.5f);
        Assert.EndsWith("tier " + 1.5f.ToText(), label.Text);
        Assert.Empty(log.Errors);

        Helper_General.Localize(label, "no/such");
        Assert.Equal(["<color=red>¡</color>no/such", "<color=red>¡</color>no/other"],
            [label.Text, Helper_General.GetLocalization("no/other")]);
        // One error comes from Localize and one from GetLocalization.
        Assert.Equal(2, log.Errors.Count());
    }

    [Theory]
    [InlineData("EUR", "€")]
    [InlineData("GHS", "GH₵")]
    [InlineData("eur", null)]
    public void CurrencySymbolsAreFoundByTheirExactCode(string code, string? symbol)
    {
        using var world = new World(TimeProvider.System, 1, new MemoryLog());
        Assert.Equal(symbol, Helper_General.GetCurrencySymbol(code));
    }

    /// <summary>
    /// Static members of a generic class exist once per type argument, so this private type shares
    /// no instance with a singleton of the game.
    /// </summary>
    sealed class Lonely : Singleton<Lonely>;
}
