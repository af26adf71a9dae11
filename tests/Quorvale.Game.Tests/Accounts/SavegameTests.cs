/*
 * Follows a player's progress between the phone's store and the backend: which copy a start loads,
 * what becomes of the copy that loses, and when a save is written or sent. Many tests set the
 * gold, restart or relaunch the game and read the gold again, so a lost save shows as an older
 * amount. The store's Save keys are the local side and the player's UserData the online side. A
 * game without any usable save has 10 gold.
 */
using System.Globalization;

namespace Quorvale.Game.Tests.Accounts;

public sealed class SavegameTests
{
    /// <summary>
    /// The amounts differ so that the loaded text tells which side it came from.
    /// </summary>
    const string LocalGold = """[{"GoldType":"GoldStandard","BigInteger":"111"}]""";
    const string OnlineGold = """[{"GoldType":"GoldStandard","BigInteger":"222"}]""";

    static SavegameController Saves => SavegameController.Instance;

    /// <summary>
    /// Local must be more than 5 seconds ahead: 1006 beats 1000, but 1005 does not. An online time
    /// of null is no time at all, since 3 still wins, though it is within 5 seconds of zero.
    /// Another backend's save or an empty one loses whatever its time. 4294967296 is 2^32, which
    /// would become 0 if either time were cut to 32 bits, and would turn both of the last results
    /// round.
    /// </summary>
    [Theory]
    [InlineData(1006, "1000", "Live", LocalGold, true)]
    [InlineData(1005, "1000", "Live", LocalGold, false)]
    [InlineData(1006, "null", "Live", LocalGold, true)]
    [InlineData(3, "null", "Live", LocalGold, true)]
    [InlineData(1006, "1000", "Dev", LocalGold, false)]
    [InlineData(1006, "1000", "Live", "", false)]
    [InlineData(1006, "4294967296", "Live", LocalGold, false)]
    [InlineData(4294967296, "1000", "Live", LocalGold, true)]
    public void TheLocalCopyWinsOnlyWhenItIsClearlyNewer(long localTime, string onlineTime, string backend, string local, bool localWins)
    {
        using var game = TestGame.Launch();
        Phone.Store.SetString("SaveTimestamp", $"{localTime}");
        Phone.Store.SetString("SaveBackend", backend);
        Phone.Store.SetString("SaveGold", local);
        Helper_PlayerData.UserData["SaveTime"] = new() { Value = onlineTime };
        Helper_PlayerData.UserData["Gold"] = new() { Value = OnlineGold };

        Assert.Equal(localWins ? local : OnlineGold, Saves.LoadGoldJson());
    }

    /// <summary>
    /// Text that parses is not enough: an object in place of the list, numbers in place of mines,
    /// an empty list and null are all turned down like the text that breaks off.
    /// </summary>
    [Theory]
    [InlineData("""[{"Number":0,"Buildings":[{"Lev""")]
    [InlineData("""{"Number":0}""")]
    [InlineData("[1,2]")]
    [InlineData("[]")]
    [InlineData("null")]
    public void AnUnreadableLocalRecordYieldsToTheBackendAndIsKept(string text)
    {
        using var game = TestGame.Start();
        game.Gold = 555;
        // The step lets the frame's save be written; the record is then spoiled after the relaunch
        // but before the login reads it.
        game.Step().Relaunch();
        Phone.Store.SetString("SaveMines", text);

        game.WaitForTheMine().Restart();

        Assert.Equal(555, game.Gold);
        // Exactly one entry, although the game has started twice since: the restart finds a good
        // record and sets nothing more aside.
        Assert.Equal([text], Phone.Store.GetStringArray("SaveMines.Unreadable"));
    }

    [Fact]
    public void TheMinesOutliveTheBackendsFile()
    {
        using var game = TestGame.Start(Stage.Early);
        var level = game.Shaft(0).Level;
        // The next launch meets a backend that does not hold this player's mines, so the level can
        // only come from the phone.
        game.Options = new() { Settings = new() { BackendFile = "another.db" } };

        game.Relaunch().RunUntil(game.Shows<ErrorPromptController>).Tap("prompt/ok").WaitForTheMine();

        Assert.Equal(level, game.Shaft(0).Level);
    }

    [Fact]
    public void ALaterSaveFromAnotherDeviceWinsAndTheLocalTextIsKept()
    {
        using var game = TestGame.Start();
        game.Gold = 111;
        game.Relaunch(TimeSpan.FromHours(1));
        // The online time is the device's present one, an hour after the local save, so the
        // backend's copy is clearly the later.
        game.Backend.Admin.Player(Helper_PlayerData.PlayfabId)
            .SetData("Gold", OnlineGold).SetData("SaveTime", $"{Time.Device.ToUnixTimeSeconds()}");

        Assert.Equal(222, game.WaitForTheMine().Gold);
        Assert.Contains("\"111\"", Phone.Store.GetString("SaveGold.Superseded"));
    }

    /// <summary>
    /// Not a number, negative, or without any gold: each is refused despite its later time. The
    /// local 111 is used where there is one, otherwise the 10 of a new game.
    /// </summary>
    [Theory]
    [InlineData("""[{"GoldType":"GoldStandard","BigInteger":"2p2"}]""", true)]
    [InlineData("""[{"GoldType":"GoldStandard","BigInteger":"-222"}]""", true)]
    [InlineData("[]", true)]
    [InlineData("""[{"GoldType":"GoldStandard","BigInteger":"-222"}]""", false)]
    public void ALaterSaveFromAnotherDeviceThatIsNotTheGamesRecordIsKeptAndNeverUsed(string gold, bool hasLocalCopy)
    {
        using var game = TestGame.Start();
        game.Gold = 111;
        game.Relaunch(TimeSpan.FromHours(1));
        game.Backend.Admin.Player(Helper_PlayerData.PlayfabId)
            .SetData("Gold", gold).SetData("SaveTime", $"{Time.Device.ToUnixTimeSeconds()}");
        if (!hasLocalCopy) Phone.Store.DeleteKey("SaveGold");

        Assert.Equal(hasLocalCopy ? 111 : 10, game.WaitForTheMine().Gold);
        Assert.Equal(gold, Phone.Store.GetString("SaveGold.UnreadableOnline"));
    }

    [Fact]
    public void WhatIsSetAsideGoesWithItsPlayer()
    {
        using var game = TestGame.Start();
        Phone.Store.SetString("SaveGold.Superseded", LocalGold);
        Phone.Store.SetStringArray("SaveMines.Unreadable", ["[1,2]"]);
        // Queued before the login, which takes its outcome from this script.
        game.Facebook.Script.Enqueue(SignInOutcome.As("Newcomer"));

        LoginController.Instance.InitializeLogin(UserLoginMethod.FacebookCreate);
        game.WaitForTheMine();
        Assert.False(Phone.Store.HasKey("SaveGold.Superseded") || Phone.Store.HasKey("SaveMines.Unreadable"));

        // Back with the first player, what was set aside must return: it was put away with that
        // account, not deleted.
        LoginController.Instance.InitializeLogin(UserLoginMethod.DeviceId);
        game.WaitForTheMine();
        Assert.Equal(LocalGold, Phone.Store.GetString("SaveGold.Superseded"));
        Assert.Equal(["[1,2]"], Phone.Store.GetStringArray("SaveMines.Unreadable"));
    }

    [Fact]
    public void SettingTheClockBackDoesNotBringAnOldBackendCopyBack()
    {
        // After 61 seconds a forced save may go online. The clock then goes back a day, so later
        // local saves bear an earlier time than the backend's copy and would lose by time alone.
        using var game = TestGame.Start().Run(61);
        Saves.ForceSave();
        game.Settle().Clock.Advance(TimeSpan.FromDays(-1));

        game.Run(7).Gold = 999;
        Assert.Equal(999, game.Restart().Gold);

        // This time the clock goes back during the restart itself, after the gold was set.
        game.Gold = 1999;
        Assert.Equal(1999, game.Restart(TimeSpan.FromDays(-1)).Gold);
    }

    [Fact]
    public void QuittingRightAfterAnOnlineSaveKeepsWhatCameAfterIt()
    {
        using var game = TestGame.Start().Run(61);
        Saves.ForceSave();

        // Two seconds after the online save is within the 5 seconds in which the backend's copy is
        // otherwise preferred, so 999 would be lost if only the times were compared.
        game.Run(2).Gold = 999;

        Assert.Equal(999, game.Restart().Gold);
    }

    [Fact]
    public void SavesGoOnlineOnceAMinuteAndOnlyUpToTheLevelLimit()
    {
        using var game = TestGame.Start();
        var account = game.Backend.Admin.Player(Helper_PlayerData.PlayfabId);
        Assert.False(GoesOnline());

        // The first attempt that is due fails. The minute counts from that attempt too: 59 seconds
        // later nothing is sent, and one second more lets the save through.
        game.Run(60).FailOnce("UpdateUserData");
        Assert.False(GoesOnline());
        game.Run(59);
        Assert.False(GoesOnline());

        Helper_PlayerLevel.PlayerLevel.Exp = Helper_TitleData.PlayerLevel[14];
        game.Run(1);
        Assert.True(GoesOnline());

        // With 61 seconds gone, the minute is no longer a reason to hold the save back, so only
        // the level can be.
        Helper_PlayerLevel.PlayerLevel.Exp = Helper_TitleData.PlayerLevel[15];
        game.Run(61);
        Assert.False(GoesOnline());

        // The gold changes first, so the backend cannot already hold the same text from an earlier
        // call. The phone must have the new gold each time, also when nothing goes online.
        bool GoesOnline()
        {
            game.Gold++;
            Saves.ForceSave();
            game.Settle();
            Assert.Equal(Helper_Currencies.GetGoldJson(), Phone.Store.GetString("SaveGold"));
            return account.GetData("Gold") == Helper_Currencies.GetGoldJson();
        }
    }

    [Fact]
    public void AFramesSavesAreWrittenOnceAndBeforeSavingIsSwitchedOff()
    {
        using var game = TestGame.Start();
        // Lines from the start would otherwise count among this frame's saves.
        game.Log.Clear();
        for (var i = 0; i < 20; i++) game.Gold = 100 + i;
        game.Step();
        Assert.Single(game.Log.Lines, line => line.Message.Contains("DoLocalSave"));

        // 300 is still waiting for the end of its frame when saving is switched off, so switching
        // off must write it first; 400 comes too late and must not be kept.
        game.Gold = 300;
        Saves.EnableSave(false);
        game.Gold = 400;

        Assert.Equal(300, game.Restart().Gold);
    }

    [Fact]
    public void TheTimeAwaySurvivesTheLoginsOwnSaves()
    {
        using var game = TestGame.Start(Stage.Late);

        // The login saves as well; if the time away were counted from that save, the ten minutes
        // would vanish and no OfflineView would show.
        game.Restart(TimeSpan.FromMinutes(10));

        Assert.True(game.Shows<OfflineView>());
    }

    [Fact]
    public void AResetLeavesNothingToSaveOrLoad()
    {
        using var game = TestGame.Start(Stage.Early);
        game.Gold = 12345;

        Helper_PlayerData.ResetLocalAccount();

        Assert.Equal((0, 0, 0), (Helper_Mines.PlayerMines.Count, Helper_Currencies.Gold.Count, Helper_PlayerLevel.GetExp()));
        // Fifteen seconds of play and a leave give the game occasions to save, and none may write
        // the emptied state back.
        game.Run(15).Leave(TimeSpan.Zero);
        Assert.Equal(new LocalSave(Backend.Live, 0, "", "", "", "", "", ""), Saves.LoadLocalSave());
        Assert.Equal(10, game.Restart().Gold);
    }

    [Theory]
    [InlineData("1234.5", 1234.5)]
    [InlineData("1234,5", 1234.5)]
    [InlineData("1,5E+300", 1.5e300)]
    [InlineData("NaN", null)]
    [InlineData("lots", null)]
    [InlineData("", null)]
    public void GoldIsWrittenWithAPointAndReadWithEitherMark(string text, double? expected)
    {
        using var game = TestGame.Launch();
        var culture = CultureInfo.CurrentCulture;
        // A culture with the marks the other way round: code that followed it would write 0.5 as
        // "0,5" and take the point in "1234.5" for a group mark.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." } };
        var (written, read) = (SaveGold.Of(GoldType.GoldRed, 0.5), new SaveGold { BigInteger = text }.TryGetAmount(out var amount));
        // Put back before the assertions, so that a failed one cannot leave the thread with this
        // culture.
        CultureInfo.CurrentCulture = culture;

        Assert.Equal("""{"GoldType":"GoldRed","BigInteger":"0.5"}""", Json.Write(written));
        Assert.Equal(expected, read ? amount : null);
    }

    /// <summary>
    /// The magnitude is the whole part of the base-10 logarithm: 99,999 gives 4.99…, so 4. Zero and
    /// negative gold have no such logarithm and are reported as 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-5, 0)]
    [InlineData(99_999, 4)]
    public void TheLevelReportCarriesTheMagnitudeOfTheGold(double gold, double magnitude)
    {
        using var game = TestGame.Start();
        object? sent = null;
        game.Api.Interference = call =>
        {
            sent = ((ExecuteCloudScriptRequest)call.Request).FunctionParameter;
            return null;
        };
        Helper_Currencies.Gold[GoldType.GoldStandard] = gold;

        Saves.DoOnlineSaveLevel(3);

        // Compared as JSON, because the parameter is only known as an object here.
        Assert.Equal(Json.Write(new { CollectedLevel = 3, CurrentLevel = 0, Gold = magnitude }), Json.Write(sent));
    }
}
