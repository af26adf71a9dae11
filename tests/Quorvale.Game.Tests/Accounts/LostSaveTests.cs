using Dapper;
using Microsoft.Data.Sqlite;

namespace Quorvale.Game.Tests.Accounts;

/// <summary>A late game whose save on this computer is lost with its copy, or whose device id is.</summary>
public sealed class LostSaveTests : IDisposable
{
    const string IdFile = "device.id";

    // Online saves stop at level 15, so the backend holds the mines as they were long before.
    static readonly Stage Veteran = new("veteran saved online", game =>
    {
        game.Gold = 1e6;
        MineController.Instance.BuyNextShaftBuilding();
        MineController.Instance.BuyNextShaftBuilding();
        MineController.Instance.UpgradeBuilding(game.Shaft(0), 10);
        SavegameController.Instance.SaveOnlineNow();
        game.Settle();
        MineController.Instance.UpgradeBuilding(game.Shaft(0), 30);
        game.ReachLevel(30);
        game.Backend.Admin.Player(Helper_PlayerData.PlayfabId).GrantItem("booster_10", 10).Gems = 5000;
    });

    readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("quorvale-");
    readonly string _player;

    public LostSaveTests()
    {
        using (var game = TestGame.Start(Veteran, new() { Folder = _folder.FullName }))
        {
            _player = Helper_PlayerData.PlayfabId;
            game.Session.Quit();
        }
        // A headless game makes no last-good copies.
        foreach (var database in _folder.GetFiles("*.db")) database.CopyTo(database.FullName + ".good");
    }

    public void Dispose() => _folder.Delete(recursive: true);

    /// <param name="file">What becomes of local.db.</param>
    /// <param name="copy">What becomes of its last-good copy; a new game's first minutes have none yet.</param>
    /// <param name="told">The words for what was there.</param>
    [Theory]
    [InlineData(Harm.Zeroed, Harm.Zeroed, "save/lost_damaged")]
    [InlineData(Harm.CutShort, Harm.CutShort, "save/lost_damaged")]
    [InlineData(Harm.Emptied, Harm.Emptied, "save/lost_damaged")]
    [InlineData(Harm.Zeroed, Harm.Emptied, "save/lost_damaged")]
    [InlineData(Harm.Zeroed, Harm.Missing, "save/lost_damaged_no_copy")]
    [InlineData(Harm.Missing, Harm.Emptied, "save/lost_missing_copy_damaged")]
    [InlineData(Harm.Missing, Harm.Missing, "save/lost_missing")]
    public void ASaveLostWithItsCopySignsInToTheSameAccountAndSaysSoOnceInTheWindow(Harm file, Harm copy, string told)
    {
        string[] files = [PathOf("local.db"), PathOf("local.db.good")];
        var damaged = new[] { file.Do(files[0]), copy.Do(files[1]) };

        using var game = Launch();
        game.RunUntil(() => game.IsInTheMine && game.Shows<InfoPromptController>());

        // What the backend keeps: the account, its gems and items, and the mines as last saved online, past the tutorial.
        Assert.Equal((_player, 5000, 10, 10, 2), (Helper_PlayerData.PlayfabId, Helper_Currencies.GetPlayerGems(),
            TestGame.LocalItems.Values.Sum(), game.Shaft(0).Level, game.Mine.Buildings.Count(IsShaft)));
        Assert.Equal(TutorialStep.None, game.Tutorial.CoreStep);
        Assert.Equal(1, Accounts());
        var kept = files.Zip(damaged).Where(pair => pair.Second is not null).Select(pair => pair.First + ".damaged-1").ToArray();
        Assert.Equal(damaged.OfType<byte[]>(), kept.Select(File.ReadAllBytes));
        Assert.Equal(kept, Directory.GetFiles(_folder.FullName, "local.db*.damaged-*").Order());
        AssertTells(game, _folder.FullName, told, kept);

        // Owed until the player has read it, also by a game that was killed first; then never again.
        game.Relaunch(killed: true).RunUntil(() => game.IsInTheMine && game.Shows<InfoPromptController>());
        game.Tap("prompt/ok").Restart().Run(2);
        Assert.False(game.Shows<InfoPromptController>());
        game.Restart().Run(2);
        Assert.False(game.Shows<InfoPromptController>());
        Assert.Equal((_player, 1), (Helper_PlayerData.PlayfabId, Accounts()));
    }

    /// <param name="harmed">What is zeroed before the next start.</param>
    /// <param name="sameAccount">Whether any file still knows the device's id.</param>
    [Theory]
    [InlineData(IdFile, true)]
    [InlineData($"{IdFile} local.db.good", true)]
    [InlineData($"{IdFile} local.db local.db.good", false)]
    public void ADamagedIdFileIsKeptAsideAndTheSaveStillKnowsTheIdUnlessItIsLostToo(string harmed, bool sameAccount)
    {
        var files = harmed.Split(' ').Select(PathOf).ToList();
        var damaged = files.ConvertAll(file => Harm.Zeroed.Do(file));

        using var game = Launch().WaitForTheMine();

        Assert.Equal((sameAccount, sameAccount ? 1 : 2), (Helper_PlayerData.PlayfabId == _player, Accounts()));
        Assert.Equal(damaged, files.Select(file => File.ReadAllBytes(file + ".damaged-1")));
        string[] kept = [.. files.Skip(1).Select(file => file + ".damaged-1")];
        if (files.Count == 3) AssertTells(game, _folder.FullName, "save/lost_damaged", kept, newAccount: !sameAccount);
        else Assert.False(game.Settle().Shows<InfoPromptController>());

        game.Restart();
        Assert.Equal(sameAccount, Helper_PlayerData.PlayfabId == _player);
    }

    [Fact]
    public void AFolderOfAnEarlierVersionKeepsItsIdOutsideTheSaveFromItsFirstStart()
    {
        File.Delete(PathOf(IdFile));
        using (var first = Launch().WaitForTheMine()) Assert.False(first.Settle().Shows<InfoPromptController>());
        Assert.True(File.Exists(PathOf(IdFile)));

        Harm.Zeroed.Do(PathOf("local.db"));
        File.Delete(PathOf("local.db.good"));
        using var game = Launch().WaitForTheMine();

        Assert.Equal((_player, 5000, 1), (Helper_PlayerData.PlayfabId, Helper_Currencies.GetPlayerGems(), Accounts()));
    }

    /// <summary>
    /// The game signs in with the id that it signed in with last. An earlier version could leave the device another: it made
    /// a new id when its copy of the id was damaged, while the save still held the old one. So could a DeviceId setting that
    /// the player dropped. The save may be lost afterwards, so the file must name the account that the game signs in to.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheIdThatOutlivesTheSaveIsTheOneThatTheGameSignsInWith(bool fromASetting)
    {
        var player = _player;
        byte[]? earlierFile = null;
        if (fromASetting)
        {
            _folder.Delete(recursive: true);
            _folder.Create();
            var settings = new AppSettings { DeviceId = "handset 7" };
            using var earlier = TestGame.Start(options: new() { Folder = _folder.FullName, Settings = settings });
            player = Helper_PlayerData.PlayfabId;
            earlier.Session.Quit();
        }
        else
        {
            File.Delete(PathOf(IdFile));
            new DeviceIdFile(PathOf(IdFile), _ => { }).Write("00000000111111112222222233333333");
            earlierFile = File.ReadAllBytes(PathOf(IdFile));
        }

        using (var game = Launch().WaitForTheMine()) Assert.Equal(player, Helper_PlayerData.PlayfabId);
        Harm.Zeroed.Do(PathOf("local.db"));
        File.Delete(PathOf("local.db.good"));
        using var again = Launch().WaitForTheMine();

        Assert.Equal((player, 1), (Helper_PlayerData.PlayfabId, Accounts()));
        // Never deleted: the earlier file is kept beside it.
        var replaced = File.ReadAllBytes(PathOf($"{IdFile}.replaced-1"));
        if (earlierFile is not null) Assert.Equal(earlierFile, replaced);
    }

    [Fact]
    public void ANewPlayerWhoseSaveIsLostIsToldFirstAndThenLedThroughTheTutorial()
    {
        var (folder, clock) = (Directory.CreateTempSubdirectory("quorvale-"), new ManualClock(TestGame.DefaultStart));
        try
        {
            string player;
            using (var first = TestGame.Start(options: new() { Folder = folder.FullName, Clock = clock, Tutorial = true }))
            {
                // A new folder has no save to lose.
                Assert.False(first.Settle().Shows<InfoPromptController>());
                first.FollowTheArrowsTo(TutorialStep.AddElevator);
                player = Helper_PlayerData.PlayfabId;
                first.Session.Quit();
            }
            var local = Path.Combine(folder.FullName, "local.db");
            File.Copy(local, local + ".good");
            Harm.Zeroed.Do(local);
            Harm.Zeroed.Do(local + ".good");

            using var game = TestGame.Launch(options: new() { Folder = folder.FullName, Clock = clock, Tutorial = true });
            game.RunUntil(() => game.IsInTheMine && game.Shows<InfoPromptController>());
            AssertTells(game, folder.FullName, "save/lost_damaged", ["local.db.damaged-1", "local.db.good.damaged-1"]);

            // The backend kept no mine of this player's yet, so the tutorial starts over, from its first step.
            game.Tap("prompt/ok").FollowTheArrowsTo(TutorialStep.AddElevator);
            Assert.Equal(player, Helper_PlayerData.PlayfabId);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    TestGame Launch() => TestGame.Launch(options: new()
    {
        Folder = _folder.FullName,
        Clock = new(TestGame.DefaultStart.AddMinutes(1)),
        Tutorial = true,
    });

    /// <summary>
    /// That the notice is up in the mine, with the words for what was there and where it is kept, and for whether the device's
    /// account was found again.
    /// </summary>
    static void AssertTells(TestGame game, string folder, string told, string[] kept, bool newAccount = false)
    {
        var notice = game.Find<InfoPromptController>();
        var names = ("FILES", string.Join(", ", kept.Select(Path.GetFileName)));
        var where = kept.Length switch
        {
            0 => Terms.Format("save/lost_where", ("FOLDER", folder)),
            1 => Terms.Format("save/lost_kept_one", names, ("FOLDER", folder)),
            _ => Terms.Format("save/lost_kept", names, ("FOLDER", folder)),
        };
        var account = Terms.Format(newAccount ? "save/lost_new" : "save/lost_found");
        Assert.Equal(
            (Terms.Format("save/lost_title"), $"{Terms.Format(told)} {account}<br><br>{where}"), (notice.Title.Text, notice.Info.Text));
        Assert.True(game.IsInTheMine);
    }

    static bool IsShaft(BuildingInstance building) => building.BuildingType == BuildingType.Shaft;

    int Accounts()
    {
        using var connection = new SqliteConnection($"Data Source={PathOf("backend.db")};Pooling=False");
        return connection.ExecuteScalar<int>("SELECT count(*) FROM accounts");
    }

    string PathOf(string name) => Path.Combine(_folder.FullName, name);
}
